namespace Greasepaint.Engine.Storage;

/// <summary>Where the game's files live: preferences in the user's configuration folder, the save file in the data folder.</summary>
public sealed record StoragePaths(string PreferencesFolder, string DataFolder)
{
    public const string GameFolderName = "Greasepaint";
    public const string PreferencesFileName = "preferences.json";
    public const string SaveFileName = "save.dat";

    public string PreferencesFile => Path.Combine(PreferencesFolder, PreferencesFileName);

    public string SaveFile => Path.Combine(DataFolder, SaveFileName);

    /// <summary>The folders for this machine; a data-dir override puts every file in that one folder.</summary>
    public static StoragePaths ForThisMachine(string? dataDirOverride = null)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride)) return InOneFolder(dataDirOverride);
        if (OperatingSystem.IsWindows())
        {
            return new StoragePaths(
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), GameFolderName),
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), GameFolderName));
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            var support = Path.Combine(home, "Library", "Application Support", GameFolderName);
            return new StoragePaths(support, support);
        }
        return ForXdg(Environment.GetEnvironmentVariable, home);
    }

    public static StoragePaths InOneFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        return new StoragePaths(full, full);
    }

    /// <summary>The XDG base folders; unset, empty or relative variables fall back to the defaults, as the XDG rules say.</summary>
    public static StoragePaths ForXdg(Func<string, string?> environment, string home) => new(
        Path.Combine(XdgFolder(environment("XDG_CONFIG_HOME"), Path.Combine(home, ".config")), GameFolderName),
        Path.Combine(XdgFolder(environment("XDG_DATA_HOME"), Path.Combine(home, ".local", "share")), GameFolderName));

    private static string XdgFolder(string? value, string fallback) =>
        !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : fallback;
}
