using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.UI;

/// <summary>
/// A drawing surface for UI elements, laid out at a reference resolution and scaled to the window.
/// A canvas at the top of its hierarchy covers the whole window; its object's children are its elements.
/// Switching the behaviour off hides the canvas and takes it out of pointer routing.
/// </summary>
/// <remarks>
/// Scaling: one uniform factor, the geometric blend of the width ratio and the height ratio
/// (<c>2^lerp(log2(w / refW), log2(h / refH), MatchWidthOrHeight)</c>). With the default match of 0.5 a window of
/// another aspect neither crops nor shrinks one axis alone; at 1920x1080 the scale is 1, at 1280x720 it is 2/3.
/// </remarks>
public sealed class Canvas : Behaviour
{
    private UiSystem? registeredWith;

    /// <summary>Higher orders draw above lower ones and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The window size the layout was authored for, in reference pixels.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>
    /// Every text of the canvas is drawn this many times its size (a reading-size setting); a text that would
    /// then overflow its box is drawn smaller, just as large as fits.
    /// </summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>0 scales with the width only, 1 with the height only; 0.5 blends both.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Window pixels per reference pixel at the current window size.</summary>
    public float Scale => ComputeScale(Runtime.Platform.ScreenSize, ReferenceResolution, MatchWidthOrHeight);

    /// <summary>Window pixels per reference pixel for a window of <paramref name="screen"/> pixels.</summary>
    public static float ComputeScale(Vector2 screen, Vector2 reference, float match)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        var logW = MathF.Log2(screen.X / reference.X);
        var logH = MathF.Log2(screen.Y / reference.Y);
        var m = Math.Clamp(match, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * m);
    }

    /// <summary>True when no other canvas sits above this one in the hierarchy.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    protected internal override void OnEnable()
    {
        registeredWith = Runtime.Ui;
        registeredWith.Register(this);
    }

    protected internal override void OnDisable()
    {
        registeredWith?.Unregister(this);
        registeredWith = null;
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        registeredWith = null;
    }
}
