using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Building;

/// <summary>The dark, foggy air of the house; the game mode may then pull the fog nearer or push it away.</summary>
public static class Atmosphere
{
    public static readonly Color Fog = new(0.02f, 0.02f, 0.025f);
    public static readonly Color Sky = new(0.05f, 0.05f, 0.07f);
    public static readonly Color Equator = new(0.035f, 0.03f, 0.03f);
    public static readonly Color Ground = new(0.02f, 0.015f, 0.015f);

    public static void ApplyDarkHouse(float fogEnd = 15f)
    {
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = Fog;
        RenderSettings.FogStartDistance = 1f;
        RenderSettings.FogEndDistance = fogEnd;
        RenderSettings.AmbientSkyColor = Sky;
        RenderSettings.AmbientEquatorColor = Equator;
        RenderSettings.AmbientGroundColor = Ground;
    }
}
