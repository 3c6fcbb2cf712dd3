using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// A window on the storm: a faint cold light through the glass and, every so often, lightning that flashes twice.
/// The gaps between flashes come from the window's own noise, so the shared random stream is left alone.
/// </summary>
public sealed class StormWindow : Behaviour
{
    public const float FlashSeconds = 0.45f;
    public static readonly Color Lightning = new(0.75f, 0.8f, 0.95f);

    public Light? glow;
    public Material? pane;
    public Color paneColour = new(0.05f, 0.06f, 0.09f);
    public float restIntensity = 0.12f;
    public float flashIntensity = 1.8f;
    public float minGap = 6f;
    public float maxGap = 16f;
    public int seed = 1;

    private ValueNoise noise;
    private int flashes;
    private float untilNext;
    private float flashTime = -1f;

    protected override void OnStart()
    {
        noise = new ValueNoise(seed);
        untilNext = NextGap();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    private float NextGap() => minGap + (maxGap - minGap) * noise.Hash(flashes++, 11);

    private void MyUpdate()
    {
        var dt = Time.DeltaTime;
        var k = 0f;
        if (flashTime >= 0f)
        {
            flashTime += dt;
            // Two strokes: a bright one and a weaker echo.
            if (flashTime < 0.08f) k = 1f;
            else if (flashTime < 0.16f) k = 0.15f;
            else if (flashTime < 0.26f) k = 0.7f;
            else if (flashTime < FlashSeconds) k = 0.7f * (1f - (flashTime - 0.26f) / (FlashSeconds - 0.26f));
            else flashTime = -1f;
        }
        else if ((untilNext -= dt) <= 0f)
        {
            flashTime = 0f;
            untilNext = NextGap();
        }
        if (glow.Alive()) glow.Intensity = restIntensity + (flashIntensity - restIntensity) * k;
        if (pane is not null) pane.EmissionColor = Color.Lerp(paneColour, Lightning, k);
    }
}
