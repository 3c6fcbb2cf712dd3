/*
 * Tests that log lines, stores and texts follow the runtime of the running flow, and that the log
 * copes with a missing runtime, a full disk or a file it cannot open. One test interleaves two
 * hosts and another uses a thread without any runtime. The remaining tests reset the log capture
 * first and then write through the static log. Files go into a temporary folder that is removed
 * after the runtime is shut down.
 */
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Localization;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.Tests.Storage;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Engine.Tests.Logging;

/// <summary>The log, the stores and the texts belong to the runtime that runs them; the log never throws.</summary>
public sealed class RuntimeLogTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        // There may be no current runtime here, hence the null check. Shutdown comes before the
        // folder is removed, as the runtime may still use files in it.
        EngineRuntime.CurrentOrNull?.Shutdown();
        folder.Dispose();
    }

    [Fact]
    public async Task Runtimes_on_parallel_flows_keep_their_own_lines_stores_and_language()
    {
        var table = LocalizationTable.Parse("Key,English,Russian\nmenu.play,Play,Играть\n");
        async Task<(string[] Lines, bool OtherSave, string Text)> Run(string name, string language)
        {
            // Handing control back before the host is made lets the second run start while the
            // first is under way.
            await Task.Yield();
            using var host = new HeadlessHost(dataDir: Path.Combine(folder.Path, name));
            Strings.Load(table);
            Strings.SetLanguage(language);
            for (var i = 0; i < 50; i++)
            {
                Log.Info($"{name} {i}");
                Stores.Save.Save(name, i);
                // Yielding after each line mixes the two runs and may resume on another thread, so
                // the runtime has to travel with the async flow and not with the thread.
                await Task.Yield();
            }
            var lines = Array.ConvertAll(Log.Lines.ToArray(), l => l.Text);
            // Each run looks for the key that the other one saved, which must not be visible in
            // its own store.
            return (lines, Stores.Save.KeyExists(name == "a" ? "b" : "a"), Strings.Get("menu.play"));
        }

        var results = await Task.WhenAll(Run("a", "English"), Run("b", "Russian"));

        Assert.All(results[0].Lines, l => Assert.StartsWith("a ", l));
        Assert.All(results[1].Lines, l => Assert.StartsWith("b ", l));
        Assert.Equal(50, results[0].Lines.Length);
        Assert.False(results[0].OtherSave || results[1].OtherSave);
        Assert.Equal(("Play", "Играть"), (results[0].Text, results[1].Text));
    }

    [Fact]
    public void Outside_a_runtime_a_line_goes_to_the_console_and_the_stores_and_texts_say_what_is_missing()
    {
        // An exception that escapes a plain thread would end the process, so failed assertions are
        // caught there and checked after Join.
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                Log.Error("written where no runtime runs");
                Assert.Empty(Log.Lines);
                Assert.Contains("No engine runtime", Assert.Throws<InvalidOperationException>(() => Stores.Save).Message);
                Assert.Contains("No engine runtime", Assert.Throws<InvalidOperationException>(() => Strings.Get("menu.play")).Message);
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        // A new thread normally inherits the execution context of its starter, and the current
        // runtime with it. Flow is suppressed for Start alone and restored right after on this
        // same thread, as the control object requires.
        using (ExecutionContext.SuppressFlow()) thread.Start(); // a thread that carries no runtime
        thread.Join();
        Assert.Null(failure);
    }

    [Fact]
    public void Lines_carry_the_time_of_the_runtimes_wall_clock_into_the_log_file()
    {
        LogCapture.Reset();
        EngineRuntime.Current.WallClock = new FixedWallClock(new DateTime(2031, 4, 5, 6, 7, 8, 9, DateTimeKind.Utc));
        var path = folder.File("game.log");
        // Existing content must survive, since opening the log appends to the file.
        File.WriteAllText(path, "earlier run\n");

        Assert.True(Log.OpenFile(path));
        Log.Warning("the door sticks");
        // The file is closed before it is read, so the line is surely on disk and the file is
        // free.
        Log.CloseFile();

        // The 9 milliseconds are padded to three digits, and the time is written as UTC with a Z.
        Assert.Equal(["earlier run", "2031-04-05T06:07:08.009Z [warning] the door sticks"], File.ReadAllLines(path));
        Assert.Equal(new DateTime(2031, 4, 5, 6, 7, 8, 9, DateTimeKind.Utc), Log.Lines[0].Time);
    }

    [Fact]
    public void On_a_full_disk_log_lines_are_dropped_and_counted_and_nothing_throws()
    {
        LogCapture.Reset();
        var full = new FailingStream();
        Assert.True(Log.OpenFile(folder.File("game.log"), _ => full));

        Log.Info("one");
        Log.Error("two");

        // Two attempts for two lines mean that each line is written on its own, that opening wrote
        // nothing, and that the first failure did not stop the second line from being tried.
        Assert.Equal(2, full.Attempts);
        Assert.Equal(2, Log.DroppedLines);
        Assert.Equal(2, Log.Lines.Count); // still readable in memory
        Log.CloseFile();
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_the_log_on_the_console_with_one_warning()
    {
        LogCapture.Reset();
        var blocked = folder.File("taken");
        Directory.CreateDirectory(blocked); // a folder where the file should be

        Assert.False(Log.OpenFile(blocked));

        Assert.Equal(1, LogCapture.Count(LogLevel.Warning));
        Log.Info("goes on");
        // With no file open, a line that reaches only the console and memory does not count as
        // dropped.
        Assert.Equal(0, Log.DroppedLines);
    }
}
