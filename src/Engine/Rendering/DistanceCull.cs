using System.Numerics;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering;

/// <summary>
/// What a camera leaves undrawn for distance under the quality profile: meshes wholly inside the fog, and small
/// detail beyond the far-detail distance. Only a camera that sees the scene's fog loses what the fog hides, and an
/// orthographic camera (the map) draws far things as large as near ones, so its small far detail stays.
/// </summary>
public readonly struct DistanceCull
{
    /// <summary>Metres beyond which a mesh is wholly fog; infinity when the fog hides nothing from this camera.</summary>
    public float FogLimit { get; }

    /// <summary>Metres beyond which small detail is skipped; infinity when it is drawn at any distance.</summary>
    public float DetailLimit { get; }

    public DistanceCull(float fogLimit, float detailLimit)
    {
        FogLimit = fogLimit;
        DetailLimit = detailLimit;
    }

    public static DistanceCull For(Camera camera, RenderSettingsState settings)
    {
        var quality = settings.Quality;
        var fog = quality.CullBeyondFog && settings.FogEnabled && camera.SceneFog ? settings.FogEndDistance : float.PositiveInfinity;
        var detail = quality.FarDetailDistance > 0 && !camera.Orthographic ? quality.FarDetailDistance : float.PositiveInfinity;
        return new DistanceCull(fog, detail);
    }

    /// <summary>Wholly inside the fog, or a small object beyond the far-detail distance, seen from the eye.</summary>
    public bool TooFar(Bounds bounds, Vector3 eye)
    {
        if (float.IsPositiveInfinity(FogLimit) && float.IsPositiveInfinity(DetailLimit)) return false;
        var distance = Vector3.Distance(Vector3.Clamp(eye, bounds.Min, bounds.Max), eye);
        if (distance > FogLimit) return true;
        var half = bounds.Size * 0.5f;
        return distance > DetailLimit && MathF.Max(half.X, MathF.Max(half.Y, half.Z)) < RenderQuality.DetailSize;
    }
}
