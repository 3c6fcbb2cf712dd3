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
/// Draws "scene1" (or another scene: the cellar's "cellar_cells") from each of its viewpoints with the rooms' visibility off and then on: the draws and lights of a
/// frame, the time of a frame (the game's frame and the drawing), and how many pixels differ between the two
/// pictures of the same moment (and where they differ). With a folder, both pictures of each viewpoint are saved
/// there as NAME-off.png and NAME-on.png; with a name too, only that viewpoint is measured. Needs a display (xvfb-run).
/// </summary>
public static unsafe class CellsBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmUp = 20;
    private const int Frames = 120;
    private const int Rounds = 3;

    public static void Run(string? pictures = null, string? only = null, string scene = Scene1Builder.Name)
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
            if (pictures is not null) Directory.CreateDirectory(pictures);
            foreach (var viewpoint in ViewpointCatalog.For(scene))
                if (only is null || viewpoint.Name == only) Measure(host, renderer, scene, viewpoint, pictures);
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    private static void Measure(HeadlessHost host, RaylibRenderer renderer, string scene, Viewpoint viewpoint, string? pictures)
    {
        host.Load(scene);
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
        var differing = DifferingPixels(off, on, out var where);
        if (pictures is not null)
        {
            Rl.ExportImage(off, Path.Combine(pictures, viewpoint.Name + "-off.png"));
            Rl.ExportImage(on, Path.Combine(pictures, viewpoint.Name + "-on.png"));
            if (differing > 0) SaveDifference(off, on, Path.Combine(pictures, viewpoint.Name + "-diff.png"));
        }
        Rl.UnloadImage(off);
        Rl.UnloadImage(on);

        // The moment held still while it is timed: in the cellar the clown would walk in and change the view.
        var scale = host.Runtime.Clock.TimeScale;
        host.Runtime.Clock.TimeScale = 0f;
        double msOff = double.MaxValue, msOn = double.MaxValue;
        double drawnOff = 0, drawnOn = 0;
        for (var round = 0; round < Rounds; round++)
        {
            cells.Enabled = false;
            msOff = Math.Min(msOff, Time(host, renderer, out drawnOff));
            cells.Enabled = true;
            msOn = Math.Min(msOn, Time(host, renderer, out drawnOn));
        }
        host.Runtime.Clock.TimeScale = scale;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"cells {viewpoint.Name}: draws_off={drawsOff} draws_on={drawsOn} lights_off={lightsOff} lights_on={lightsOn} " +
            $"draws_per_frame_off={drawnOff:0.#} draws_per_frame_on={drawnOn:0.#} frame_ms_off={msOff:0.###} frame_ms_on={msOn:0.###} " +
            $"differing_pixels={differing}{where} ({Frames} frames, best of {Rounds})"));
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

    /// <summary>Pixels whose colour differs, and the box round them (x0,y0-x1,y1 from the top left) when there are any.</summary>
    private static long DifferingPixels(Image a, Image b, out string where)
    {
        where = "";
        if (a.Width != b.Width || a.Height != b.Height || a.Format != b.Format) return -1;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        var pa = (byte*)a.Data;
        var pb = (byte*)b.Data;
        var count = 0L;
        var pixels = (long)a.Width * a.Height;
        for (long i = 0; i < pixels; i++)
        {
            var o = i * 4;
            if (pa[o] == pb[o] && pa[o + 1] == pb[o + 1] && pa[o + 2] == pb[o + 2]) continue;
            count++;
            int x = (int)(i % a.Width), y = (int)(i / a.Width);
            x0 = Math.Min(x0, x);
            y0 = Math.Min(y0, y);
            x1 = Math.Max(x1, x);
            y1 = Math.Max(y1, y);
        }
        if (count > 0) where = $" in {x0},{y0}-{x1},{y1}";
        return count;
    }

    /// <summary>The differing pixels in white over the picture with the cells off, darkened.</summary>
    private static void SaveDifference(Image off, Image on, string path)
    {
        var diff = Rl.ImageCopy(off);
        var pd = (byte*)diff.Data;
        var pa = (byte*)off.Data;
        var pb = (byte*)on.Data;
        var pixels = (long)off.Width * off.Height;
        for (long i = 0; i < pixels; i++)
        {
            var o = i * 4;
            var same = pa[o] == pb[o] && pa[o + 1] == pb[o + 1] && pa[o + 2] == pb[o + 2];
            for (var c = 0; c < 3; c++) pd[o + c] = same ? (byte)(pa[o + c] / 3) : (byte)255;
        }
        Rl.ExportImage(diff, path);
        Rl.UnloadImage(diff);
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
