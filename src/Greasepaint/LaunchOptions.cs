namespace Greasepaint;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>The scene to start in; null for the first registered scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Frames to run before quitting; null to run until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Where preferences, the save file and the log go instead of the user's own folders.</summary>
    public string? DataDirectory { get; init; }

    public bool Fullscreen { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Stats { get; init; }

    /// <summary>A viewpoint of the scene to start at (--at).</summary>
    public string? At { get; init; }

    /// <summary>A language of the text table to start in and keep in the preferences (--language); null for the stored one.</summary>
    public string? Language { get; init; }

    /// <summary>Where the viewpoint tour saves its pictures (--tour); null for no tour.</summary>
    public string? TourDirectory { get; init; }

    /// <summary>The built-in player plays the night (--autoplay); the run ends at the credits or a lost game.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The mode the built-in player chooses in the menu (--mode), one of the game's five; Relax when not given.</summary>
    public int Mode { get; init; } = Game.Core.StaticIndexOfZerovazav.Relax;

    /// <summary>Draw every renderer in the view, without the rooms' visibility (--no-cells), to compare the two.</summary>
    public bool NoCells { get; init; }

    /// <summary>A designer's folder of plan files read instead of the built-in ones (--plans); watched for changes in the window.</summary>
    public string? PlansDirectory { get; init; }
}
