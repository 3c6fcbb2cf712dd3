/*
 * Confronts SaveStore and PreferenceStore with entries they cannot read and disks they cannot
 * write. Plant puts an odd entry at the save path, FaultyFiles makes each new file fail, and
 * StoreFile builds a valid envelope with a newer version number. The tests first prepare good
 * files with an ordinary store, and those that count messages then reset the log so that only the
 * store under test is heard. Where the disk must stay as it was, Snapshot is taken before and
 * compared after.
 */
using System.Runtime.InteropServices;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Engine.Tests.Storage;

/// <summary>
/// What else can stand at a store's path, and disks that refuse to write: the game always goes on, a good backup
/// is always used and never lost, and files it cannot write over stay byte for byte as they were.
/// </summary>
public sealed partial class UnusableFileTests : IDisposable
{
    public enum Intruder
    {
        Missing,
        Folder,
        /// <summary>
        /// Opening a pipe for reading normally blocks until a writer appears, so a store that
        /// simply opened it would hang.
        /// </summary>
        NamedPipe,
        /// <summary>
        /// /dev/zero never reaches an end, so reading until end of file would never finish.
        /// </summary>
        LinkToDevice,
        /// <summary>
        /// The link exists although its target does not, so the missing target must not make the
        /// path pass for free.
        /// </summary>
        LinkToNothing,
        /// <summary>
        /// 3 GiB is more than one byte array can hold, so the file cannot be read whole into
        /// memory.
        /// </summary>
        ThreeGigabytes,
    }

    private readonly TempFolder folder = new();
    private readonly string path;

    public UnusableFileTests()
    {
        LogCapture.Reset();
        path = folder.File("save.dat");
    }

    public void Dispose() => folder.Dispose();

