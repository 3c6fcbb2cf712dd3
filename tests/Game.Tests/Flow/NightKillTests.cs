using System.Diagnostics;
using System.Globalization;
using Greasepaint.Tests.Shared;
using Xunit.Abstractions;

namespace Greasepaint.Game.Tests.Flow;

/// <summary>
/// The whole night, killed outright: the program plays it with --autoplay in a fresh data folder and is killed
/// (SIGKILL) at seeded random moments, each time followed by --autoplay on the same folder, which continues the
/// saved game. The last run must still reach the credits, with every story item used: none lost, none in two places.
/// </summary>
public sealed class NightKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 10;
    private const string Seed = "3";
    private static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(3);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "greasepaint-night-kill", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public async Task A_night_killed_at_random_moments_and_continued_each_time_reaches_the_credits_with_every_item_used()
    {
        Directory.CreateDirectory(folder);
        var random = new Random(2027);
        var killed = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            // From the program's start-up into the night: a whole night takes some four seconds headless after a start-up
            // of a few tenths, and each run goes on from where the last was killed, so short runs spread the kills over
            // most of the night instead of winning it in the first few.
            var after = TimeSpan.FromMilliseconds(300 + random.Next(0, 700));
            var (exited, line) = await RunAndKill(after);
            // A kill counts once the night is under way (its save is there), not one that fell in the start-up.
            if (!exited && File.Exists(Path.Combine(folder, Engine.Storage.StoragePaths.SaveFileName))) killed++;
            output.WriteLine($"kill {kill} after {after.TotalMilliseconds:0} ms: {(exited ? "ended by itself: " + line : "killed")}");
        }
        // Runs that all ended by themselves, or were all killed before the night began, would have tested no kill at all.
        Assert.True(killed >= Kills / 2, $"only {killed} of {Kills} runs were killed inside the night");
        var (code, night) = await RunToEnd();
        output.WriteLine(night);
        if (!night.StartsWith("night: reached=Credits ", StringComparison.Ordinal)) output.WriteLine(LastSteps());
        Assert.StartsWith("night: reached=Credits mode=Relax seed=" + Seed + " ", night);
        Assert.EndsWith(" items=0:used,1:used,2:used,3:used,4:used,5:used,6:used,7:used", night);
        Assert.Equal(0, code);
    }

    /// <summary>The built-in player's last lines in the folder's log: which step it was stuck on, and why.</summary>
    private string LastSteps()
    {
        var log = Path.Combine(folder, "greasepaint.log");
        if (!File.Exists(log)) return "(no log)";
        var lines = File.ReadAllLines(log).Where(l => l.Contains("autoplay:", StringComparison.Ordinal)).ToArray();
        return string.Join(Environment.NewLine, lines.Skip(Math.Max(0, lines.Length - 12)));
    }

    private ProcessStartInfo Start() =>
        ChildProcess.ProgramStartOf("--headless", "--autoplay", "--mode", "Relax", "--seed", Seed, "--data-dir", folder);

    /// <summary>Starts a run and kills it after the time, unless it ended first; its night line if it printed one.</summary>
    private async Task<(bool Exited, string Line)> RunAndKill(TimeSpan after)
    {
        using var child = Process.Start(Start()) ?? throw new InvalidOperationException("The program did not start.");
        var lines = NightLine(child);
        await Task.WhenAny(child.WaitForExitAsync(), Task.Delay(after));
        var ended = child.HasExited;
        if (!ended) child.Kill(); // one SIGKILL: no finalisers, no flushing, no goodbye
        await child.WaitForExitAsync();
        return (ended, await lines);
    }

    private async Task<(int Code, string Line)> RunToEnd()
    {
        using var child = Process.Start(Start()) ?? throw new InvalidOperationException("The program did not start.");
        var line = NightLine(child);
        await child.WaitForExitAsync().WaitAsync(RunTimeout);
        return (child.ExitCode, await line);
    }

    /// <summary>The run's night line (the last line that starts so); its other output, the log, is passed over.</summary>
    private static async Task<string> NightLine(Process child)
    {
        _ = child.StandardError.ReadToEndAsync();
        var night = "";
        while (await child.StandardOutput.ReadLineAsync() is { } line)
            if (line.StartsWith("night: ", StringComparison.Ordinal)) night = line;
        return night;
    }
}
