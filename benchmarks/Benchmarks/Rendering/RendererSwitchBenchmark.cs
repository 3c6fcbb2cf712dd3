/*
 * Compares one renderer saving switched off and on over scene1's viewpoints and prints a line for
 * each, then a mean. Run picks the switch by name, opens one window, and shares one headless host
 * and one renderer among the viewpoints, so the switch's state carries over from one to the next
 * and Measure sets it before it draws. Measure reloads the scene, lets the view settle, takes two
 * pictures with no game tick between them, and only then times frames that do tick. Capture and
 * Frame draw the same 3D view; only Capture counts fragments and reads the picture back.
 */
using System.Globalization;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Benchmarks.Rendering;

/// <summary>
/// One of the renderer's savings switched off and on at each of scene1's viewpoints, in the 1280x720 window: the
/// median frame of each side (the game's frame and the 3D view, in interleaved blocks) and how far the two
/// pictures of the same moment differ (pixels off by more than two levels of 255, and the largest difference), and
/// the fragments shaded per window pixel on each side (the overdraw).
/// With a folder, both pictures are saved there as NAME-off.png and NAME-on.png. Needs a display (xvfb-run).
/// </summary>
public static unsafe class RendererSwitchBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// Six rounds of ten give each side 60 timed frames, so a median is the mean of the 30th and
    /// 31st in order.
    /// </summary>
    private const int Rounds = 6;
    private const int FramesPerBlock = 10;

    /// <summary>The switches by name, each setting the saving on (true) or off.</summary>
    private static readonly Dictionary<string, Action<RaylibRenderer, HeadlessHost, bool>> Switches = new()
    {
        ["variants"] = (r, _, on) => r.SpecialisedShaders = on,
        ["lightrooms"] = (r, _, on) => r.LightsKeptToRooms = on,
        ["facing"] = (r, _, on) => r.LightsFacingTested = on,
        ["tightcells"] = (_, h, on) => h.Runtime.Render.Cells.SeenOnlyWhereItStands = on,
    };

    /// <summary>
    /// A null name means "variants", null pictures saves nothing, and a null only visits each
    /// viewpoint. Names must match exactly, case included.
    /// </summary>
    public static void Run(string? name, string? pictures, string? only)
    {
        name ??= "variants";
        if (!Switches.TryGetValue(name, out var set))
        {
            Console.WriteLine($"switch: no switch '{name}'; switches: {string.Join(", ", Switches.Keys)}");
            return;
        }
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(Width, Height, "Greasepaint switch");
        if (!Rl.IsWindowReady())
        {
            Console.WriteLine("switch: no display (run under xvfb-run)");
            return;
        }
        Log.ToConsole = false;
        // The host and renderer are declared inside the try so that they are disposed, renderer
        // first, before the finally closes the window whose graphics context the renderer draws
        // with.
        try
        {
            using var host = new HeadlessHost(seed: 1);
            ContentBoot.Initialize();
            SceneCatalog.RegisterAll(host.Scenes);
            using var renderer = new RaylibRenderer();
            if (pictures is not null) Directory.CreateDirectory(pictures);
            double sumOff = 0, sumOn = 0;
            var views = 0;
            foreach (var viewpoint in ViewpointCatalog.For(Scene1Builder.Name))
            {
                if (only is not null && viewpoint.Name != only) continue;
                var (off, on) = Measure(host, renderer, viewpoint, set, name, pictures);
                sumOff += off;
                sumOn += on;
                views++;
            }
            // With no viewpoint matched there is nothing to divide by. The change compares sums,
            // so slow views weigh more: 10 and 30 ms off against 5 and 31 on is 36/40, or -10%.
            if (views > 0)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"switch {name}: mean_ms_off={sumOff / views:0.###} mean_ms_on={sumOn / views:0.###} change={(sumOn / sumOff - 1) * 100:+0;-0}% over {views} viewpoints"));
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    private static (double Off, double On) Measure(HeadlessHost host, RaylibRenderer renderer, Viewpoint viewpoint,
        Action<RaylibRenderer, HeadlessHost, bool> set, string name, string? pictures)
    {
        host.Load(Scene1Builder.Name);
        var visit = new ViewpointVisit(viewpoint, host.FrameTime);
        set(renderer, host, true);
        while (!visit.Ready)
        {
            host.Tick();
            visit.AfterFrame();
            Frame(host, renderer);
        }
        set(renderer, host, false);
        // The host must not tick between this capture and the next, or movement in the scene would
        // count as a difference made by the switch.
        var off = Capture(host, renderer, out var fragmentsOff);
        set(renderer, host, true);
        var on = Capture(host, renderer, out var fragmentsOn);
        var (differing, largest) = Difference(off, on);
        if (pictures is not null)
        {
            Rl.ExportImage(off, Path.Combine(pictures, viewpoint.Name + "-off.png"));
            Rl.ExportImage(on, Path.Combine(pictures, viewpoint.Name + "-on.png"));
        }
        // The pixels are native memory the garbage collector does not free; they are released only
        // after the comparison and the export have read them.
        Rl.UnloadImage(off);
        Rl.UnloadImage(on);

        // The tick is timed too, so the change is that of the whole frame. The block order ends on
        // the "on" side, so the draws and triangles printed below are read with the saving on.
        var medians = FrameTimes.Interleaved(Rounds, FramesPerBlock,
            () => { set(renderer, host, false); host.Tick(); Frame(host, renderer); },
            () => { set(renderer, host, true); host.Tick(); Frame(host, renderer); });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"switch {name} {viewpoint.Name}: ms_off={medians[0]:0.###} ms_on={medians[1]:0.###} change={(medians[1] / medians[0] - 1) * 100:+0;-0}% " +
            $"draws={renderer.DrawCalls} triangles={renderer.Triangles} shaded_per_pixel_off={fragmentsOff / (double)(Width * Height):0.##} shaded_per_pixel_on={fragmentsOn / (double)(Width * Height):0.##} " +
            $"pixels_off_by_more_than_2={differing} largest_difference={largest}"));
        return (medians[0], medians[1]);
    }

    private static void Frame(HeadlessHost host, RaylibRenderer renderer)
    {
        Rl.BeginDrawing();
        renderer.Render(host.Runtime.Render, Rl.GetScreenWidth(), Rl.GetScreenHeight());
        Rl.EndDrawing();
    }

    private static Image Capture(HeadlessHost host, RaylibRenderer renderer, out long fragments)
    {
        Rl.BeginDrawing();
        SamplesQuery.Begin();
        renderer.Render(host.Runtime.Render, Rl.GetScreenWidth(), Rl.GetScreenHeight());
        // Raylib batches some draws; flushing here puts them inside the query instead of leaving
        // them for EndDrawing.
        Rlgl.DrawRenderBatchActive();
        fragments = SamplesQuery.End();
        // Read before EndDrawing swaps the buffers. The caller owns the image and must unload it.
        var image = Rl.LoadImageFromScreen();
        Rl.EndDrawing();
        return image;
    }

    private static (long Differing, int Largest) Difference(Image a, Image b)
    {
        // Pictures of unlike size or format give -1 for both figures, which no real comparison
        // can.
        if (a.Width != b.Width || a.Height != b.Height || a.Format != b.Format) return (-1, -1);
        var pa = (byte*)a.Data;
        var pb = (byte*)b.Data;
        var count = 0L;
        var largest = 0;
        var pixels = (long)a.Width * a.Height;
        for (long i = 0; i < pixels; i++)
        {
            // Four bytes a pixel, as raylib's screen images have; the fourth, alpha, is not
            // compared.
            var o = i * 4;
            var most = 0;
            for (var c = 0; c < 3; c++) most = Math.Max(most, Math.Abs(pa[o + c] - pb[o + c]));
            // Colours (10, 20, 30) and (12, 25, 30) differ by 5 and count; a pixel off by exactly
            // 2 does not, yet still raises the largest difference.
            if (most > 2) count++;
            largest = Math.Max(largest, most);
        }
        return (count, largest);
    }
}
