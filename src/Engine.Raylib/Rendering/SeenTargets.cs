using Greasepaint.Engine.Rendering;
using EngineCamera = Greasepaint.Engine.Rendering.Camera;

namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>
/// The render textures that the main camera sees on a surface this frame, so a camera that draws into a texture
/// nobody can see is skipped. The list is reused from frame to frame.
/// </summary>
internal sealed class SeenTargets
{
    private readonly List<RenderTexture> seen = new();

    public void Find(IReadOnlyList<MeshRenderer> renderers, EngineCamera? main, float screenAspect)
    {
        seen.Clear();
        if (main is null) return;
        Frustum? frustum = null;
        var mask = main.CullingMask;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Cheap tests first: most renderers show no render texture at all.
            if (!r.IsVisible || r.Mesh is null || r.IsDestroyed) continue;
            var mats = r.Materials;
            for (var k = 0; k < mats.Length; k++)
            {
                if (mats[k]?.MainTexture is not RenderTexture rt || seen.Contains(rt)) continue;
                if ((mask & (1 << r.GameObject.Layer)) == 0) continue;
                frustum ??= main.GetFrustum(screenAspect);
                if (frustum.Value.Intersects(r.WorldBounds)) seen.Add(rt);
            }
        }
    }

    public bool Contains(RenderTexture texture) => seen.Contains(texture);
}
