using System.Diagnostics;
using System.Globalization;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Benchmarks;

/// <summary>
/// Draws "scene1" from each of its viewpoints with the rooms' visibility off and then on: the draws and lights of a
/// frame, the time of a frame (the game's frame and the drawing), and how many pixels differ between the two
/// pictures of the same moment. Needs a display (xvfb-run).
/// </summary>
public static unsafe class CellsBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmUp = 20;
    private const int Frames = 120;
    private const int Rounds = 3;

    public static void Run()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(Width, Height, "Greasepaint cells");
        if (!Rl.IsWindowReady())
        {
            Console.WriteLine("cells: no display (run under xvfb-run)");
            return;
        }
        Log.ToConsole = false;
        try
        {
            using var host = new HeadlessHost(seed: 1);
            ContentBoot.Initialize();
            SceneCatalog.RegisterAll(host.Scenes);
            using var renderer = new RaylibRenderer();
            foreach (var viewpoint in Scene1Viewpoints.All) Measure(host, renderer, viewpoint);
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    private static void Measure(HeadlessHost host, RaylibRenderer renderer, Viewpoint viewpoint)
    {
        host.Load(Scene1Builder.Name);
        var cells = host.Runtime.Render.Cells;
        cells.Enabled = true;
        var visit = new ViewpointVisit(viewpoint, host.FrameTime);
        while (!visit.Ready)
        {
            host.Tick();
            visit.AfterFrame();
            Frame(host, renderer);
        }

        // The same moment drawn both ways.
        cells.Enabled = false;
        var off = Capture(host, renderer, out var drawsOff, out var lightsOff);
        cells.Enabled = true;
        var on = Capture(host, renderer, out var drawsOn, out var lightsOn);
        var differing = DifferingPixels(off, on);
        Rl.UnloadImage(off);
        Rl.UnloadImage(on);

        double msOff = double.MaxValue, msOn = double.MaxValue;
        double drawnOff = 0, drawnOn = 0;
        for (var round = 0; round < Rounds; round++)
        {
            cells.Enabled = false;
            msOff = Math.Min(msOff, Time(host, renderer, out drawnOff));
            cells.Enabled = true;
            msOn = Math.Min(msOn, Time(host, renderer, out drawnOn));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"cells {viewpoint.Name}: draws_off={drawsOff} draws_on={drawsOn} lights_off={lightsOff} lights_on={lightsOn} " +
            $"draws_per_frame_off={drawnOff:0.#} draws_per_frame_on={drawnOn:0.#} frame_ms_off={msOff:0.###} frame_ms_on={msOn:0.###} " +
            $"differing_pixels={differing} ({Frames} frames, best of {Rounds})"));
    }

    private static void Frame(HeadlessHost host, RaylibRenderer renderer)
    {
        Rl.BeginDrawing();
        renderer.Render(host.Runtime.Render, Rl.GetScreenWidth(), Rl.GetScreenHeight());
        Rl.EndDrawing();
    }

    private static Image Capture(HeadlessHost host, RaylibRenderer renderer, out int draws, out int lights)
    {
        Rl.BeginDrawing();
        renderer.Render(host.Runtime.Render, Rl.GetScreenWidth(), Rl.GetScreenHeight());
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        Rl.EndDrawing();
        draws = renderer.DrawCalls;
        lights = host.Runtime.Render.ReachingLights.Count;
        return image;
    }

    private static long DifferingPixels(Image a, Image b)
    {
        if (a.Width != b.Width || a.Height != b.Height || a.Format != b.Format) return -1;
        var pa = (byte*)a.Data;
        var pb = (byte*)b.Data;
        var count = 0L;
        var pixels = (long)a.Width * a.Height;
        for (long i = 0; i < pixels; i++)
        {
            var o = i * 4;
            if (pa[o] != pb[o] || pa[o + 1] != pb[o + 1] || pa[o + 2] != pb[o + 2]) count++;
        }
        return count;
    }

    /// <summary>Milliseconds per frame (the game's frame, then the drawing) and the draws per frame, over the measured frames.</summary>
    private static double Time(HeadlessHost host, RaylibRenderer renderer, out double drawsPerFrame)
    {
        for (var i = 0; i < WarmUp; i++)
        {
            host.Tick();
            Frame(host, renderer);
        }
        var draws = 0L;
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            host.Tick();
            Frame(host, renderer);
            draws += renderer.DrawCalls;
        }
        drawsPerFrame = draws / (double)Frames;
        return sw.Elapsed.TotalMilliseconds / Frames;
    }
}
