using Greasepaint.Content.Autoplay;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Raylib.Window;

namespace Greasepaint;

/// <summary>The program's two loops: one with the desktop window, one without (same frame order, fixed steps).</summary>
public static class GameLoops
{
    public const float HeadlessFrameTime = 1f / 60f;

    /// <summary>Frames run headless when --frames is not given, so a run always ends.</summary>
    public const int DefaultHeadlessFrames = 600;

    public static void RunDesktop(EngineRuntime runtime, DesktopWindow window, IAudioDevice? audio, LaunchOptions options, FrameStats stats,
        ViewpointVisit? visit = null, Autoplayer? autoplay = null, PlanWatch? plans = null)
    {
        var limit = options.Frames ?? int.MaxValue;
        // The built-in player's inputs alone reach the game; the person only watches (and may close the window).
        if (autoplay is not null) window.ReadsPlayerInput = false;
        var frame = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var pacer = new FramePacer();
        var last = clock.Elapsed.TotalSeconds;
        Action poll = () => window.PollBetweenFrames(runtime);
        while (frame < limit && !window.ShouldClose && autoplay is not { Finished: true })
        {
            stats.BeginFrame();
            var now = clock.Elapsed.TotalSeconds;
            var dt = (float)Math.Clamp(now - last, 0, 0.1);
            last = now;
            window.BeginFrame(runtime);
            plans?.Poll(now);
            autoplay?.Step();
            // Paused or not, the frame runs: the game stops its own time, and its pause screen stays alive.
            runtime.RunFrame(frame == 0 ? HeadlessFrameTime : dt);
            visit?.AfterFrame();
            audio?.Update(runtime.Audio);
            frame++;
            var capture = frame == limit ? options.ScreenshotPath : null;
            window.Draw(runtime, capture);
            stats.EndFrame();
            pacer.Wait(runtime.Clock.TargetFrameRate, poll);
        }
        if (options.ScreenshotPath is not null && frame < limit)
            Log.Warning("The window closed before the last frame; no screenshot was taken.");
    }

    public static void RunHeadless(EngineRuntime runtime, LaunchOptions options, FrameStats stats, ViewpointVisit? visit = null,
        Autoplayer? autoplay = null)
    {
        // An autoplayed night needs no --frames: it ends at the credits, a lost game or its own cap.
        var limit = options.Frames ?? (autoplay is null ? DefaultHeadlessFrames : int.MaxValue);
        for (var frame = 0; frame < limit && !runtime.Platform.QuitRequested && autoplay is not { Finished: true }; frame++)
        {
            stats.BeginFrame();
            autoplay?.Step();
            runtime.RunFrame(HeadlessFrameTime);
            visit?.AfterFrame();
            stats.EndFrame();
        }
    }
}
