using System.Numerics;
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.UI;

/// <summary>
/// The on-screen movement stick: dragging its handle gives two axis values from -1 to 1. The keyboard can
/// drive the same values (see <see cref="ExternalInput"/>).
/// </summary>
/// <remarks>
/// A press inside the joystick's rectangle (it needs a raycast-target graphic on its object, usually the
/// background image) starts the drag. The value is the pointer's offset from the rectangle's centre divided by
/// half the rectangle's size per axis, kept inside the unit circle, +Y up. Releasing returns it to zero.
/// </remarks>
public sealed class OnScreenJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    // Snapping treats a direction within 22.5 degrees of an axis as lying on it (eight directions).
    private static readonly float SnapSine = MathF.Sin(22.5f * MathF.PI / 180f);

    private Vector2 dragInput;
    private int dragPointer;

    public float Horizontal => Output.X;

    public float Vertical => Output.Y;

    /// <summary>Snap each axis to -1, 0 or 1.</summary>
    public bool SnapX { get; set; }

    public bool SnapY { get; set; }

    /// <summary>Input whose length is this or less counts as none.</summary>
    public float DeadZone { get; set; }

    /// <summary>How far the handle travels, as a fraction of half the rectangle.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>The knob moved with the drag (its anchored position follows the input).</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>A value from the keyboard or a gamepad; used while the handle is not dragged.</summary>
    public Vector2 ExternalInput { get; set; }

    public bool IsDragged { get; private set; }

    public Vector2 Direction => new(Horizontal, Vertical);

    private Vector2 Output => Shape(IsDragged ? dragInput : ExternalInput);

    private Vector2 Shape(Vector2 raw)
    {
        var length = raw.Length();
        if (length <= DeadZone || length == 0) return Vector2.Zero;
        if (length > 1f) raw /= length;
        length = raw.Length();
        var shaped = raw;
        if (SnapX) shaped.X = Snap(raw.X, length);
        if (SnapY) shaped.Y = Snap(raw.Y, length);
        return shaped;
    }

    private static float Snap(float axis, float length)
    {
        if (length == 0 || MathF.Abs(axis) / length < SnapSine) return 0f;
        return MathF.Sign(axis);
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        IsDragged = true;
        dragPointer = e.PointerId;
        Follow(e.Position);
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (IsDragged && e.PointerId == dragPointer) Follow(e.Position);
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        if (e.PointerId == dragPointer) Release();
    }

    private void Follow(Vector2 pointer)
    {
        var rect = UiLayout.ScreenRectOf(GameObject);
        var half = new Vector2(rect.Width, rect.Height) * 0.5f;
        if (half.X <= 0 || half.Y <= 0) return;
        var offset = pointer - rect.Center;
        var input = new Vector2(offset.X / half.X, -offset.Y / half.Y); // screen Y grows down; the stick's Y is up
        var length = input.Length();
        if (length > 1f) input /= length;
        dragInput = input;
        if (Handle is not null)
        {
            var scale = UiLayout.RootCanvasOf(GameObject)?.Scale ?? 1f;
            Handle.AnchoredPosition = input * (half / scale) * HandleRange;
        }
    }

    private void Release()
    {
        IsDragged = false;
        dragInput = Vector2.Zero;
        if (Handle is not null) Handle.AnchoredPosition = Vector2.Zero;
    }

    protected internal override void OnDisable() => Release();

    protected override void OnCloned()
    {
        base.OnCloned();
        IsDragged = false;
        dragInput = Vector2.Zero;
    }
}
