using System.Numerics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Visibility;
using Raylib_cs;
using EngineCamera = Greasepaint.Engine.Rendering.Camera;
using EngineColor = Greasepaint.Engine.Mathematics.Color;
using EngineMaterial = Greasepaint.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>
/// Draws the render world: cameras with a target texture first (only those whose picture is in view), then the
/// main camera to the screen (at the settings' render scale), each culled by its frustum and lit by the nearest
/// lights of every mesh, with the shader variant that has just as many light slots as the mesh has lights.
/// </summary>
public sealed unsafe class RaylibRenderer : IDisposable
{
    private readonly ShaderVariants variants = new();
    private readonly GpuCache cache = new();
    private readonly SeenTargets seenTargets = new();
    private readonly ScaledView scaledView = new();

    internal GpuCache Cache => cache;
    private readonly FrameLights frameLights = new();
    private readonly LightSet lightSet = new();
    private RlMaterial material;
    private readonly Texture2D white;
    private DrawItem[] items = new DrawItem[256];
    private int itemCount;
    private int pass;
    private readonly HashSet<long> warmed = new();
    private int warmForRenderers = -1;
    private int warmForLights = -1;

    public RaylibRenderer()
    {
        material = Raylib_cs.Raylib.LoadMaterialDefault();
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        material.Shader = variants.Get(ShaderVariant.GenericWith(ShaderSource.MaxLightsPerDraw)).Shader;
    }

    /// <summary>
    /// Draws each mesh with the shader variant made for its work: lit or not, textured or not, fogged or not, and
    /// its count of spot, point and directional lights (on by default). Off, the run-time form below is used.
    /// A switch for measuring.
    /// </summary>
    public bool SpecialisedShaders { get; set; } = true;

    /// <summary>
    /// With <see cref="SpecialisedShaders"/> off: the run-time form with as many light slots as the mesh has lights
    /// (on by default); off too, every mesh pays for all the slots. A switch for measuring.
    /// </summary>
    public bool ShaderPerLightCount { get; set; } = true;

    /// <summary>Called before (true) and after (false) each draw, for profiling.</summary>
    internal Action<MeshRenderer, EngineMaterial, LightSet, bool>? DrawProbe { get; set; }

    /// <summary>Shader variants compiled so far.</summary>
    public int ShaderVariantCount => variants.Count;

    /// <summary>
    /// Skips a camera pass into a render texture whose picture is nowhere in view (on by default). A switch for
    /// measuring.
    /// </summary>
    public bool SkipUnseenTargets { get; set; } = true;

    /// <summary>
    /// A mesh is lit only by lights of the rooms it stands in or that shine into them through open doorways; off,
    /// by the nearest lights whatever walls lie between (to compare the two).
    /// </summary>
    public bool LightsKeptToRooms { get; set; } = true;

    /// <summary>
    /// A light in front of none of the faces of a mesh that the eye sees is left out of the mesh's lights; off,
    /// kept (to compare the two).
    /// </summary>
    public bool LightsFacingTested { get; set; } = true;

    /// <summary>Camera passes into render textures skipped in the last frame because nothing showed their picture.</summary>
    public int SkippedTargets { get; private set; }

