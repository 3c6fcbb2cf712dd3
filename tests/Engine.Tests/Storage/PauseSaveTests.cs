/*
 * Loads two behaviours that save on pause and on quit, sends one of the two events through the
 * host runtime, and counts how often the host store raises Written. Each Written event opens the
 * file with a separate SaveStore, so the check sees the disk and not the host store's memory. The
 * number saved tells which callback ran.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Engine.Tests.Storage;

/// <summary>What the objects save when the application pauses or quits reaches the save file in one write.</summary>
public sealed class PauseSaveTests : EngineTestBase
{
    private sealed class SavesOnPause : Behaviour
    {
        public string key = "";

        protected internal override void OnApplicationPause(bool paused)
        {
            if (paused) Stores.Save.Save(key, 1);
        }

        protected internal override void OnApplicationQuit() => Stores.Save.Save(key, 2);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Every_object_saved_on_one_pause_or_quit_reaches_the_disk_together(bool pause, int value)
    {
        LoadScene(_ =>
        {
            new GameObject("a").AddComponent<SavesOnPause>().key = "a";
            new GameObject("b").AddComponent<SavesOnPause>().key = "b";
        });
        // The handler is attached after this tick, so writes made during scene start are not
        // counted.
        Tick();
        var writes = 0;
        var onDiskAtEachWrite = new List<bool>();
        Host.Save.Written += () =>
        {
            writes++;
            var disk = new SaveStore(Host.Save.FilePath);
            onDiskAtEachWrite.Add(disk.KeyExists("a") && disk.KeyExists("b"));
        };

        if (pause) Host.Runtime.NotifyApplicationPause(true);
        else Host.Runtime.NotifyApplicationQuit();

        Assert.Equal(1, writes);
        // Separate writes would add a first entry of false, with only one key on disk.
        Assert.Equal([true], onDiskAtEachWrite);
        var reread = new SaveStore(Host.Save.FilePath);
        Assert.Equal(value, reread.Load<int>("a"));
        Assert.Equal(value, reread.Load<int>("b"));
    }
}
