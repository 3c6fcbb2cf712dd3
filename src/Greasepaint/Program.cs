using Greasepaint.Content;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Raylib.Audio;
using Greasepaint.Engine.Raylib.Window;
using Greasepaint.Engine.Storage;

namespace Greasepaint;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptionsParser.Parse(args, Console.Out, Console.Error, out var exitCode);
        if (options is null) return exitCode;

        var runtime = new EngineRuntime(options.Seed) { WallClock = new SystemWallClock() };
        EngineRuntime.Current = runtime;
        runtime.Render.Cells.Enabled = !options.NoCells;
        SceneCatalog.RegisterAll(runtime.Scenes);
        var scene = options.Scene ?? runtime.Scenes.NameOf(0);
        if (!runtime.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"Unknown scene '{scene}'. Scenes: {string.Join(", ", runtime.Scenes.RegisteredNames)}.");
            return LaunchOptionsParser.UsageError;
        }

        var visit = ViewpointTour.VisitFor(scene, options.At, Console.Error);
        if (options.At is not null && visit is null) return LaunchOptionsParser.UsageError;

        var paths = StoragePaths.ForThisMachine(options.DataDirectory);
        var dataDir = paths.DataFolder;
        try
        {
            Directory.CreateDirectory(dataDir);
            Log.OpenFile(Path.Combine(dataDir, "greasepaint.log"));
            ContentBoot.Initialize(paths);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot use the data folder '{dataDir}': {e.Message}");
            return LaunchOptionsParser.UsageError;
        }
        Log.Info($"Greasepaint {Application.Version}: scene {scene}, seed {options.Seed}, data folder {dataDir}{(options.Headless ? ", headless" : "")}");

        var stats = new FrameStats(options.Frames ?? 100_000);
        try
        {
            if (options.Headless) RunHeadless(runtime, scene, options, stats, visit);
            else RunWindowed(runtime, scene, options, stats, visit);
        }
        finally
        {
            Log.CloseFile();
        }
        if (options.Stats) Console.WriteLine(stats.Summary());
        return 0;
    }

    private static void RunHeadless(EngineRuntime runtime, string scene, LaunchOptions options, FrameStats stats, ViewpointVisit? visit)
    {
        if (options.ScreenshotPath is not null) Log.Warning("--screenshot needs a window; ignored with --headless.");
        runtime.Scenes.LoadNow(scene);
        GameLoops.RunHeadless(runtime, options, stats, visit);
        runtime.NotifyApplicationQuit();
        runtime.Shutdown();
    }

    private static void RunWindowed(EngineRuntime runtime, string scene, LaunchOptions options, FrameStats stats, ViewpointVisit? visit)
    {
        var font = Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf");
        using var window = new DesktopWindow(new WindowOptions(options.Width, options.Height, options.Fullscreen), font);
        runtime.Platform = window.Platform;
        runtime.Scenes.LoadNow(scene);
        var audio = RaylibAudioDevice.TryCreate();
        try
        {
            if (options.TourDirectory is not null) ViewpointTour.Run(runtime, window, audio, scene, options.TourDirectory, Console.Out);
            else GameLoops.RunDesktop(runtime, window, audio, options, stats, visit);
            runtime.NotifyApplicationQuit();
            runtime.Shutdown();
        }
        finally
        {
            audio?.Dispose();
        }
    }
}