    /// <summary>Triangles sent in the last frame, over all cameras.</summary>
    public int Triangles { get; private set; }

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
        Triangles = 0;
        Culled = 0;
        SkippedTargets = 0;
        cache.BeginFrame();
        var aspect = screenWidth / (float)Math.Max(1, screenHeight);
        world.UpdateVisibility(aspect);
        frameLights.Gather(world.ReachingLights);
        var order = world.GetDrawOrder();
        var main = order.Count > 0 && order[^1].TargetTexture is null ? order[^1] : null;
        if (SkipUnseenTargets) seenTargets.Find(world.Renderers, main, aspect);
        var drewScreen = false;
        for (var i = 0; i < order.Count; i++)
        {
            var cam = order[i];
            if (cam.TargetTexture is { } rt)
            {
                if (SkipUnseenTargets && !seenTargets.Contains(rt) && !cache.WasShownLately(rt))
                {
                    SkippedTargets++;
                    continue;
                }
                var target = cache.GetTarget(rt);
                Raylib_cs.Raylib.BeginTextureMode(target);
                cache.CountsShown = false;
                // A picture shown on a surface gets the view's gamma when the screen pass draws that surface.
                DrawCamera(world, cam, cam.AspectFor(aspect), gamma: 1f);
                cache.CountsShown = true;
                Raylib_cs.Raylib.EndTextureMode();
            }
            else
            {
                var scale = world.Settings.RenderScale;
                if (scale < 1f)
                {
                    scaledView.Begin(screenWidth, screenHeight, scale);
                    DrawCamera(world, cam, aspect, world.Settings.Gamma);
                    scaledView.EndAndShow(screenWidth, screenHeight);
                }
                else
                {
                    DrawCamera(world, cam, aspect, world.Settings.Gamma);
                }
                drewScreen = true;
            }
        }
        if (!drewScreen) Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        return drewScreen;
    }

    private void DrawCamera(RenderWorld world, EngineCamera cam, float aspect, float gamma)
    {
        Raylib_cs.Raylib.ClearBackground(ToRl(WithGamma(cam.ClearColor, gamma)));
        var view = cam.ViewMatrix;
        var projection = cam.ProjectionMatrix(aspect);
        var proj = ToGlDepth(projection);
        var frustum = Frustum.FromMatrix(view * projection);
        var settings = world.Settings;

        Raylib_cs.Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(proj));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        // A camera may light with its own ambient colour and leave the fog out (the overhead map).
        var sky = cam.AmbientLight ?? settings.AmbientSkyColor;
        var equator = cam.AmbientLight ?? settings.AmbientEquatorColor;
        var ground = cam.AmbientLight ?? settings.AmbientGroundColor;
        var fog = settings.FogEnabled && cam.SceneFog;
        pass++;
        var eye = cam.Transform.Position;
        // An orthographic view sees a face from the way it looks, not from a point: it tests no facing.
        Vector3? facesSeenFrom = LightsFacingTested && !cam.Orthographic ? eye : null;

        Collect(world.Renderers, frustum, cam, settings, world.Cells.ViewOf(cam));
        DrawItemOrder.Sort(items, itemCount);

        var limitGlow = settings.ReduceFlashing;
        var glowStep = FlashLimiter.StepFor(FlashLimiter.EmissionPerSecond, world.FrameSeconds);
        EngineMaterial? current = null;
        for (var i = 0; i < itemCount; i++)
        {
            ref var item = ref items[i];
            var r = item.Renderer;
            var m = item.Material;
            if (!ReferenceEquals(m, current))
            {
                ApplyTexture(m, settings);
                current = m;
            }
            if (m.Lit) frameLights.Choose(r, LightsKeptToRooms ? world.Cells : null, facesSeenFrom, lightSet, settings.Quality.MaxLightsPerMesh);
            else lightSet.Clear();
            var shader = variants.Get(VariantFor(m, fog, gamma != 1f));
            if (shader.Pass != pass)
            {
                shader.SetFrame(eye, sky, equator, ground, fog, settings.FogColor, settings.FogStartDistance, settings.FogEndDistance, gamma);
                // Surfaces and lights change between passes (a flickering glow, a moving torch): send them afresh.
                shader.Pass = pass;
                shader.SurfaceOf = null;
                shader.LightSignature = ulong.MaxValue;
                shader.LightCount = -1;
            }
            if (!ReferenceEquals(shader.SurfaceOf, m))
            {
                shader.SetSurface(m.ShownEmission(world.FrameIndex, limitGlow, glowStep), m.Lit, m.TextureScale, m.MainTexture is RenderTexture);
                shader.SurfaceOf = m;
            }
            if (m.Lit && (lightSet.Signature != shader.LightSignature || lightSet.Count != shader.LightCount)) shader.SetLights(lightSet);
            material.Shader = shader.Shader;
            var mesh = cache.GetMesh(r.Mesh!);
            DrawProbe?.Invoke(r, m, lightSet, true);
            Raylib_cs.Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(r.Transform.LocalToWorld));
            DrawProbe?.Invoke(r, m, lightSet, false);
            DrawCalls++;
            Triangles += mesh.TriangleCount;
        }
        if (cam.TargetTexture is null && (warmForRenderers != world.Renderers.Count || warmForLights != frameLights.Count)) Warm(world, fog, gamma != 1f, settings);
        Raylib_cs.Raylib.EndMode3D();
        // Drop references so destroyed objects are not kept alive by the list.
        Array.Clear(items, 0, itemCount);
        itemCount = 0;
    }

    /// <summary>
    /// The meshes in view, keyed so that opaque ones draw nearest first (a hidden pixel then fails the depth test
    /// before it is shaded, which a software rasteriser gains most from), the same material together at each
    /// distance, and see-through ones after them, farthest first.
    /// </summary>
    private void Collect(IReadOnlyList<MeshRenderer> renderers, Frustum frustum, EngineCamera cam, RenderSettingsState settings, CellView cells)
    {
        itemCount = 0;
        var mask = cam.CullingMask;
        var eye = cam.Transform.Position;
        var distanceCull = DistanceCull.For(cam, settings);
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
            if (distanceCull.TooFar(r.WorldBounds, eye))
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
                items[itemCount++] = new DrawItem { Renderer = r, Material = m, SortKey = SortKeyOf(r, m, eye) };
            }
        }
    }

    /// <summary>
    /// Draws, with a matrix that leaves no pixel, each pairing of shader variant and texture that the world's
    /// renderers need and that was not drawn before: the software rasteriser compiles a shader for each such pairing
    /// the first time it draws it, and this way the compiling happens while a level opens (behind its fade) rather
    /// than as a stall the first time a room comes into view. Runs again when renderers or lights come or go.
    /// </summary>
    private void Warm(RenderWorld world, bool fog, bool gamma, RenderSettingsState settings)
    {
        var renderers = world.Renderers;
        warmForRenderers = renderers.Count;
        warmForLights = frameLights.Count;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is null || r.Mesh.Indices.Length == 0 || r.IsDestroyed) continue;
            var mats = r.Materials;
            for (var k = 0; k < mats.Length; k++)
            {
                var m = mats[k];
                if (m is null) continue;
                // Without an eye: every light a face could turn to, so the variants of any standpoint are warmed.
                if (m.Lit) frameLights.Choose(r, LightsKeptToRooms ? world.Cells : null, null, lightSet, settings.Quality.MaxLightsPerMesh);
                else lightSet.Clear();
                ApplyTexture(m, settings);
                var variant = VariantFor(m, fog, gamma);
                var key = ((long)variant.Code << 32) | material.Maps[(int)MaterialMapIndex.Albedo].Texture.Id;
                if (!warmed.Add(key)) continue;
                material.Shader = variants.Get(variant).Shader;
                Raylib_cs.Raylib.DrawMesh(cache.GetMesh(r.Mesh), material, default);
            }
        }
    }

    private ShaderVariant VariantFor(EngineMaterial m, bool fog, bool gamma)
    {
        if (!SpecialisedShaders) return ShaderVariant.GenericWith(ShaderPerLightCount ? lightSet.Count : ShaderSource.MaxLightsPerDraw);
        return new ShaderVariant(m.Lit, m.MainTexture is not null, fog, lightSet.Spots, lightSet.Points, lightSet.Directionals, gamma);
    }

    private void ApplyTexture(EngineMaterial m, RenderSettingsState settings)
    {
        var tex = m.MainTexture;
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = tex is null ? white : cache.GetTexture(tex, settings);
        map->Color = ToRl(m.Color);
    }

    private static long SortKeyOf(MeshRenderer r, EngineMaterial m, Vector3 eye)
    {
        var b = r.WorldBounds;
        // Distance to the nearest point of the box, in steps of 1/8 m.
        var distance = Vector3.Distance(Vector3.Clamp(eye, b.Min, b.Max), eye);
        var step = Math.Clamp((long)(distance * 8), 0, 0xFFFF);
        var material = (long)m.SortOrder;
        if (m.Color.A < 0.999f) return (1L << 60) | ((0xFFFF - step) << 24) | material;
        return (step << 24) | material;
    }

    /// <summary>A colour as the lit shader's gamma shows it, for the background behind the view.</summary>
    private static EngineColor WithGamma(EngineColor c, float gamma)
    {
        if (gamma == 1f) return c;
        var e = 1f / MathF.Max(0.01f, gamma);
        return new EngineColor(MathF.Pow(MathF.Max(c.R, 0f), e), MathF.Pow(MathF.Max(c.G, 0f), e), MathF.Pow(MathF.Max(c.B, 0f), e), c.A);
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
        scaledView.Dispose();
        material.Shader = default;
        variants.Dispose();
    }
}
