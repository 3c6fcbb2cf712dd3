/*
 * Starts the game, runs it with or without a window, and turns the outcome into an exit code. Main
 * first checks what can be refused cheaply (options, scene, display, viewpoint), then creates and
 * claims the data folder, opens the log and boots the content, and only then hands over to
 * RunHeadless or RunWindowed. Both load the scene, run their loop, record the built-in player's
 * result, and then announce the quit and shut the runtime down, in that order. The result travels
 * back through a ref string, which Main prints after the log is closed.
 */
using Greasepaint.Content;
using Greasepaint.Content.Autoplay;
using Greasepaint.Content.Plans;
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
        // Needed before parsing, because --help lists the names; the real runtime can only be made
        // afterwards, as it takes its seed from the options.
        var sceneNames = SceneNamesOfTheGame();
        var options = LaunchOptionsParser.Parse(args, Console.Out, Console.Error, out var exitCode, sceneNames);
        if (options is null) return exitCode;

        var runtime = new EngineRuntime(options.Seed) { WallClock = new SystemWallClock() };
        // Static code such as WorldRunState.Current finds its runtime through this property, so it
        // is set before any scene loads.
        EngineRuntime.Current = runtime;
        runtime.Render.Cells.Enabled = !options.NoCells;
        SceneCatalog.RegisterAll(runtime.Scenes);

        // Without --scene the first registered scene is used. From here on the name found is what
        // counts, not the text typed.
        var scene = SceneNames.Find(options.Scene ?? sceneNames[0], sceneNames);
        if (scene is null)
        {
            Console.Error.WriteLine($"Unknown scene '{options.Scene}'. Scenes: {string.Join(", ", sceneNames)}.");
            return ExitCodes.UsageError;
        }
        // Tested before the data folder is created, so a start refused here leaves no new folder
        // behind.
        if (!options.Headless && !DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitCodes.NoDisplay;
        }

        var visit = ViewpointTour.VisitFor(scene, options.At, Console.Error);
        // No visit is normal without --at; it is an error only when a viewpoint was asked for.
        if (options.At is not null && visit is null) return LaunchOptionsParser.UsageError;

        var paths = StoragePaths.ForThisMachine(options.DataDirectory);
        var dataDir = paths.DataFolder;
        try
        {
            // Does nothing when the folder already exists.
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot use the data folder '{dataDir}': {e.Message}");
            return ExitCodes.UsageError;
        }
        // Claimed before any file in it is touched: a second copy on the same folder would overwrite the first's saves.
        using var claim = DataFolderLock.TryTake(dataDir);
        // The claim is held until Main returns, so it still covers what is saved during the quit.
        if (claim is null)
        {
            Console.Error.WriteLine($"Greasepaint is already running with the data folder '{dataDir}'. Close that copy first, or give this one another folder with --data-dir.");
            return ExitCodes.AlreadyRunning;
        }

        Log.OpenFile(Path.Combine(dataDir, "greasepaint.log")); // appends; when it cannot be opened the log stays on the console
        ContentBoot.Initialize(paths);
        // The designer's plans are read from the first scene on; the window watches them for changes.
        var plans = options.PlansDirectory is null ? null : new PlanWatch(runtime, Path.GetFullPath(options.PlansDirectory));
        if (options.Language is not null && !StartInLanguage(options.Language)) return ExitCodes.UsageError;
        Log.Info($"Greasepaint {Application.Version}: scene {scene}, seed {options.Seed}, data folder {dataDir}{(options.Headless ? ", headless" : "")}");

        // Sizes the sample buffer: --frames 600 gives 600 slots, and FrameStats clamps larger
        // requests to MaxSamples. Without --frames the length is unknown, so the full size is
        // taken.
        var stats = new FrameStats(options.Frames ?? FrameStats.MaxSamples);
        var autoplay = options.Autoplay ? new Autoplayer(runtime, options.Mode) : null;
        // Stays null unless the built-in player ran to the end of a loop.
        string? night = null;
        try
        {
            if (options.Headless) RunHeadless(runtime, scene, options, stats, visit, autoplay, ref night);
            else RunWindowed(runtime, scene, options, stats, visit, autoplay, plans, ref night);
        }
        finally
        {
            Log.CloseFile();
        }
        if (options.Stats) Console.WriteLine(stats.Summary());
        // An ordinary run counts as done however it ended; only an autoplayed one is judged by its
        // result.
        if (autoplay is null) return ExitCodes.Done;
        Console.WriteLine(night);
        return autoplay.Won ? ExitCodes.Done : ExitCodes.NightNotWon;
    }

    /// <summary>Keeps the language as the language panel does, so the start-up takes it; false when the table lacks it.</summary>
    private static bool StartInLanguage(string language)
    {
        var table = Engine.Localization.Localization.Table;
        if (!table.HasLanguage(language))
        {
            Console.Error.WriteLine($"Unknown language '{language}'. Languages: {string.Join(", ", table.Languages)}.");
            return false;
        }
        // Stored under the language panel's own key, so the choice also holds for later runs
        // without --language.
        Stores.Preferences.SetString(Game.Settings.ButtonLanguage.LanguageKey, language);
        return true;
    }

    /// <summary>The built-in player's night line, read from the game as it stands when the loop ends (before the quit saves).</summary>
    private static string? NightOf(EngineRuntime runtime, LaunchOptions options, Autoplayer? autoplay) =>
        autoplay is null ? null : NightSummary.Line(autoplay, runtime, options.Seed);

    /// <summary>The names of the game's scenes in build order, for --help and for matching --scene.</summary>
    private static string[] SceneNamesOfTheGame()
    {
        // A separate runtime that serves only to collect the names; no scene is loaded in it.
        var catalog = new EngineRuntime();
        SceneCatalog.RegisterAll(catalog.Scenes);
        return catalog.Scenes.RegisteredNames.ToArray();
    }

    private static void RunHeadless(EngineRuntime runtime, string scene, LaunchOptions options, FrameStats stats, ViewpointVisit? visit,
        Autoplayer? autoplay, ref string? night)
    {
        // Only a warning: the run goes on without a picture.
        if (options.ScreenshotPath is not null) Log.Warning("--screenshot needs a window; ignored with --headless.");
        runtime.Scenes.LoadNow(scene);
        GameLoops.RunHeadless(runtime, options, stats, visit, autoplay);
        night = NightOf(runtime, options, autoplay);
        runtime.NotifyApplicationQuit();
        runtime.Shutdown();
    }

    private static void RunWindowed(EngineRuntime runtime, string scene, LaunchOptions options, FrameStats stats, ViewpointVisit? visit,
        Autoplayer? autoplay, PlanWatch? plans, ref string? night)
    {
        // Looked up beside the program, not in the current folder, so it is found wherever the
        // game is started from.
        var font = Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf");
        using var window = new DesktopWindow(new WindowOptions(options.Width, options.Height, options.Fullscreen), font);
        // Set before the scene loads, so that code run by the loading already sees the window's
        // platform.
        runtime.Platform = window.Platform;
        runtime.Scenes.LoadNow(scene);
        // A null device is allowed: the game then runs silent, and HasDevice tells the runtime so.
        var audio = RaylibAudioDevice.TryCreate();
        runtime.Audio.HasDevice = audio is not null;
        try
        {
            // A tour replaces the normal loop and is not given the frame figures, so --stats then
            // reports that too few frames ran.
            if (options.TourDirectory is not null) ViewpointTour.Run(runtime, window, audio, scene, options.TourDirectory, Console.Out);
            else GameLoops.RunDesktop(runtime, window, audio, options, stats, visit, autoplay, plans);
            night = NightOf(runtime, options, autoplay);
            runtime.NotifyApplicationQuit();
            runtime.Shutdown();
        }
        finally
        {
            // Runs even when the loop throws. The window is disposed after this, when the method
            // is left, so the sound device goes first.
            audio?.Dispose();
        }
    }
}
