namespace Greasepaint;

/// <summary>The folder of the game's data: --data-dir, or the user's data folder (XDG on Linux).</summary>
public static class DataDirectory
{
    public const string GameFolder = "Greasepaint";

    public static string Resolve(string? overridePath)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) ? xdg : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.GetTempPath();
        return Path.Combine(baseDir, GameFolder);
    }
}