    public static TheoryData<Intruder, bool> Intruders()
    {
        var cases = new TheoryData<Intruder, bool>();
        foreach (var intruder in Enum.GetValues<Intruder>())
        {
            cases.Add(intruder, true);
            // Missing without a backup is an ordinary first start, which logs nothing, while the
            // theory expects exactly one warning. That leaves 6 cases with a backup and 5 without.
            if (intruder != Intruder.Missing) cases.Add(intruder, false);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Intruders))]
    public void Whatever_stands_at_the_path_is_set_aside_and_a_good_backup_comes_back(Intruder intruder, bool withBackup)
    {
        // The "or" joins the two patterns inside "is", so the platform check applies to both of
        // them.
        if (intruder is Intruder.NamedPipe or Intruder.LinkToDevice && !OperatingSystem.IsLinux()) return; // needs mkfifo and /dev/zero
        var store = new SaveStore(path);
        store.Save("k", 1);
        if (withBackup) store.Save("k", 2); // the backup holds 1
        File.Delete(path);
        Plant(intruder, path);
        LogCapture.Reset();

        var reopened = new SaveStore(path);

        // With a backup the value falls back to 1, the state before the last save; the 2 went with
        // the deleted file. Without one the key is absent, giving null.
        Assert.Equal(withBackup ? 1 : (int?)null, reopened.TryLoad<int>("k", out var value) ? value : null);
        Assert.True(LogCapture.Count(LogLevel.Warning) == 1, LogCapture.Dump());
        // Entries are listed rather than files, because a folder set aside is still a folder.
        var setAside = Directory.GetFileSystemEntries(folder.Path, "save.dat.corrupt-*");
        Assert.Equal(intruder == Intruder.Missing ? 0 : 1, setAside.Length);
        // Restoring must copy the backup, not move it, so it is still there afterwards.
        Assert.Equal(withBackup, File.Exists(path + ".bak"));

        // The next start reads a regular file in place without a word, and saving works again.
        reopened.Save("k", 3);
        LogCapture.Reset();
        Assert.Equal(3, new SaveStore(path).Load<int>("k"));
        Assert.Equal(0, LogCapture.Count(LogLevel.Warning) + LogCapture.Count(LogLevel.Error));
    }

    [Fact]
    public void A_good_backup_survives_any_number_of_starts_and_saves_while_it_cannot_be_restored()
    {
        var store = new SaveStore(path);
        store.Save("k", 1);
        store.Save("k", 2);
        File.Delete(path);
        var backup = File.ReadAllBytes(path + ".bak");

        for (var start = 0; start < 3; start++)
        {
            // Each new store is another start. Restoring fails, yet 1 is served from the backup;
            // the save of 10, 11 or 12 fails too, so the next round must read 1 again.
            var full = new SaveStore(path, new FaultyFiles(FaultyFiles.Fault.Full));
            Assert.Equal(1, full.Load<int>("k"));
            full.Save("k", 10 + start);
        }

        Assert.Equal(backup, File.ReadAllBytes(path + ".bak"));
        Assert.Equal(1, new SaveStore(path).Load<int>("k")); // and a start with room restores it
        Assert.True(File.Exists(path));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_disk_that_refuses_writes_the_game_goes_on_says_so_once_and_the_old_files_stay_byte_for_byte(bool readOnly)
    {
        var fault = readOnly ? FaultyFiles.Fault.ReadOnly : FaultyFiles.Fault.Full;
        var good = new SaveStore(path);
        good.Save("k", 1);
        good.Save("k", 2);
        new PreferenceStore(folder.File("preferences.json")).SetInt("mode", 3);
        var before = Snapshot();
        LogCapture.Reset();

        // Both stores share this instance, so FailedWrites adds up their failures. The single
        // error allowed in the log likewise covers the two together.
        var files = new FaultyFiles(fault);
        var save = new SaveStore(path, files);
        var preferences = new PreferenceStore(folder.File("preferences.json"), files);
        for (var i = 0; i < 20; i++)
        {
            save.Save("k", 100 + i);
            save.Save("door", true);
            preferences.SetInt("mode", i % 5);
        }
        save.DeleteFile();
        save.Save("after", 1);

        // A count this high shows that the stores keep trying after the first failure, although
        // they report it only once.
        Assert.True(files.FailedWrites > 40);
        Assert.Equal(1, save.Load<int>("after")); // this run still sees what it saved
        Assert.Equal(4, preferences.GetInt("mode"));
        Assert.True(LogCapture.Count(LogLevel.Error) == 1, LogCapture.Dump());
        Assert.Contains("progress will not be kept", LogCapture.Dump());
        // The delete went through (deleting needs no room); everything else is as it was, with no leftovers.
        before.Remove("save.dat");
        before.Remove("save.dat.bak");
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_file_damaged_on_a_full_disk_keeps_its_backup_and_the_game_plays_the_backup()
    {
        var store = new SaveStore(path);
        store.Save("k", 1);
        store.Save("k", 2);
        File.WriteAllText(path, "{\"half");
        var before = Snapshot();

        var full = new SaveStore(path, new FaultyFiles(FaultyFiles.Fault.Full));

        Assert.Equal(1, full.Load<int>("k"));
        full.Save("k", 5);
        // Equal snapshots mean that the damaged file was not even moved aside, and that the
        // half-written files FaultyFiles leaves behind were cleaned up.
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Links_planted_at_temporary_paths_are_removed_unfollowed_and_their_targets_stay_untouched()
    {
        var store = new SaveStore(path);
        store.Save("k", 1);
        var target = folder.File("victim.txt");
        File.WriteAllText(target, "not a save");
        // Writing through any of these links would overwrite victim.txt. They cover the two fixed
        // temporary names and one with 32 hex digits in it.
        File.CreateSymbolicLink(path + ".tmp", target);
        File.CreateSymbolicLink(path + ".bak.tmp", target);
        File.CreateSymbolicLink(path + ".0123456789abcdef0123456789abcdef.tmp", target);

        var reopened = new SaveStore(path);
        reopened.Save("k", 2);
        reopened.Save("k", 3);

        Assert.Equal("not a save", File.ReadAllText(target));
        Assert.Equal(["save.dat", "save.dat.bak", "victim.txt"], folder.FileNames());
        Assert.Equal(3, new SaveStore(path).Load<int>("k"));
        // A new temporary file is never opened through anything already there.
        Assert.Throws<IOException>(() => StoreFileSystem.Real.WriteNew(path, "x"u8));
    }

    [Fact]
    public void A_save_of_a_newer_version_is_kept_untouched_until_the_player_starts_over()
    {
        var store = new SaveStore(path);
        store.Save("k", 1);
        store.Save("k", 2);
        // The checksum is computed for the new data, so the file is turned away for its version
        // and not as damaged. It also holds a type named "future" that must not be treated as
        // corruption.
        var newer = StoreFile.WithData(File.ReadAllText(path), "{\"k\":{\"t\":\"int\",\"v\":9},\"z\":{\"t\":\"future\",\"v\":[]}}"u8.ToArray(), version: 2);
        File.WriteAllBytes(path, newer);
        var before = Snapshot();
        LogCapture.Reset();

        var fresh = new SaveStore(path);
        Assert.True(fresh.IsFromNewerVersion);
        Assert.False(fresh.FileExists());
        Assert.False(fresh.KeyExists("k"));
        Assert.Contains("newer version", LogCapture.Dump());
        // From here the store works on data of its own: FileExists turns true with this save and
        // false with the delete, while the snapshot proves that the newer file and its backup were
        // never touched.
        fresh.Save("k", 5);
        Assert.True(fresh.FileExists());
        Assert.Equal(5, fresh.Load<int>("k"));
        fresh.DeleteFile(); // a lost game of the fresh one
        Assert.False(fresh.FileExists());
        Assert.Equal(before, Snapshot());
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));

        // StartOver lifts the hold that DeleteFile left in place, so the next save reaches the
        // disk and a later start reads 6.
        fresh.StartOver();
        fresh.Save("k", 6);

        Assert.False(fresh.IsFromNewerVersion);
        var reopened = new SaveStore(path);
        Assert.False(reopened.IsFromNewerVersion);
        Assert.Equal(6, reopened.Load<int>("k"));
    }

    /// <summary>
    /// Maps each file name to its content in hex, so one comparison reveals added, removed and
    /// changed files alike.
    /// </summary>
    private Dictionary<string, string> Snapshot()
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in folder.FileNames()) files[name] = Convert.ToHexString(File.ReadAllBytes(folder.File(name)));
        return files;
    }

    /// <summary>
    /// The path must be free before the call, since creating a pipe, link or new file fails on an
    /// existing entry.
    /// </summary>
    private static void Plant(Intruder intruder, string at)
    {
        switch (intruder)
        {
            case Intruder.Missing:
                return;
            case Intruder.Folder:
                // The inner folder makes the intruder non-empty, so a plain, non-recursive delete
                // could not remove it.
                Directory.CreateDirectory(Path.Combine(at, "inside"));
                return;
            case Intruder.NamedPipe:
                // 0x1B6 is octal 666, read and write for everyone before the umask applies; C# has
                // no octal literals. mkfifo returns 0 on success.
                Assert.Equal(0, MakeFifo(at, 0x1B6));
                return;
            case Intruder.LinkToDevice:
                File.CreateSymbolicLink(at, "/dev/zero");
                return;
            case Intruder.LinkToNothing:
                File.CreateSymbolicLink(at, at + ".nowhere");
                return;
            case Intruder.ThreeGigabytes:
                using (var stream = new FileStream(at, FileMode.CreateNew)) stream.SetLength(3L << 30); // sparse: no real room taken
                return;
        }
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, uint mode);
}
