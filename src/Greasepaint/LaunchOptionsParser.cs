/*
 * Turns the command line into LaunchOptions, or into an error message and an exit code. Parse
 * declares the options, lets System.CommandLine read the arguments, and then invokes the root
 * command, whose action cross-checks the values and fills a local variable that Parse returns.
 * Errors therefore come from two places: text that cannot be converted is caught before the action
 * runs, while bad ranges and clashing options are noted inside it and printed afterwards. A null
 * result means the program should stop with the exit code given, which is 0 when only help was
 * shown.
 */
using System.CommandLine;
using System.Globalization;
using Greasepaint.Content.Autoplay;

namespace Greasepaint;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; a bad value is reported, not guessed at.</summary>
public static class LaunchOptionsParser
{
    /// <summary>
    /// Taken from ExitCodes, so the parser and Main cannot drift apart on what a rejected command
    /// line returns.
    /// </summary>
    public const int UsageError = ExitCodes.UsageError;

    // The smallest window the desktop window lets itself be shrunk to.
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    /// <summary>
    /// The largest width and also the largest height, inclusive; TryParseSize and the --size
    /// message both read it, so they stay in step.
    /// </summary>
    public const int MaxSide = 16384;

    /// <summary>A whole number, or an error that names the option and the text it was given.</summary>
    private static int? WholeNumber(System.CommandLine.Parsing.ArgumentResult result, string option)
    {
        // With no token the text is empty, which fails to parse and is reported like any other
        // wrong text.
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // The invariant culture makes the result independent of the machine's language. A sign is
        // accepted, so a negative --frames gets through here and is refused later by the range
        // check; 3000000000 does not fit an int and is an error here.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        // The added error ends up in the parse result's errors, so Parse stops before the action
        // could see the null.
        result.AddError($"{option} takes a whole number, not '{text}'.");
        return null;
    }

