using System.Numerics;
using System.Runtime.CompilerServices;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Visibility;
using Raylib_cs;
using EngineCamera = Greasepaint.Engine.Rendering.Camera;
using EngineColor = Greasepaint.Engine.Mathematics.Color;
using EngineMaterial = Greasepaint.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>
/// Draws the render world: cameras with a target texture first, then the main camera to the screen, each
/// culled by its frustum and lit by the nearest lights of every mesh.
/// </summary>
public sealed unsafe class RaylibRenderer : IDisposable
{
    private readonly LitShader shader;
    private readonly GpuCache cache = new();

    internal GpuCache Cache => cache;
    private readonly FrameLights frameLights = new();
    private readonly LightSet lightSet = new();
    private RlMaterial material;
    private readonly Texture2D white;
    private DrawItem[] items = new DrawItem[256];
    private int itemCount;

    public RaylibRenderer()
    {
        shader = new LitShader();
        if (!shader.IsValid) throw new InvalidOperationException("The lit shader did not compile.");
        material = Raylib_cs.Raylib.LoadMaterialDefault();
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        material.Shader = shader.Shader;
    }

    /// <summary>Meshes drawn in the last frame, over all cameras.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Renderers skipped because they were outside a camera's view, or in a room it cannot see, in the last frame.</summary>
    public int Culled { get; private set; }

    /// <summary>
    /// Draws every camera of the world. Call between BeginDrawing and EndDrawing; the screen camera's pass
    /// lands on the current target. Returns false when no camera draws to the screen.
    /// </summary>
    public bool Render(RenderWorld world, int screenWidth, int screenHeight)
    {
        DrawCalls = 0;
        Culled = 0;
        cache.BeginFrame();
        var aspect = screenWidth / (float)Math.Max(1, screenHeight);
        world.UpdateVisibility(aspect);
        frameLights.Gather(world.ReachingLights);
        var order = world.GetDrawOrder();
        var drewScreen = false;
        for (var i = 0; i < order.Count; i++)
        {
            var cam = order[i];
            if (cam.TargetTexture is { } rt)
            {
                var target = cache.GetTarget(rt);
                Raylib_cs.Raylib.BeginTextureMode(target);
                DrawCamera(world, cam, cam.AspectFor(aspect));
                Raylib_cs.Raylib.EndTextureMode();
            }
            else
            {
                DrawCamera(world, cam, aspect);
                drewScreen = true;
            }
        }
        if (!drewScreen) Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        return drewScreen;
    }

    private void DrawCamera(RenderWorld world, EngineCamera cam, float aspect)
    {
        Raylib_cs.Raylib.ClearBackground(ToRl(cam.ClearColor));
        var view = cam.ViewMatrix;
        var projection = cam.ProjectionMatrix(aspect);
        var proj = ToGlDepth(projection);
        var frustum = Frustum.FromMatrix(view * projection);
        var settings = world.Settings;

        Raylib_cs.Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(proj));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        shader.SetFrame(cam.Transform.Position, settings.AmbientSkyColor, settings.AmbientEquatorColor, settings.AmbientGroundColor,
            settings.FogEnabled, settings.FogColor, settings.FogStartDistance, settings.FogEndDistance);

        Collect(world.Renderers, frustum, cam.CullingMask, world.Cells.ViewOf(cam));
        DrawItemOrder.Sort(items, itemCount);

        EngineMaterial? current = null;
        var uploadedSignature = ulong.MaxValue - 1;
        var uploadedCount = -1;
        for (var i = 0; i < itemCount; i++)
        {
            ref var item = ref items[i];
            var r = item.Renderer;
            var m = item.Material;
            if (!ReferenceEquals(m, current))
            {
                ApplyMaterial(m, settings);
                current = m;
            }
            var bounds = r.WorldBounds;
            if (m.Lit)
            {
                frameLights.Choose(bounds, lightSet);
                if (lightSet.Signature != uploadedSignature || lightSet.Count != uploadedCount)
                {
                    shader.SetLights(lightSet);
                    uploadedSignature = lightSet.Signature;
                    uploadedCount = lightSet.Count;
                }
            }
            var mesh = cache.GetMesh(r.Mesh!);
            Raylib_cs.Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(r.Transform.LocalToWorld));
            DrawCalls++;
        }
        Raylib_cs.Raylib.EndMode3D();
        // Drop references so destroyed objects are not kept alive by the list.
        Array.Clear(items, 0, itemCount);
        itemCount = 0;
    }

    private void Collect(IReadOnlyList<MeshRenderer> renderers, Frustum frustum, int mask, CellView cells)
    {
        itemCount = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            if (mesh is null || mesh.Indices.Length == 0 || r.IsDestroyed) continue;
            if ((mask & (1 << r.GameObject.Layer)) == 0) continue;
            if (!frustum.Intersects(r.WorldBounds) || !cells.Sees(r))
            {
                Culled++;
                continue;
            }
            var mats = r.Materials;
            for (var k = 0; k < mats.Length; k++)
            {
                var m = mats[k];
                if (m is null) continue;
                if (itemCount == items.Length) Array.Resize(ref items, items.Length * 2);
                var transparent = m.Color.A < 0.999f ? 1L << 40 : 0L;
                items[itemCount++] = new DrawItem
                {
                    Renderer = r, Material = m, SortKey = transparent | (uint)RuntimeHelpers.GetHashCode(m),
                };
            }
        }
    }

    private void ApplyMaterial(EngineMaterial m, RenderSettingsState settings)
    {
        var tex = m.MainTexture;
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = tex is null ? white : cache.GetTexture(tex, settings);
        map->Color = ToRl(m.Color);
        shader.SetSurface(m.EmissionColor, m.Lit, m.TextureScale, tex is RenderTexture);
    }

    /// <summary>Clip depth 0..1 (System.Numerics) to OpenGL's -1..1.</summary>
    private static Matrix4x4 ToGlDepth(Matrix4x4 projection)
    {
        var remap = Matrix4x4.Identity;
        remap.M33 = 2;
        remap.M43 = -1;
        return projection * remap;
    }

    internal static Raylib_cs.Color ToRl(EngineColor c) => new(
        (byte)Math.Clamp((int)(c.R * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255 + 0.5f), 0, 255));

    public void Dispose()
    {
        cache.Dispose();
        material.Shader = default;
        shader.Dispose();
    }
}
