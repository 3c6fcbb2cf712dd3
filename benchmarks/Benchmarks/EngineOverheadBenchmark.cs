/*
 * Times one scene through two drawing paths and prints the fastest average of each and their
 * ratio. Run opens the window and calls EngineFrames and BareFrames in turn; each does its own
 * set-up, then hands a one-frame action to Time, so set-up stays outside the figure. Both paths
 * take the layout from Grid, LightPosition and the constants, and a change made on one side alone
 * would make the ratio meaningless. BareLights picks the bare side's lights before timing starts.
 * GPU objects on both sides are created and disposed while the window is open, since they need its
 * graphics context.
 */
using System.Diagnostics;
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Raylib.Rendering;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Raylib_cs;
using EngineColor = Greasepaint.Engine.Mathematics.Color;
using Material = Greasepaint.Engine.Rendering.Material;
using Camera = Greasepaint.Engine.Rendering.Camera;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Benchmarks;

/// <summary>
/// 500 lit meshes drawn through the engine (a frame of the runtime plus the renderer) and then by hand with bare
/// raylib calls doing the same work: the same uploaded mesh and texture, the same lit shader program with the same
/// frame, surface and light uniforms, the same nearest lights per mesh and the same frustum culling. The bare side
/// knows the scene stands still, so it picks each mesh's lights once; what is left in the ratio is the engine's own
/// cost. Needs a display (xvfb-run).
/// </summary>
public static unsafe class EngineOverheadBenchmark
{
    private const int Count = 500;
    private const int Frames = 300;
    private const int WarmUp = 30;
    private const int Rounds = 5;
    private const int LightCount = 16;
    private const float LightRange = 9f;
    private const float BoxSize = 0.5f;
    private const float FarPlane = 100f;
    private static readonly Vector3 Eye = new(0, 8, 22);
    private static readonly EngineColor BoxColor = new(0.8f, 0.7f, 0.6f);
    private static readonly EngineColor LightColor = new(1, 0.9f, 0.8f);

