using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Core;

namespace Greasepaint.Content.Settings;

/// <summary>
/// The five graphics presets, by preset number: each sets a frame rate, a texture limit and a renderer quality
/// profile. The frame rates match what the level asks for each preset when it starts.
/// </summary>
public static class GraphicPresets
{
    public static readonly string[] NameKeys =
        ["Settings.Preset.Good", "Settings.Preset.Medium", "Settings.Preset.Low", "Settings.Preset.VeryLow", "Settings.Preset.Best"];

    public static GraphicParam[] Create() =>
    [
        Preset("Good", 60, 0, new RenderQuality { Name = "Good", MaxLightsPerMesh = 6, CullBeyondFog = true, FarDetailDistance = 30f }),
        Preset("Medium", 30, 1, new RenderQuality { Name = "Medium", MaxLightsPerMesh = 4, CullBeyondFog = true, FarDetailDistance = 18f }),
        Preset("Low", 30, 2, new RenderQuality { Name = "Low", MaxLightsPerMesh = 2, CullBeyondFog = true, FarDetailDistance = 10f }),
        Preset("VeryLow", 30, 3, new RenderQuality { Name = "VeryLow", MaxLightsPerMesh = 1, CullBeyondFog = true, FarDetailDistance = 6f }),
        Preset("Best", 60, 0, RenderQuality.Full),
    ];

    private static GraphicParam Preset(string name, int fps, int textureLimit, RenderQuality quality) =>
        new() { name = name, maxFPS = fps, maxTexture = textureLimit, lightweightRenderPipelineAsset = quality };
}
