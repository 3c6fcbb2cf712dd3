using System.Diagnostics;
using System.Globalization;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;
using Greasepaint.Tests.Shared;
using Xunit.Abstractions;

namespace Greasepaint.Engine.Tests.Storage;

/// <summary>
/// A child process saves "k" = 1, 2, 3, ... and reports each value once its Save has returned; the test
/// kills it outright at many different points. Every time, the file must open cleanly and hold at least
/// the last value reported. A second child recovers a damaged file from its good backup and is killed at
/// random moments of that recovery: the next start must always find the backup's data.
/// </summary>
public sealed class SaveStoreCrashTests(ITestOutputHelper output) : IDisposable
{
    private const int Runs = 30;
    private const int RecoveryRuns = 100;
    private const int ValuesPerRun = 1_000_000;
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(15);
    private readonly TempFolder folder = new();


    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_killed_process_never_loses_a_reported_save_nor_damages_the_file()
    {
        var path = folder.File("save.dat");
        var mustHold = 0;
        for (var run = 0; run < Runs; run++)
        {
            // Kill after a varying number of reported saves (none at all in some runs), so the kill
            // lands at many different steps of a write.
            var reportsBeforeKill = run * 7 % 19;
            var first = (run + 1) * ValuesPerRun;
            var reported = await RunAndKill(path, first, reportsBeforeKill);
            if (reported > 0) mustHold = reported;

            LogCapture.Reset();
            var store = new SaveStore(path);
            var found = store.TryLoad<int>("k", out var value);
            Assert.True(LogCapture.Count(LogLevel.Warning) == 0, $"run {run}: {LogCapture.Dump()}");
            if (mustHold == 0)
            {
                // Killed before anything was reported: a value may or may not have made it, but nothing else.
                if (found) Assert.InRange(value, first, first + ValuesPerRun - 1);
                continue;
            }
            Assert.True(found, $"run {run}: nothing saved; log:\n{LogCapture.Dump()}");
            Assert.True(value >= mustHold, $"run {run}: read {value}, but {mustHold} was reported saved");
            Assert.True(value < first + ValuesPerRun, $"run {run}: read {value}, which was never saved");
            Assert.Equal(4096, store.Load<List<int>>("pad").Count);
        }
    }

    [Fact]
    public async Task A_process_killed_while_it_recovers_a_damaged_file_always_leaves_the_backup_to_the_next_start()
    {
        var path = folder.File("save.dat");
        var random = new Random(5);
        var killedMidWay = 0;
        for (var run = 0; run < RecoveryRuns; run++)
        {
            var expected = 1000 + run;
            PrepareDamagedFileWithGoodBackup(path, expected, (RecoveryDamage)(run % 4));
            // Kills from the moment the child is told to go to a few milliseconds later, about as long as a recovery takes.
            var delay = TimeSpan.FromMilliseconds(run % 10 == 0 ? 0 : random.NextDouble() * 6);
            var finished = await RecoverAndKill(path, folder.File("scratch-" + run), delay);
            if (!finished) killedMidWay++;

            LogCapture.Reset();
            var store = new SaveStore(path);
            Assert.True(store.TryLoad<int>("k", out var value), $"run {run} ({(RecoveryDamage)(run % 4)}): the backup's data is lost; log:\n{LogCapture.Dump()}");
            Assert.Equal(expected, value);
            Assert.Equal(4096, store.Load<List<int>>("pad").Count);
            Assert.True(File.Exists(path + ".bak"), $"run {run}: the backup is gone");
        }
        Assert.True(killedMidWay > 0, "no kill landed before the recovery finished");
        output.WriteLine($"{killedMidWay} of {RecoveryRuns} children were killed before their recovery finished");
    }

    private enum RecoveryDamage
    {
        Truncated,
        Garbage,
        Missing,
        FolderInTheWay,
    }

    /// <summary>A file whose backup holds "k" = <paramref name="value"/>, then the file itself damaged in one of several ways.</summary>
    private void PrepareDamagedFileWithGoodBackup(string path, int value, RecoveryDamage damage)
    {
        foreach (var entry in Directory.GetFileSystemEntries(folder.Path))
        {
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
        }
        var padding = new List<int>(4096);
        for (var n = 0; n < 4096; n++) padding.Add(n);
        var store = new SaveStore(path);
        store.Save("pad", padding);
        store.Save("k", value);
        store.Save("k", value + 1); // the backup now holds value
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case RecoveryDamage.Truncated:
                File.WriteAllBytes(path, bytes[..(bytes.Length / 3)]);
                break;
            case RecoveryDamage.Garbage:
                Array.Fill(bytes, (byte)'x', 10, 40);
                File.WriteAllBytes(path, bytes);
                break;
            case RecoveryDamage.Missing:
                File.Delete(path);
                break;
            case RecoveryDamage.FolderInTheWay:
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>Starts a recovering child, lets it begin, kills it after the delay; true when it had finished by then.</summary>
    private static async Task<bool> RecoverAndKill(string path, string scratch, TimeSpan delay)
    {
        using var child = Process.Start(ChildStart("recover", path, scratch)) ?? throw new InvalidOperationException("The crash child did not start.");
        var errors = child.StandardError.ReadToEndAsync();
        var finished = false;
        try
        {
            var ready = await child.StandardOutput.ReadLineAsync().WaitAsync(LineTimeout);
            if (ready != "ready") throw new InvalidOperationException($"The crash child did not get ready: {ready} {await errors}");
            await child.StandardInput.WriteLineAsync("go");
            await child.StandardInput.FlushAsync();
            // The kill is meant to land somewhere inside a recovery of a few milliseconds, so the wait is spun.
            var until = Stopwatch.GetTimestamp() + (long)(delay.TotalSeconds * Stopwatch.Frequency);
            while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);
        }
        finally
        {
            child.Kill(); // the child has no children: one SIGKILL at once, not a walk of the process tree
            finished = await child.StandardOutput.ReadToEndAsync() == "done" + Environment.NewLine;
            await child.WaitForExitAsync();
        }
        return finished;
    }

    private static ProcessStartInfo ChildStart(params string[] args) => ChildProcess.StartOf("StoreCrashChild", "Greasepaint.StoreCrashChild", args);

    private static async Task<int> RunAndKill(string path, int first, int reportsBeforeKill)
    {
        using var child = Process.Start(ChildStart(path, first.ToString(CultureInfo.InvariantCulture))) ?? throw new InvalidOperationException("The crash child did not start.");
        var errors = child.StandardError.ReadToEndAsync();
        var reported = 0;
        try
        {
            for (var n = 0; n < reportsBeforeKill; n++)
            {
                var line = await child.StandardOutput.ReadLineAsync().WaitAsync(LineTimeout);
                if (line is null) throw new InvalidOperationException($"The crash child stopped early: {await errors}");
                reported = int.Parse(line["saved ".Length..], CultureInfo.InvariantCulture);
            }
        }
        finally
        {
            child.Kill(entireProcessTree: true); // SIGKILL: no finalisers, no flushing, no goodbye
            await child.WaitForExitAsync();
        }
        return reported;
    }
}
