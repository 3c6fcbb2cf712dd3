using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Content.Scenes.Intro;

/// <summary>A dying car's hazard lights: on and off once a second, fainter each time the battery sags.</summary>
public sealed class HazardLights : Behaviour
{
    public List<Light> lights = new();
    public float period = 1f;
    public float intensity = 0.8f;

    private float clock;

    protected override void OnStart() => Ulti.StartFrameDriver(this, MyUpdate);

    private void MyUpdate()
    {
        clock += Time.DeltaTime;
        var on = clock % period < period * 0.5f;
        var sag = 0.6f + 0.4f * MathF.Abs(MathF.Sin(clock * 0.37f));
        for (var i = 0; i < lights.Count; i++)
            if (lights[i].Alive()) lights[i].Intensity = on ? intensity * sag : 0f;
    }
}
