/*
 * Checks how StoragePaths picks the folders for preferences and saves, and that the static Stores
 * write there. ForXdg takes its variable lookup and home folder as arguments, so the theory needs
 * no change to the process environment; the other tests pass a temporary folder as the override.
 */
using Greasepaint.Engine.Storage;

namespace Greasepaint.Engine.Tests.Storage;

public sealed class StoragePathsTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// Null, empty and relative values fall back to the folder under home. The variables are judged
    /// separately: in the last row the relative config path is dropped while /data is still used.
    /// </summary>
    [Theory]
    [InlineData(null, null, "/home/player/.config/Greasepaint", "/home/player/.local/share/Greasepaint")]
    [InlineData("", "", "/home/player/.config/Greasepaint", "/home/player/.local/share/Greasepaint")]
    [InlineData("/cfg", "/data", "/cfg/Greasepaint", "/data/Greasepaint")]
    [InlineData("relative/cfg", "/data", "/home/player/.config/Greasepaint", "/data/Greasepaint")]
    public void Xdg_folders_are_used_when_set_and_absolute(string? config, string? data, string preferencesFolder, string dataFolder)
    {
        if (!OperatingSystem.IsLinux()) return; // the fixture paths are Unix paths
        var paths = StoragePaths.ForXdg(name => name switch
        {
            "XDG_CONFIG_HOME" => config,
            "XDG_DATA_HOME" => data,
            _ => null,
        }, Home);

        Assert.Equal(preferencesFolder, paths.PreferencesFolder);
        Assert.Equal(dataFolder, paths.DataFolder);
        Assert.Equal(Path.Combine(preferencesFolder, "preferences.json"), paths.PreferencesFile);
        Assert.Equal(Path.Combine(dataFolder, "save.dat"), paths.SaveFile);
    }

    [Fact]
    public void A_data_dir_override_puts_both_files_in_that_folder()
    {
        using var folder = new TempFolder();
        var paths = StoragePaths.ForThisMachine(folder.Path);

        Assert.Equal(folder.File("preferences.json"), paths.PreferencesFile);
        Assert.Equal(folder.File("save.dat"), paths.SaveFile);
    }

    [Fact]
    public void Configured_stores_write_where_the_paths_say()
    {
        using var folder = new TempFolder();
        LogCapture.Reset();
        // Configure comes first, so both static stores point at the temporary folder before either
        // one writes.
        Stores.Configure(folder.Path);

        Stores.Preferences.SetInt("mode", 1);
        Stores.Save.Save("SceneName", "Menu");

        Assert.Equal(new[] { "preferences.json", "save.dat" }, folder.FileNames());
    }
}
