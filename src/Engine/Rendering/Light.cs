using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering;

/// <summary>A light at its object's place; a spot light shines along the object's forward (-Z).</summary>
public sealed class Light : Behaviour
{
    private RenderWorld? world;

    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    private bool everShown;

    /// <summary>
    /// The intensity drawn this frame: <see cref="Intensity"/>, or, while flashing is reduced, a value that follows
    /// it in gentle steps (<see cref="FlashLimiter"/>). Brought up to date once a frame, after the frame's logic.
    /// </summary>
    public float ShownIntensity { get; private set; }

    internal void UpdateShown(bool limit, float maxStep)
    {
        ShownIntensity = limit && everShown ? FlashLimiter.Toward(ShownIntensity, Intensity, maxStep) : Intensity;
        everShown = true;
    }

    /// <summary>Distance at which a point or spot light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle of a spot light, in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    protected internal override void OnEnable()
    {
        world = Runtime.Render;
        world.Add(this);
    }

    protected internal override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }
}
