using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering;

/// <summary>The scene-wide light settings of the current runtime: ambient colours, linear distance fog, texture limit.</summary>
public static class RenderSettings
{
    // A static facade with no object of its own: it reads the runtime running this flow.
#pragma warning disable RS0030
    private static RenderSettingsState S => EngineRuntime.Current.Render.Settings;
#pragma warning restore RS0030

    public static bool FogEnabled { get => S.FogEnabled; set => S.FogEnabled = value; }

    public static Color FogColor { get => S.FogColor; set => S.FogColor = value; }

    public static float FogStartDistance { get => S.FogStartDistance; set => S.FogStartDistance = value; }

    public static float FogEndDistance { get => S.FogEndDistance; set => S.FogEndDistance = value; }

    public static Color AmbientSkyColor { get => S.AmbientSkyColor; set => S.AmbientSkyColor = value; }

    public static Color AmbientEquatorColor { get => S.AmbientEquatorColor; set => S.AmbientEquatorColor = value; }

    public static Color AmbientGroundColor { get => S.AmbientGroundColor; set => S.AmbientGroundColor = value; }

    /// <summary>The share of the window's size at which the 3D view is drawn (1 = full size, at least 0.25).</summary>
    public static float RenderScale { get => S.RenderScale; set => S.RenderScale = value; }

    /// <summary>The 3D view's gamma (1 = as drawn; above 1 brighter shadows); the UI is not affected.</summary>
    public static float Gamma { get => S.Gamma; set => S.Gamma = value; }

    /// <summary>Every light's and glow's brightness changes in gentle steps, never in a flash.</summary>
    public static bool ReduceFlashing { get => S.ReduceFlashing; set => S.ReduceFlashing = value; }

    /// <summary>Each step halves texture resolution (0 = full size).</summary>
    public static int TextureLimit { get => S.TextureLimit; set => S.TextureLimit = value; }

    /// <summary>The renderer's quality profile of the current graphics preset.</summary>
    public static RenderQuality Quality { get => S.Quality; set => S.Quality = value ?? RenderQuality.Full; }
}
