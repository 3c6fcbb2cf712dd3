using System.Diagnostics;
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Raylib.Rendering;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Benchmarks;

/// <summary>
/// 500 lit meshes drawn through the engine's renderer and then with bare raylib calls (one mesh, one material,
/// raylib's own camera), so the engine's cost per frame shows as a ratio. Needs a display (xvfb-run).
/// </summary>
public static class EngineOverheadBenchmark
{
    private const int Count = 500;
    private const int Frames = 300;
    private const int WarmUp = 30;

    public static void Run()
    {
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Rl.InitWindow(1280, 720, "Greasepaint overhead");
        if (!Rl.IsWindowReady())
        {
            Console.WriteLine("overhead: no display (run under xvfb-run)");
            return;
        }
        try
        {
            var engineMs = EngineFrames();
            var bareMs = BareFrames();
            Console.WriteLine($"overhead: engine_ms_per_frame={engineMs:0.###} bare_ms_per_frame={bareMs:0.###} ratio={engineMs / bareMs:0.###} ({Count} lit meshes, {Frames} frames)");
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    private static double EngineFrames()
    {
        using var host = new HeadlessHost(seed: 1);
        var mesh = Meshes.Box(0.5f);
        var material = new Material(new Color(0.8f, 0.7f, 0.6f), Textures.Concrete(1, 64));
        host.Register("Overhead", _ =>
        {
            var eye = new GameObject("Eye");
            eye.Transform.Position = new Vector3(0, 8, 22);
            eye.Transform.LookAt(Vector3.Zero);
            eye.AddComponent<Camera>().FarPlane = 100;
            for (var i = 0; i < 16; i++)
            {
                var l = new GameObject($"Light{i}");
                l.Transform.Position = new Vector3(i % 4 * 8 - 12, 2, i / 4 * 8 - 12);
                var light = l.AddComponent<Light>();
                light.Range = 9;
                light.Color = new Color(1, 0.9f, 0.8f);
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
        using var renderer = new RaylibRenderer();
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
        var mesh = Rl.GenMeshCube(0.5f, 0.5f, 0.5f);
        var material = Rl.LoadMaterialDefault();
        var camera = new Raylib_cs.Camera3D(new Vector3(0, 8, 22), Vector3.Zero, Vector3.UnitY, 60, Raylib_cs.CameraProjection.Perspective);
        var transforms = new Matrix4x4[Count];
        for (var i = 0; i < Count; i++) transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(Grid(i)));
        try
        {
            return Time(() =>
            {
                Rl.BeginDrawing();
                Rl.ClearBackground(Raylib_cs.Color.Black);
                Rl.BeginMode3D(camera);
                for (var i = 0; i < Count; i++) Rl.DrawMesh(mesh, material, transforms[i]);
                Rl.EndMode3D();
                Rl.EndDrawing();
            });
        }
        finally
        {
            Rl.UnloadMesh(mesh);
        }
    }

    private static Vector3 Grid(int i) => new(i % 25 - 12, (i / 25 % 4) * 0.8f, i / 100 * 2 - 4);

    private static double Time(Action frame)
    {
        for (var i = 0; i < WarmUp; i++) frame();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) frame();
        return sw.Elapsed.TotalMilliseconds / Frames;
    }
}
