using Greasepaint.Content.Scenes.Scene1;

namespace Greasepaint.Benchmarks.Rendering;

/// <summary>
/// What the renderer's savings are worth, each switched off and on in the same run (interleaved blocks of frames,
/// medians): the shader's variants made for each draw's work against its run-time form, the run-time form's
/// variants by light count (scene1's hall), skipping a render-texture pass whose
/// picture is out of view (the Sandbox's portal, looked away from), and the render scale (scene1 at 1 and 0.5,
/// with the cost of a megapixel worked out from the two).
/// </summary>
public static class RenderCostBenchmark
{
    private const int Rounds = 8;
    private const int FramesPerBlock = 20;

    public static void Run()
    {
        ShaderVariants();
        LightVariants();
        UnseenTarget();
        RenderScale();
    }

    private static void ShaderVariants()
    {
        using var w = SceneWindow.Open(Scene1Builder.Name, "shader_variants");
        if (w is null) return;
        var renderer = w.Window.Renderer;
        Warm(w);
        var m = FrameTimes.Interleaved(Rounds, FramesPerBlock,
            () => { renderer.SpecialisedShaders = false; w.Frame(); },
            () => { renderer.SpecialisedShaders = true; w.Frame(); });
        Report("shader_variants", "run_time_form_ms", "made_per_draw_ms", m, $"variants compiled={renderer.ShaderVariantCount}");
    }

    private static void LightVariants()
    {
        using var w = SceneWindow.Open(Scene1Builder.Name, "light_variants");
        if (w is null) return;
        var renderer = w.Window.Renderer;
        renderer.SpecialisedShaders = false;
        Warm(w);
        var m = FrameTimes.Interleaved(Rounds, FramesPerBlock,
            () => { renderer.ShaderPerLightCount = false; w.Frame(); },
            () => { renderer.ShaderPerLightCount = true; w.Frame(); });
        Report("light_variants", "all_8_slots_ms", "per_light_count_ms", m);
    }

    private static void UnseenTarget()
    {
        using var w = SceneWindow.Open("Sandbox", "unseen_target");
        if (w is null) return;
        var renderer = w.Window.Renderer;
        // The portal hangs on the west wall: looking east, its camera's picture is nowhere in view.
        w.Turn(-90, 0);
        Warm(w);
        var m = FrameTimes.Interleaved(Rounds, FramesPerBlock,
            () => { renderer.SkipUnseenTargets = false; w.Frame(); },
            () => { renderer.SkipUnseenTargets = true; w.Frame(); });
        Report("unseen_target", "drawn_ms", "skipped_ms", m, $"passes skipped per frame={renderer.SkippedTargets}");
    }

    private static void RenderScale()
    {
        using var w = SceneWindow.Open(Scene1Builder.Name, "render_scale");
        if (w is null) return;
        var settings = w.Runtime.Render.Settings;
        Warm(w);
        var m = FrameTimes.Interleaved(Rounds, FramesPerBlock,
            () => { settings.RenderScale = 1f; w.Frame(); },
            () => { settings.RenderScale = 0.5f; w.Frame(); });
        var megapixels = SceneWindow.Width * SceneWindow.Height / 1e6 * (1 - 0.25);
        Report("render_scale", "scale_1_ms", "scale_0.5_ms", m, $"ms_per_megapixel={(m[0] - m[1]) / megapixels:0.##}");
        settings.RenderScale = 1f;
    }

    private static void Warm(SceneWindow w)
    {
        for (var i = 0; i < 40; i++) w.Frame();
    }

    private static void Report(string name, string before, string after, double[] m, string extra = "")
    {
        Console.WriteLine($"{name}: {before}={m[0]:0.###} {after}={m[1]:0.###} change={(m[1] / m[0] - 1) * 100:+0;-0}% {extra}".TrimEnd());
    }
}
