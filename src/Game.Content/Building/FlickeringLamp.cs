using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Content.Building;

/// <summary>Varies its light's intensity with seeded noise, like a bulb on a failing wire.</summary>
public sealed class FlickeringLamp : Behaviour
{
    private Light? lamp;
    private ValueNoise noise;
    private float t;

    public int Seed { get; set; } = 1;

    public float BaseIntensity { get; set; } = 1.6f;

    /// <summary>How far the intensity dips, 0..1 of the base.</summary>
    public float Depth { get; set; } = 0.6f;

    public float Speed { get; set; } = 6f;

    /// <summary>A glowing bulb whose emission follows the light.</summary>
    public Material? Bulb { get; set; }

    protected override void OnStart()
    {
        Ulti.StartFrameDriver(this, MyUpdate);
        lamp = GetComponent<Light>();
        noise = new ValueNoise(Seed);
    }

    private void MyUpdate()
    {
        if (lamp is null) return;
        t += Time.DeltaTime * Speed;
        var n = noise.Sample(t, 0.5f, 1 << 20);
        // Now and then a deep drop, otherwise a gentle waver.
        var k = n < 0.25f ? 1 - Depth : 1 - Depth * 0.25f * n;
        lamp.Intensity = BaseIntensity * k;
        if (Bulb is not null) Bulb.EmissionColor = lamp.Color * (0.9f * k);
    }
}
