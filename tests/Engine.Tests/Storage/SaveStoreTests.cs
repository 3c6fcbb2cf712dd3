/*
 * Runs SaveStore against real files in a temporary folder, covering round trips, mismatched types,
 * deletion, the backup, failed writes and grouped saves. xUnit builds a new instance of the class
 * for each test case, so each one starts with an emptied log and a TempFolder of its own. Open
 * makes another store on the same path, which is how a test reads what reached the disk instead of
 * what an earlier store holds in memory.
 */
using System.Numerics;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Engine.Tests.Storage;

public sealed class SaveStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// The current runtime is static, so without this reset the lines logged by an earlier test
    /// could enter the counts asserted here.
    /// </summary>
    public SaveStoreTests() => LogCapture.Reset();

    public void Dispose() => folder.Dispose();

    private SaveStore Open() => new(folder.File("save.dat"));

    [Fact]
    public void Without_a_file_nothing_exists_and_loading_fails_clearly()
    {
        var store = Open();

        Assert.False(store.FileExists());
        Assert.False(store.KeyExists("door"));
        Assert.False(store.TryLoad<bool>("door", out _));
        // TryLoad answers a missing key with false, while Load throws and has to name the key in
        // its message.
        var failure = Assert.Throws<SaveStoreException>(() => store.Load<bool>("door"));
        Assert.Contains("door", failure.Message);
        // Asking about keys must not create the file as a side effect.
        Assert.Empty(folder.FileNames());
        Assert.Equal(0, LogCapture.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_first_save_creates_the_file_and_every_type_reads_back_after_reopening()
    {
        var first = Open();
        first.Save("door", true);
        first.Save("lives", 3);
        first.Save("sensitivity", 0.75f);
        first.Save("SceneName", "House");
        first.Save("player", new Vector3(1.5f, -2f, 1e-7f));
        first.Save("inventory", new List<int> { 4, 1, 9 });
        // JSON has no number literal for NaN, so this value checks that the format still carries
        // it.
        first.Save("odd", float.NaN);

        Assert.True(first.FileExists());
        var reopened = Open();
        Assert.True(reopened.Load<bool>("door"));
        Assert.Equal(3, reopened.Load<int>("lives"));
        Assert.Equal(0.75f, reopened.Load<float>("sensitivity"));
        Assert.Equal("House", reopened.Load<string>("SceneName"));
        Assert.Equal(new Vector3(1.5f, -2f, 1e-7f), reopened.Load<Vector3>("player"));
        Assert.Equal(new List<int> { 4, 1, 9 }, reopened.Load<List<int>>("inventory"));
        Assert.True(float.IsNaN(reopened.Load<float>("odd")));
        Assert.Equal(0, LogCapture.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_save_replaces_a_value_of_another_type_and_the_key_stays_present()
    {
        var store = Open();
        store.Save("guid-1", true);
        store.Save("guid-1", 7);

        var reopened = Open();
        Assert.True(reopened.KeyExists("guid-1"));
        Assert.Equal(7, reopened.Load<int>("guid-1"));
        Assert.Throws<SaveStoreException>(() => reopened.Load<bool>("guid-1"));
    }

    [Fact]
    public void A_wrong_typed_read_counts_as_absent_with_one_warning()
    {
        var store = Open();
        store.Save("lives", 2);

        Assert.False(store.TryLoad<string>("lives", out var text));
        Assert.Null(text);
        // Counted before the correctly typed read below, which then shows that the failed read
        // left the stored value alone.
        Assert.Equal(1, LogCapture.Count(LogLevel.Warning));
        Assert.True(Log.Contains("'lives' holds a value of type int, not string"));
        Assert.True(store.TryLoad<int>("lives", out var lives));
        Assert.Equal(2, lives);
    }

    [Fact]
    public void A_saved_list_is_a_copy_of_the_callers_list()
    {
        var store = Open();
        var carried = new List<int> { 1, 2 };
        store.Save("inventory", carried);
        carried.Add(3);
        var loaded = store.Load<List<int>>("inventory");
        // Changes the list on the loading side as well: a shared list would read back as 1, 2, 3
        // after the first Add, or with a 4 after this one.
        loaded.Add(4);

        Assert.Equal(new List<int> { 1, 2 }, store.Load<List<int>>("inventory"));
    }

    [Fact]
    public void Deleting_without_a_file_changes_nothing()
    {
        var store = Open();
        store.DeleteFile();

        Assert.False(store.FileExists());
        Assert.Empty(folder.FileNames());
        Assert.Equal(0, LogCapture.Count(LogLevel.Warning) + LogCapture.Count(LogLevel.Error));
    }

    [Fact]
    public void Deleting_removes_every_key_and_the_backup_so_the_game_cannot_come_back()
    {
        var store = Open();
        store.Save("a", 1);
        store.Save("b", true);
        store.Save("a", 2); // leaves a backup beside the file
        Assert.Contains("save.dat.bak", folder.FileNames());

        store.DeleteFile();

        Assert.False(store.FileExists());
        Assert.False(store.KeyExists("a"));
        Assert.False(store.KeyExists("b"));
        Assert.Empty(folder.FileNames());
        // A new store could bring the data back from a backup left behind, so the deletion is
        // checked again after reopening.
        var reopened = Open();
        Assert.False(reopened.FileExists());
        Assert.False(reopened.KeyExists("a"));
    }

    [Fact]
    public void After_a_delete_a_new_game_starts_from_nothing()
    {
        var store = Open();
        store.Save("old", 1);
        store.Save("old", 2);
        store.DeleteFile();
        store.Save("new", 3);
        store.Save("new", 4);

        var reopened = Open();
        Assert.False(reopened.KeyExists("old"));
        Assert.Equal(4, reopened.Load<int>("new"));
    }

    [Fact]
    public void The_backup_holds_the_content_before_the_last_save()
    {
        var store = Open();
        store.Save("k", 1);
        store.Save("k", 2);

        // The backup is a complete store file in its own right, so a store can open it directly.
        var backup = new SaveStore(folder.File("save.dat.bak"));
        Assert.Equal(1, backup.Load<int>("k"));
        Assert.Equal(2, Open().Load<int>("k"));
    }

    [Fact]
    public void Leftovers_of_an_interrupted_write_do_not_disturb_the_saved_file()
    {
        var store = Open();
        store.Save("k", 1);
        // The leftovers are a text cut off in the middle and an empty file. Neither may be taken
        // for the save, nor stop the next Save from succeeding.
        File.WriteAllText(folder.File("save.dat.tmp"), "{\"half");
        File.WriteAllText(folder.File("save.dat.bak.tmp"), "");

        var reopened = Open();
        Assert.Equal(1, reopened.Load<int>("k"));
        reopened.Save("k", 2);
        Assert.Equal(2, Open().Load<int>("k"));
        Assert.Equal(0, LogCapture.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_save_that_cannot_reach_the_disk_is_logged_and_the_game_goes_on()
    {
        // An ordinary file where a folder is needed makes the write fail without relying on disk
        // space or permissions.
        File.WriteAllText(folder.File("blocker"), "a file where the save folder should be");
        var store = new SaveStore(Path.Combine(folder.File("blocker"), "save.dat"));

        store.Save("k", 5);

        Assert.Equal(1, LogCapture.Count(LogLevel.Error));
        Assert.Equal(5, store.Load<int>("k")); // this run still sees what it saved
    }

    [Fact]
    public void Types_the_store_cannot_keep_are_refused_at_the_save()
    {
        var store = Open();
        Assert.Throws<SaveStoreException>(() => store.Save("when", DateTime.UnixEpoch));
        Assert.Throws<ArgumentNullException>(() => store.Save<string>("name", null!));
        // Both refusals must come before anything is written, so not even an empty file appears.
        Assert.False(store.FileExists());
    }

    [Fact]
    public void Saves_made_together_reach_the_disk_in_one_write_at_the_end_of_the_outermost_scope()
    {
        var store = Open();
        store.Save("inventory", new List<int> { 2 });
        using (store.Together())
        {
            store.Save("inventory", new List<int>());
            // This inner scope has already closed when the disk is read below, so its end must not
            // trigger the write.
            using (store.Together()) store.Save("offering", true);
            // The game sees its own saves at once; the disk has neither until the outer scope ends.
            Assert.True(store.Load<bool>("offering"));
            var meanwhile = Open();
            Assert.Equal(new List<int> { 2 }, meanwhile.Load<List<int>>("inventory"));
            Assert.False(meanwhile.KeyExists("offering"));
        }
        var after = Open();
        Assert.Empty(after.Load<List<int>>("inventory"));
        Assert.True(after.Load<bool>("offering"));
        // One write: the backup is the content from before the scope, not a half of it.
        var backup = new SaveStore(folder.File("save.dat.bak"));
        // With a write for each save, the second one would have backed up the already emptied
        // inventory, and this would read an empty list.
        Assert.Equal(new List<int> { 2 }, backup.Load<List<int>>("inventory"));
        Assert.False(backup.KeyExists("offering"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a newer version's file, kept untouched while this run plays in memory
    public void A_file_deleted_inside_a_scope_stays_deleted_and_a_first_save_inside_one_counts_as_a_file(bool newerOnDisk)
    {
        if (newerOnDisk)
        {
            Open().Save("k", 1);
            // The earlier save supplies a real envelope to copy the format from. The checksum is
            // worked out for the new data, so the version number, not damage, is what sets this
            // file apart.
            File.WriteAllBytes(folder.File("save.dat"), StoreFile.WithData(File.ReadAllText(folder.File("save.dat")), "{}"u8.ToArray(), version: 2));
        }
        // Taken before the store opens: no files in the first case, the newer file in the second.
        // Both must look the same at the end.
        var onDisk = folder.FileNames();
        var store = Open();
        using (store.Together())
        {
            store.Save("door", true);
            Assert.True(store.FileExists());
            Assert.Equal(onDisk, folder.FileNames());
            // The delete also has to drop the save still waiting in the scope, or closing the
            // scope would write "door" after all.
            store.DeleteFile();
        }
        // In the newer-version case save.dat is still in the folder here, so FileExists answers
        // for this run's own data and not for the path.
        Assert.False(store.FileExists());
        Assert.False(store.KeyExists("door"));
        Assert.Equal(onDisk, folder.FileNames());
    }
}
