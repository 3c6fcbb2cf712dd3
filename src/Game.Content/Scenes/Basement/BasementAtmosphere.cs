using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>The cellar's air: colder and bluer than the house, a closer fog, and bulbs of a cold white.</summary>
public static class BasementAtmosphere
{
    public static readonly Color Fog = new(0.018f, 0.024f, 0.034f);
    public static readonly Color ColdBulb = new(0.72f, 0.84f, 1f);
    public static readonly Color RedBulb = new(1f, 0.12f, 0.08f);

    public static void Apply()
    {
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = Fog;
        RenderSettings.FogStartDistance = 2f;
        RenderSettings.FogEndDistance = 15f;
        RenderSettings.AmbientSkyColor = new Color(0.13f, 0.15f, 0.2f);
        RenderSettings.AmbientEquatorColor = new Color(0.1f, 0.11f, 0.13f);
        RenderSettings.AmbientGroundColor = new Color(0.05f, 0.055f, 0.06f);
    }
}