    public static void Run()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(1280, 720, "Greasepaint overhead");
        // This check comes before the try, so CloseWindow runs only for a window that did open.
        if (!Rl.IsWindowReady())
        {
            Console.WriteLine("overhead: no display (run under xvfb-run)");
            return;
        }
        try
        {
            // Alternate the two a few times so a slow spell of the machine does not land on one side only.
            double engineMs = double.MaxValue, bareMs = double.MaxValue;
            for (var round = 0; round < Rounds; round++)
            {
                // Starting from MaxValue lets the first round set the figure; after that only a
                // faster round replaces it, so a round slowed from outside is dropped instead of
                // averaged in.
                engineMs = Math.Min(engineMs, EngineFrames());
                bareMs = Math.Min(bareMs, BareFrames());
            }
            // A ratio above 1 is the engine's extra cost: 3 ms against 2 ms prints 1.5, half as
            // much again as the bare calls.
            Console.WriteLine($"overhead: engine_ms_per_frame={engineMs:0.###} bare_ms_per_frame={bareMs:0.###} ratio={engineMs / bareMs:0.###} ({Count} lit meshes, {LightCount} lights, {Frames} frames, best of {Rounds})");
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    private static double EngineFrames()
    {
        using var host = new HeadlessHost(seed: 1);
        // One mesh and one material are made here and shared by all the boxes, matching the single
        // upload of each on the bare side.
        var mesh = Meshes.Box(BoxSize);
        var material = new Material(BoxColor, Textures.Concrete(1, 64));
        host.Register("Overhead", _ =>
        {
            var eye = new GameObject("Eye");
            eye.Transform.Position = Eye;
            eye.Transform.LookAt(Vector3.Zero);
            eye.AddComponent<Camera>().FarPlane = FarPlane;
            for (var i = 0; i < LightCount; i++)
            {
                var l = new GameObject($"Light{i}");
                l.Transform.Position = LightPosition(i);
                var light = l.AddComponent<Light>();
                light.Range = LightRange;
                light.Color = LightColor;
            }
            for (var i = 0; i < Count; i++)
            {
                var go = new GameObject($"Box{i}");
                go.Transform.Position = Grid(i);
                var r = go.AddComponent<MeshRenderer>();
                r.Mesh = mesh;
                r.Material = material;
            }
        });
        host.Load("Overhead");
        host.Tick();
        // The bare side draws with the run-time form of the shader: so does the engine here, so that only the
        // engine's own work differs.
        using var renderer = new RaylibRenderer { SpecialisedShaders = false };
        // The tick is inside the timed action, so the figure holds the runtime's frame as well as
        // the drawing; the bare side has no counterpart to it.
        return Time(() =>
        {
            host.Tick();
            Rl.BeginDrawing();
            renderer.Render(host.Runtime.Render, Rl.GetScreenWidth(), Rl.GetScreenHeight());
            Rl.EndDrawing();
        });
    }

    private static double BareFrames()
    {
        using var shader = new LitShader();
        using var cache = new GpuCache();
        var settings = new RenderSettingsState();
        var mesh = cache.GetMesh(Meshes.Box(BoxSize));
        var material = Rl.LoadMaterialDefault();
        material.Shader = shader.Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = cache.GetTexture(Textures.Concrete(1, 64), settings);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibRenderer.ToRl(BoxColor);
        var s = shader.Shader;
        // Locations are looked up once, outside the timed action, because each lookup is a search
        // by name. raylib gives -1 for a name the shader lacks, and setting a value there does
        // nothing, so a misspelt name fails silently.
        int viewPos = Rl.GetShaderLocation(s, "viewPos"), sky = Rl.GetShaderLocation(s, "ambientSky"),
            equator = Rl.GetShaderLocation(s, "ambientEquator"), ground = Rl.GetShaderLocation(s, "ambientGround"),
            fogOn = Rl.GetShaderLocation(s, "fogOn"), fogColor = Rl.GetShaderLocation(s, "fogColor"), fogRange = Rl.GetShaderLocation(s, "fogRange"),
            emission = Rl.GetShaderLocation(s, "emission"), lit = Rl.GetShaderLocation(s, "lit"), uvTransform = Rl.GetShaderLocation(s, "uvTransform"),
            lightCount = Rl.GetShaderLocation(s, "lightCount"), lightPos = Rl.GetShaderLocation(s, "lightPos"),
            lightDir = Rl.GetShaderLocation(s, "lightDir"), lightColor = Rl.GetShaderLocation(s, "lightColor");

        var transforms = new Matrix4x4[Count];
        var bounds = new Bounds[Count];
        var half = new Vector3(BoxSize / 2);
        for (var i = 0; i < Count; i++)
        {
            // System.Numerics keeps the translation in the last row, while raylib expects it in
            // the last column, hence the transpose. Without it the boxes would not be drawn at
            // their grid places.
            transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(Grid(i)));
            // The box reaches 0.25 each way from its centre: box 0, at (-12, 0, -4), spans
            // (-12.25, -0.25, -4.25) to (-11.75, 0.25, -3.75). Both the culling and the choice of
            // lights use these bounds.
            bounds[i] = new Bounds(Grid(i) - half, Grid(i) + half);
        }
        var lights = BareLights.For(bounds);

        var aspect = Rl.GetScreenWidth() / (float)Rl.GetScreenHeight();
        var view = Matrix4x4.CreateLookAt(Eye, Vector3.Zero, Vector3.UnitY);
        // This projection only feeds the culling frustum; BeginMode3D builds its own from the
        // Camera3D below. The eye, the target and the 60 degrees must therefore agree in both, or
        // visible boxes could be culled.
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(60 * MathX.Deg2Rad, aspect, 0.05f, FarPlane);
        var frustum = Frustum.FromMatrix(view * projection);
        var camera = new Camera3D(Eye, Vector3.Zero, Vector3.UnitY, 60, CameraProjection.Perspective);
        try
        {
            return Time(() =>
            {
                Rl.BeginDrawing();
                Rl.ClearBackground(Raylib_cs.Color.Black);
                Rl.BeginMode3D(camera);
                // Copied to a local because the address of a static field can't be taken without
                // pinning it.
                var eye = Eye;
                Rl.SetShaderValue(s, viewPos, &eye, ShaderUniformDataType.Vec3);
                SetRgb(s, sky, settings.AmbientSkyColor);
                SetRgb(s, equator, settings.AmbientEquatorColor);
                SetRgb(s, ground, settings.AmbientGroundColor);
                var fog = settings.FogEnabled ? 1 : 0;
                Rl.SetShaderValue(s, fogOn, &fog, ShaderUniformDataType.Int);
                SetRgb(s, fogColor, settings.FogColor);
                // Holds the start and the inverse of the fog's length. The floor of 0.0001 keeps
                // the division finite when start and end are equal, giving 10000.
                var range = new Vector2(settings.FogStartDistance, 1f / MathF.Max(settings.FogEndDistance - settings.FogStartDistance, 0.0001f));
                Rl.SetShaderValue(s, fogRange, &range, ShaderUniformDataType.Vec2);
                SetRgb(s, emission, EngineColor.Black);
                var one = 1;
                Rl.SetShaderValue(s, lit, &one, ShaderUniformDataType.Int);
                var uv = new Vector4(1, 1, 0, 0);
                Rl.SetShaderValue(s, uvTransform, &uv, ShaderUniformDataType.Vec4);

                // No set has index -1, so the first visible mesh of each frame uploads its lights.
                // Later meshes of the same set skip the upload, because uniforms keep their values
                // in the shader program between draws.
                var uploaded = -1;
                for (var i = 0; i < Count; i++)
                {
                    if (!frustum.Intersects(bounds[i])) continue;
                    var set = lights.SetOf[i];
                    if (set != uploaded)
                    {
                        var n = lights.Counts[set];
                        Rl.SetShaderValue(s, lightCount, &n, ShaderUniformDataType.Int);
                        if (n > 0)
                        {
                            // Each set fills exactly MaxLightsPerDraw slots, so its first slot is
                            // a plain multiplication. Only the n slots in use are sent; with n at
                            // 0 just the count goes up and the arrays keep their old contents.
                            var at = set * ShaderSource.MaxLightsPerDraw;
                            fixed (Vector4* p = &lights.Positions[at]) Rl.SetShaderValueV(s, lightPos, p, ShaderUniformDataType.Vec4, n);
                            fixed (Vector4* d = &lights.Directions[at]) Rl.SetShaderValueV(s, lightDir, d, ShaderUniformDataType.Vec4, n);
                            fixed (Vector4* c = &lights.Colors[at]) Rl.SetShaderValueV(s, lightColor, c, ShaderUniformDataType.Vec4, n);
                        }
                        uploaded = set;
                    }
                    Rl.DrawMesh(mesh, material, transforms[i]);
                }
                Rl.EndMode3D();
                Rl.EndDrawing();
            });
        }
        finally
        {
            material.Shader = default;
        }
    }

