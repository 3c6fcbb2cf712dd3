using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering;

/// <summary>The light settings of one runtime, behind the <see cref="RenderSettings"/> facade.</summary>
public sealed class RenderSettingsState
{
    public const float MinRenderScale = 0.25f;

    private int textureLimit;
    private float renderScale = 1f;

    public bool FogEnabled { get; set; }

    public Color FogColor { get; set; } = Color.Black;

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 30f;

    public Color AmbientSkyColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    public Color AmbientEquatorColor { get; set; } = new(0.08f, 0.08f, 0.08f);

    public Color AmbientGroundColor { get; set; } = new(0.05f, 0.04f, 0.04f);

    /// <summary>Each step halves texture resolution (0 = full size); at most 4 steps.</summary>
    public int TextureLimit
    {
        get => textureLimit;
        set
        {
            var v = Math.Clamp(value, 0, 4);
            if (v == textureLimit) return;
            textureLimit = v;
            TextureLimitVersion++;
        }
    }

    /// <summary>The renderer's quality profile (lights per mesh, fog culling, far detail).</summary>
    public RenderQuality Quality { get; set; } = RenderQuality.Full;

    /// <summary>
    /// The share of the window's width and height at which the 3D view is drawn (then stretched over the window;
    /// the UI stays sharp): 1 is full size, down to a quarter. Shading cost follows the pixel count.
    /// </summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = float.IsNaN(value) ? 1f : Math.Clamp(value, MinRenderScale, 1f);
    }

    public const float MinGamma = 0.4f;
    public const float MaxGamma = 2.5f;

    private float gamma = 1f;

    /// <summary>
    /// The gamma of the 3D view: the drawn colour c becomes c^(1/gamma), so above 1 brightens the dark without
    /// washing out the light. The UI is drawn apart and keeps its colours.
    /// </summary>
    public float Gamma
    {
        get => gamma;
        set => gamma = float.IsNaN(value) ? 1f : Math.Clamp(value, MinGamma, MaxGamma);
    }

    /// <summary>Lights and glows change brightness only in gentle steps (<see cref="FlashLimiter"/>).</summary>
    public bool ReduceFlashing { get; set; }

    /// <summary>Grows when the texture limit changes, so uploaded textures are made again.</summary>
    public int TextureLimitVersion { get; private set; }
}
