using System.Diagnostics;
using Greasepaint.Content.Scenes.Scene1;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Benchmarks.Rendering;

/// <summary>
/// Where scene1's frame goes: the game's tick, the renderer's own work (culling, sorting, uniforms and draw
/// calls handed to the driver), the UI, and the buffer swap, which waits for the software rasteriser to shade
/// the pixels. Medians of each part, with the draws of a frame.
/// </summary>
public static class FramePartsBenchmark
{
    private const int Frames = 240;

    public static void Run()
    {
        using var w = SceneWindow.Open(Scene1Builder.Name, "frame_parts");
        if (w is null) return;
        for (var i = 0; i < 60; i++) w.Frame();
        var tick = new double[Frames];
        var render = new double[Frames];
        var ui = new double[Frames];
        var swap = new double[Frames];
        var renderer = w.Window.Renderer;
        for (var i = 0; i < Frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            w.Host.Tick();
            var t1 = Stopwatch.GetTimestamp();
            Rl.BeginDrawing();
            var width = Rl.GetScreenWidth();
            var height = Rl.GetScreenHeight();
            renderer.Render(w.Runtime.Render, width, height);
            var t2 = Stopwatch.GetTimestamp();
            w.Window.DrawUi(w.Runtime, width, height);
            var t3 = Stopwatch.GetTimestamp();
            Rl.EndDrawing();
            var t4 = Stopwatch.GetTimestamp();
            tick[i] = Ms(t0, t1);
            render[i] = Ms(t1, t2);
            ui[i] = Ms(t2, t3);
            swap[i] = Ms(t3, t4);
        }
        Console.WriteLine($"frame_parts: tick_ms={Median(tick):0.###} render_ms={Median(render):0.###} ui_ms={Median(ui):0.###} " +
            $"swap_ms={Median(swap):0.###} draws={renderer.DrawCalls} triangles={renderer.Triangles} culled={renderer.Culled} ({SceneWindow.Width}x{SceneWindow.Height}, medians of {Frames} frames)");
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