    private static void SetRgb(Shader s, int loc, EngineColor c)
    {
        var v = new Vector3(c.R, c.G, c.B);
        Rl.SetShaderValue(s, loc, &v, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Four by four lights, 8 apart at height 2. Light 6 has column 2 and row 1, which puts it at
    /// (4, 2, -4).
    /// </summary>
    internal static Vector3 LightPosition(int i) => new(i % 4 * 8 - 12, 2, i / 4 * 8 - 12);

    /// <summary>
    /// 25 boxes to a row, four rows stacked 0.8 apart, and a new layer 2 further along z after each
    /// 100. Box 137 has column 12, row 1 and layer 1, so it stands at (0, 0.8, -2).
    /// </summary>
    private static Vector3 Grid(int i) => new(i % 25 - 12, (i / 25 % 4) * 0.8f, i / 100 * 2 - 4);

    private static double Time(Action frame)
    {
        // Unmeasured frames first, so that JIT compilation and first uploads stay out of the
        // average. The buffer swap in EndDrawing is part of the action and counts on both sides.
        for (var i = 0; i < WarmUp; i++) frame();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) frame();
        return sw.Elapsed.TotalMilliseconds / Frames;
    }

    /// <summary>
    /// Each mesh's lights, picked once like the renderer picks them (those that reach its box, nearest first, at
    /// most the shader's limit) and packed as the shader reads them; meshes with the same lights share a set.
    /// </summary>
    private sealed class BareLights
    {
        /// <summary>
        /// Maps a mesh's index to its set; Counts is indexed by set, and the three arrays by set *
        /// MaxLightsPerDraw plus the light's place in the set.
        /// </summary>
        public readonly int[] SetOf;
        public readonly List<int> Counts = new();
        public Vector4[] Positions = [];
        public Vector4[] Directions = [];
        public Vector4[] Colors = [];

        private BareLights(int meshes) => SetOf = new int[meshes];

        public static BareLights For(Bounds[] bounds)
        {
            var result = new BareLights(bounds.Length);
            var known = new Dictionary<string, int>();
            var positions = new List<Vector4>();
            var directions = new List<Vector4>();
            var colors = new List<Vector4>();
            // Packed as the renderer packs a point light: 1/range, a cone that takes in everything.
            const float everywhere = FrameLights.EveryDirection;
            var spotScale = 1f / ((1f - everywhere) * FrameLights.SpotSoftness);
            for (var m = 0; m < bounds.Length; m++)
            {
                var picked = new List<(float Score, int Light)>();
                for (var i = 0; i < LightCount; i++)
                {
                    var p = LightPosition(i);
                    // Distance from the light to the nearest point of the box, zero when the light
                    // is inside. For box 0 and light 4 at (-12, 2, -4) that point is (-12, 0.25,
                    // -4), so the distance is 1.75 and the score about 0.194.
                    var d = Vector3.Distance(Vector3.Clamp(p, bounds[m].Min, bounds[m].Max), p);
                    if (d < LightRange) picked.Add((d / LightRange, i));
                }
                // Equal distances are common in this regular grid and List.Sort is not stable, so
                // the light's index settles ties and keeps the order, and the key made from it,
                // repeatable.
                picked.Sort((a, b) => a.Score != b.Score ? a.Score.CompareTo(b.Score) : a.Light.CompareTo(b.Light));
                // Must follow the sort, so that the lights cut off are the furthest.
                if (picked.Count > ShaderSource.MaxLightsPerDraw) picked.RemoveRange(ShaderSource.MaxLightsPerDraw, picked.Count - ShaderSource.MaxLightsPerDraw);
                // The key keeps the nearest-first order, so the same lights in another order form
                // another set. Meshes that no light reaches share the empty key and a set with
                // count 0.
                var key = string.Join(",", picked.Select(x => x.Light));
                if (!known.TryGetValue(key, out var set))
                {
                    set = result.Counts.Count;
                    known[key] = set;
                    result.Counts.Add(picked.Count);
                    // Runs to the limit even when fewer lights were picked: the padding keeps
                    // every set the same length, which the draw loop's offset relies on.
                    for (var k = 0; k < ShaderSource.MaxLightsPerDraw; k++)
                    {
                        var light = k < picked.Count ? picked[k].Light : -1;
                        positions.Add(light < 0 ? default : new Vector4(LightPosition(light), 1f / LightRange));
                        directions.Add(new Vector4(-Vector3.UnitZ, everywhere));
                        colors.Add(light < 0 ? default : new Vector4(LightColor.R, LightColor.G, LightColor.B, spotScale));
                    }
                }
                result.SetOf[m] = set;
            }
            result.Positions = positions.ToArray();
            result.Directions = directions.ToArray();
            result.Colors = colors.ToArray();
            return result;
        }
    }
}