    /// <summary>
    /// Parsed options, or null with <paramref name="exitCode"/> set (0 after --help, 2 after an error). The scene
    /// names, when given, are listed by --help.
    /// </summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode, IReadOnlyList<string>? sceneNames = null)
    {
        // The count is checked because the first name is shown as the default; Main falls back to
        // that same first name.
        var sceneHelp = sceneNames is { Count: > 0 }
            ? $"Scene to start in, in any case (default: {sceneNames[0]}). Scenes: {string.Join(", ", sceneNames)}."
            : "Scene to start in (default: the first one).";
        var scene = new Option<string?>("--scene") { Description = sceneHelp };
        var frames = new Option<int?>("--frames")
        {
            Description = "Run this many frames, then quit.",
            CustomParser = r => WholeNumber(r, "--frames"),
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG at this path." };
        var headless = new Option<bool>("--headless") { Description = "No window and no sound; frames of 1/60 s." };
        // The factory supplies 1 when --seed is absent. The 1 in the custom parser only satisfies
        // the non-nullable type: the error already recorded stops the run before it is used.
        var seed = new Option<int>("--seed")
        {
            Description = "Seed of the game's randomness.",
            DefaultValueFactory = _ => 1,
            CustomParser = r => WholeNumber(r, "--seed") ?? 1,
        };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for preferences, saves and the log." };
        // Read only to detect a clash with --fullscreen; it has no property in LaunchOptions,
        // since a window is what you get without either.
        var windowed = new Option<bool>("--windowed") { Description = "Open in a window (the default)." };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Open fullscreen." };
        var size = new Option<string?>("--size") { Description = "Window size as WIDTHxHEIGHT, e.g. 1600x900." };
        var stats = new Option<bool>("--stats") { Description = "Print frame time and allocation figures at exit." };
        var at = new Option<string?>("--at") { Description = "Start at this viewpoint of the scene." };
        var language = new Option<string?>("--language")
        {
            Description = "Start in this language of the text table (as the language panel would, so it is kept), e.g. Arabic.",
        };
        var tour = new Option<string?>("--tour") { Description = "Visit every viewpoint of the scene, saving DIR/NAME.png each." };
        var noCells = new Option<bool>("--no-cells") { Description = "Draw everything in the view, not only the rooms that can be seen (to compare)." };
        var autoplay = new Option<bool>("--autoplay")
        {
            Description = "A built-in player plays the whole night from the menu (or continues the saved game) and prints how far it got; exit code 0 only at the credits.",
        };
        var mode = new Option<string?>("--mode") { Description = $"The mode --autoplay chooses in the menu: {string.Join(", ", AutoplayMode.Names)} (default: Relax)." };
        var plans = new Option<string?>("--plans")
        {
            Description = "Read the level plans from DIR (holding Levels/ and Prefabs/ as Game.Content/Data does); in the window, a changed plan reloads the level.",
        };
        var root = new RootCommand("Greasepaint, a first-person horror escape game.")
        {
            scene, frames, screenshot, headless, seed, dataDir, windowed, fullscreen, size, stats, at, tour, noCells, language, autoplay, mode, plans,
        };

        // Both variables are captured by the action and filled while Invoke runs. After --help the
        // action has not run, so both are still null.
        LaunchOptions? parsed = null;
        // Only one message is printed, so the order of the checks matters: a plain assignment
        // replaces an earlier message, while ??= keeps it. For example, --frames 0 with --windowed
        // and --fullscreen reports the window clash, not the frame count.
        string? problem = null;
        root.SetAction(r =>
        {
            // These sizes hold when --size is absent and match the defaults in LaunchOptions;
            // change them together.
            var w = 1280;
            var h = 720;
            var sizeText = r.GetValue(size);
            if (sizeText is not null && !TryParseSize(sizeText, out w, out h))
                problem = $"--size '{sizeText}' is not WIDTHxHEIGHT with a width of {MinWidth} to {MaxSide} and a height of {MinHeight} to {MaxSide}.";
            var n = r.GetValue(frames);
            // A null does not match this pattern, so leaving --frames out is no error.
            if (n is <= 0) problem = "--frames must be at least 1.";
            if (r.GetValue(windowed) && r.GetValue(fullscreen)) problem = "--windowed and --fullscreen cannot both be given.";
            var name = r.GetValue(scene);
            if (name is not null && name.Trim().Length == 0) problem = "--scene needs a name.";
            if (r.GetValue(tour) is not null && r.GetValue(headless)) problem = "--tour needs the window; it cannot run with --headless.";
            problem ??= SwitchTakenAsValue("--scene", name) ?? SwitchTakenAsValue("--screenshot", r.GetValue(screenshot));
            var folder = r.GetValue(dataDir);
            if (folder is not null && folder.Trim().Length == 0)
                problem = "--data-dir needs a folder; an empty name would silently mean the user's own folders.";
            problem ??= SwitchTakenAsValue("--data-dir", folder) ?? SwitchTakenAsValue("--language", r.GetValue(language));
            var plansFolder = r.GetValue(plans);
            // An empty name also fails this test, as no such folder exists.
            if (plansFolder is not null && !Directory.Exists(plansFolder)) problem ??= $"--plans '{plansFolder}' is not a folder.";
            var modeName = r.GetValue(mode);
            var modeNumber = modeName is null ? Game.Core.StaticIndexOfZerovazav.Relax : AutoplayMode.Parse(modeName);
            if (modeName is not null && !r.GetValue(autoplay)) problem ??= "--mode is the built-in player's choice; it needs --autoplay.";
            // A negative number is how an unknown mode name shows up here; Relax, used when --mode
            // is absent, must therefore not be negative.
            if (modeNumber < 0) problem ??= $"--mode '{modeName}' is none of {string.Join(", ", AutoplayMode.Names)}.";
            if (r.GetValue(autoplay) && (r.GetValue(tour) is not null || r.GetValue(at) is not null || name is not null))
                problem ??= "--autoplay starts at the menu; it cannot be given with --scene, --at or --tour.";
            // Built even when a problem was noted; Parse then drops it, so no caller sees values
            // that failed a check.
            parsed = new LaunchOptions
            {
                Scene = name,
                Frames = n,
                ScreenshotPath = r.GetValue(screenshot),
                Headless = r.GetValue(headless),
                Seed = r.GetValue(seed),
                DataDirectory = folder,
                Fullscreen = r.GetValue(fullscreen),
                Width = w,
                Height = h,
                Stats = r.GetValue(stats),
                At = r.GetValue(at),
                TourDirectory = r.GetValue(tour),
                NoCells = r.GetValue(noCells),
                Language = r.GetValue(language),
                Autoplay = r.GetValue(autoplay),
                Mode = modeNumber,
                PlansDirectory = plansFolder,
            };
            return 0;
        });

        var result = root.Parse(args);
        // Covers unknown options and failed conversions. Here every error is printed, unlike the
        // single message from the action.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine(e.Message);
            error.WriteLine("Use --help to see the options.");
            exitCode = UsageError;
            return null;
        }
        // Runs either the action or the built-in help, and sends text to the writers passed in, so
        // a caller can capture it.
        exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        // The action returns 0 even when it found a problem, so the exit code has to be replaced
        // here.
        if (problem is not null)
        {
            error.WriteLine(problem);
            exitCode = UsageError;
            return null;
        }
        return parsed;
    }

    /// <summary>An option left without its value takes the next switch as one; that is a mistake, not a name.</summary>
    private static string? SwitchTakenAsValue(string option, string? value) =>
        value is not null && value.StartsWith('-')
            ? $"{option} needs a value, not the switch '{value}'. (A name that starts with '-' can be written as ./{value}.)"
            : null;

    /// <summary>
    /// Accepts 1600x900 or 1600X900 and gives 1600 and 900. Use the out values only when the result
    /// is true: 100x100 returns false but leaves both at 100.
    /// </summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        // Set first because the chain below stops at its first failure and may never reach the
        // parsing that assigns them.
        width = height = 0;
        var parts = text.Split('x', 'X');
        // NumberStyles.None allows digits only, so signs and spaces are refused; 1600x fails on
        // its empty second part.
        return parts.Length == 2 &&
               int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width) &&
               int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) &&
               width is >= MinWidth and <= MaxSide && height is >= MinHeight and <= MaxSide;
    }
}
