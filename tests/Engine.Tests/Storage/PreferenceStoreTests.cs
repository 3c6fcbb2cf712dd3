/*
 * Checks PreferenceStore against a real preferences.json in a temporary folder. xUnit builds a new
 * instance for each test, so folder and log start empty every time. Calling Open again on the same
 * file stands for a restart: whatever the second store returns must have come from disk, not from
 * the first store's memory.
 */
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public PreferenceStoreTests() => LogCapture.Reset();

    public void Dispose() => folder.Dispose();

    private PreferenceStore Open() => new(folder.File("preferences.json"));

    [Fact]
    public void Absent_keys_read_as_zero_or_empty_without_warnings()
    {
        var store = Open();

        Assert.False(store.HasKey("mode"));
        Assert.Equal(0, store.GetInt("mode"));
        Assert.Equal(0f, store.GetFloat("Music"));
        Assert.Equal("", store.GetString("Language"));
        Assert.Equal(0, LogCapture.Count(LogLevel.Warning));
    }

    [Fact]
    public void Sets_are_visible_at_once_and_survive_without_a_flush()
    {
        var store = Open();
        store.SetInt("mode", 3);
        store.SetFloat("Music", 0.4f);
        store.SetString("Language", "Arabic");

        Assert.Equal(3, store.GetInt("mode"));
        var reopened = Open(); // a new process would see exactly this file
        Assert.True(reopened.HasKey("mode"));
        Assert.Equal(3, reopened.GetInt("mode"));
        Assert.Equal(0.4f, reopened.GetFloat("Music"));
        Assert.Equal("Arabic", reopened.GetString("Language"));
    }

    [Fact]
    public void A_key_holds_the_type_it_was_last_written_with()
    {
        var store = Open();
        store.SetInt("GraphicSetting", 2);
        store.SetString("GraphicSetting", "high");

        // The later SetString replaced the int under the same key. GetString therefore succeeds
        // silently, while GetInt falls back to 0 and logs the one expected warning.
        var reopened = Open();
        Assert.Equal("high", reopened.GetString("GraphicSetting"));
        Assert.Equal(0, reopened.GetInt("GraphicSetting"));
        Assert.Equal(1, LogCapture.Count(LogLevel.Warning));
        Assert.True(Log.Contains("'GraphicSetting' holds a value of type string, not int"));
    }

    [Fact]
    public void Preferences_survive_deleting_the_save_file_in_the_same_folder()
    {
        var preferences = Open();
        var save = new SaveStore(folder.File("save.dat"));
        preferences.SetInt("stxxx", 1);
        // Saving twice leaves a backup beside save.dat, so DeleteFile has two files to remove and
        // must still spare preferences.json.
        save.Save("SceneName", "House");
        save.Save("SceneName", "Basement");

        save.DeleteFile();

        Assert.False(save.KeyExists("SceneName"));
        Assert.Equal(1, Open().GetInt("stxxx"));
        Assert.Equal(new[] { "preferences.json" }, folder.FileNames());
    }
}
