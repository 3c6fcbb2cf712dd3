namespace Greasepaint.Engine.Rendering;

/// <summary>
/// How much the renderer spends on a frame: how many lights shade one mesh, whether meshes wholly inside the
/// fog (which would draw as fog colour anyway) are skipped, and how far small objects are drawn.
/// </summary>
public sealed class RenderQuality
{
    /// <summary>The most lights the shader can take for one mesh.</summary>
    public const int MostLightsPerMesh = 8;

    /// <summary>Objects whose largest half-extent is below this count as small detail.</summary>
    public const float DetailSize = 0.35f;

    public string Name { get; init; } = "Full";

    /// <summary>1 to <see cref="MostLightsPerMesh"/>; the nearest lights win.</summary>
    public int MaxLightsPerMesh { get; init; } = MostLightsPerMesh;

    /// <summary>Skip meshes that lie entirely beyond the fog's end distance.</summary>
    public bool CullBeyondFog { get; init; }

    /// <summary>Small objects farther than this (metres) are not drawn; 0 draws them at any distance.</summary>
    public float FarDetailDistance { get; init; }

    public static RenderQuality Full { get; } = new();
}
