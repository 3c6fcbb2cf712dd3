/*
 * Starts the built program as a child process with chosen arguments and environment, then checks
 * its exit code, its output and what it left in the data folder. The codes expected are 2 for bad
 * arguments, 3 for a data folder already in use, 4 for a missing display and 0 for success. The
 * tests share the private Run helper and a temporary folder that Dispose removes. One test stays
 * in process and feeds FrameStats made-up frame times.
 */
using System.Diagnostics;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Desktop.Tests;

/// <summary>How the program starts, or refuses to, before any window opens: each refusal says why and exits non-zero.</summary>
public sealed class ProgramStartTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets a folder of its own and never
    /// sees another's log or lock.
    /// </summary>
    private readonly DirectoryInfo temp = Directory.CreateTempSubdirectory("greasepaint-start-");

    public void Dispose() => temp.Delete(recursive: true);

    [Theory]
    [InlineData("--data-dir needs a folder", "--headless", "--data-dir", "")]
    [InlineData("--data-dir needs a folder", "--headless", "--data-dir", " ")]
    [InlineData("not the switch '--headless'", "--data-dir", "--headless")]
    [InlineData("not the switch '--stats'", "--headless", "--scene", "--stats")]
    public void A_data_folder_or_scene_left_empty_or_swallowing_a_switch_is_refused(string message, params string[] args)
    {
        // The params array takes whatever follows the message in InlineData, so each case is a
        // whole command line.
        var (code, log) = Run(null, args);

        Assert.Equal(2, code);
        Assert.Contains(message, log);
    }

    [Fact]
    public void A_windowed_start_without_a_display_says_what_is_missing_and_how_to_run_without_one()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Both variables are removed, since either one could still lead the child to a display on
        // a developer's desktop.
        var (code, log) = Run(env => { env.Remove("DISPLAY"); env.Remove("WAYLAND_DISPLAY"); }, "--frames", "1", "--data-dir", Data());

        Assert.Equal(4, code);
        Assert.Contains("needs a graphical display", log);
        Assert.Contains("--headless", log);
        Assert.False(Directory.Exists(Data())); // refused before any folder or file was made
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_touches_no_file()
    {
        Directory.CreateDirectory(Data());
        // The test process plays the first copy: it holds the lock while the child tries the same
        // folder.
        using (var first = DataFolderLock.TryTake(Data()))
        {
            Assert.NotNull(first);
            var (code, log) = Run(null, "--headless", "--frames", "1", "--data-dir", Data());

            Assert.Equal(3, code);
            Assert.Contains("already running with the data folder", log);
            // Checked while the lock is still held, so neither the lock nor the refused start may
            // leave an entry in the folder.
            Assert.Empty(Directory.GetFileSystemEntries(Data()));
        }
        // Once the first copy is gone the folder is free, and its log is appended to, start after start.
        for (var start = 1; start <= 2; start++)
        {
            var (code, log) = Run(null, "--headless", "--frames", "1", "--data-dir", Data());
            Assert.True(code == 0, log);
            // The log must hold one matching line after the first start and two after the second;
            // a log overwritten at start would fail on the second pass.
            Assert.Equal(start, File.ReadAllLines(Path.Combine(Data(), "greasepaint.log")).Count(l => l.Contains(" Greasepaint ")));
        }
    }

    [Fact]
    public void Scenes_are_listed_by_help_and_matched_in_any_case()
    {
        var (helpCode, help) = Run(null, "--help");
        Assert.Equal(0, helpCode);
        Assert.Contains("Scenes: ", help);
        Assert.Contains("Sandbox", help);

        // The odd casing must still find the scene, and the log must then show the scene's own
        // spelling.
        var (code, log) = Run(null, "--headless", "--scene", "sANDBOX", "--frames", "3", "--stats", "--data-dir", Data());
        Assert.True(code == 0, log);
        Assert.Contains("scene Sandbox", log);
        Assert.Contains("too few frames to measure", log); // 3 frames are all warm-up: no figures made of nothing
    }

    [Fact]
    public void Frame_stats_keep_a_bounded_sample_however_many_frames_are_asked_for()
    {
        // The largest possible frame count must not lead to a sample store of that size.
        var stats = new FrameStats(int.MaxValue);
        Assert.Contains("too few frames", stats.Summary());

        var frames = FrameStats.WarmUpFrames + 3 * FrameStats.MaxSamples;
        // Warm-up frames are given 1000 ms so that any leak would upset the percentiles. Later
        // ones cycle through 0 to 9.9 ms: i = 257 gives 5.7.
        for (var i = 0; i < frames; i++) stats.Record(i < FrameStats.WarmUpFrames ? 1000 : (i % 100) / 10.0, 0);

        var summary = stats.Summary();
        // The summary counts all the frames after the warm-up, three times as many as MaxSamples.
        Assert.Contains($"frames={3 * FrameStats.MaxSamples} ", summary);
        // Frame times run evenly from 0 to 9.9 ms: an even sample puts the median near 5 and the warm-up nowhere.
        var p50 = double.Parse(summary.Split("frame_ms_p50=")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(p50, 4.5, 5.5);
        Assert.Contains("frame_ms_p99=9.", summary);
    }

    /// <summary>
    /// Only names the folder and does not create it, which lets a test assert that the program made
    /// none.
    /// </summary>
    private string Data() => Path.Combine(temp.FullName, "data");

    private static (int Code, string Log) Run(Action<IDictionary<string, string?>>? environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(ProgramPath());
        foreach (var a in args) start.ArgumentList.Add(a);
        // Edits the child's copy of the environment; the test process keeps its own unchanged.
        environment?.Invoke(start.Environment);
        using var p = Process.Start(start)!;
        // Reading starts before the wait, as a child blocked on a full pipe would never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not finish");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static string ProgramPath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Greasepaint.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        // With output in bin/<configuration>/net10.0, the parent folder's name is the
        // configuration, so a Debug test run starts the Debug program.
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        var path = Path.Combine(dir.FullName, "src", "Greasepaint", "bin", configuration, "net10.0", "Greasepaint.dll");
        Assert.True(File.Exists(path), $"the program is not built at {path}");
        return path;
    }
}
