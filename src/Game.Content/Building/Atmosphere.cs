using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Building;

/// <summary>
/// The dark, foggy air of the house; the game mode may then pull the fog nearer or push it away. The ambient
/// light is low but not nothing: walls and floor read as shapes in the gloom, and the torch and the lamps make
/// the light.
/// </summary>
public static class Atmosphere
{
    public static readonly Color Fog = new(0.025f, 0.025f, 0.032f);
    public static readonly Color Sky = new(0.16f, 0.16f, 0.2f);
    public static readonly Color Equator = new(0.13f, 0.12f, 0.12f);
    public static readonly Color Ground = new(0.07f, 0.06f, 0.06f);

    public static void ApplyDarkHouse(float fogEnd = 18f)
    {
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = Fog;
        RenderSettings.FogStartDistance = 2.5f;
        RenderSettings.FogEndDistance = fogEnd;
        RenderSettings.AmbientSkyColor = Sky;
        RenderSettings.AmbientEquatorColor = Equator;
        RenderSettings.AmbientGroundColor = Ground;
    }
}
