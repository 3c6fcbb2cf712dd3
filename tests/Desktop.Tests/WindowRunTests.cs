using System.Diagnostics;
using Xunit.Abstractions;

namespace Greasepaint.Desktop.Tests;

/// <summary>Runs the built program in a virtual display and checks the picture it saved.</summary>
public sealed class WindowRunTests(ITestOutputHelper output)
{
    [Fact]
    public void SandboxDrawsAVariedPictureAndQuitsCleanly()
    {
        if (!OnPath("xvfb-run"))
        {
            output.WriteLine("SKIPPED: xvfb-run is not installed, so no virtual display can be opened.");
            return;
        }
        var program = ProgramPath();
        var temp = Directory.CreateTempSubdirectory("greasepaint-window-");
        try
        {
            var shot = Path.Combine(temp.FullName, "shot.png");
            var (code, log) = Run("xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet", program,
                "--scene", "Sandbox", "--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(temp.FullName, "data"));
            output.WriteLine(log);
            Assert.Equal(0, code);
            Assert.True(File.Exists(shot), "no screenshot was saved");

            var picture = PngReader.Read(shot);
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            var (stddev, colours) = Measure(picture);
            output.WriteLine($"luminance stddev {stddev:0.0}, {colours} distinct colours");
            Assert.True(stddev > 4, $"the picture is nearly uniform (stddev {stddev:0.00})");
            Assert.True(colours > 500, $"the picture has only {colours} colours");
            Assert.True(File.Exists(Path.Combine(temp.FullName, "data", "greasepaint.log")), "no log file in the data folder");
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    [Fact]
    public void TheTourSavesOnePictureForEachViewpointAndPrintsItsFrameTimes()
    {
        if (!OnPath("xvfb-run"))
        {
            output.WriteLine("SKIPPED: xvfb-run is not installed, so no virtual display can be opened.");
            return;
        }
        var temp = Directory.CreateTempSubdirectory("greasepaint-tour-");
        try
        {
            var dir = Path.Combine(temp.FullName, "tour");
            var (code, log) = Run("xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet", ProgramPath(),
                "--scene", "Sandbox", "--tour", dir, "--data-dir", Path.Combine(temp.FullName, "data"));
            output.WriteLine(log);
            Assert.Equal(0, code);
            foreach (var name in new[] { "room", "props", "portal" })
            {
                var picture = PngReader.Read(Path.Combine(dir, name + ".png"));
                Assert.True(Measure(picture).StdDev > 4, $"{name}.png is nearly uniform");
                Assert.Contains($"viewpoint {name}: frames=", log);
            }
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("--at", "NoSuchPlace")]
    [InlineData("--scene", "NoSuchRoom")]
    [InlineData("--frames", "0")]
    [InlineData("--size", "12xabc")]
    [InlineData("--frames", "many")]
    [InlineData("--seed", "x1")]
    public void BadArgumentsEndWithCodeTwoAndAMessage(string option, string value)
    {
        var (code, log) = Run("dotnet", ProgramPath(), "--headless", option, value, "--data-dir", Path.GetTempPath());
        Assert.Equal(2, code);
        // The message says what was wrong: the option or the value it was given.
        Assert.True(log.Contains(option, StringComparison.Ordinal) || log.Contains(value, StringComparison.Ordinal), log);
    }

    private static (double StdDev, int Colours) Measure(PngReader.Picture p)
    {
        double sum = 0, sumSq = 0;
        var colours = new HashSet<int>();
        var n = p.Width * p.Height;
        for (var i = 0; i < n; i++)
        {
            var o = i * p.Channels;
            int r = p.Pixels[o], g = p.Pixels[o + 1], b = p.Pixels[o + 2];
            var l = 0.299 * r + 0.587 * g + 0.114 * b;
            sum += l;
            sumSq += l * l;
            colours.Add(r << 16 | g << 8 | b);
        }
        var mean = sum / n;
        return (Math.Sqrt(Math.Max(0, sumSq / n - mean * mean)), colours.Count);
    }

    private static (int Code, string Log) Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not finish");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The program built beside this test (same configuration), found from the repository root.</summary>
    private static string ProgramPath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Greasepaint.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name; // bin/<configuration>/net10.0
        var path = Path.Combine(dir.FullName, "src", "Greasepaint", "bin", configuration, "net10.0", "Greasepaint.dll");
        Assert.True(File.Exists(path), $"the program is not built at {path}");
        return path;
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(d => File.Exists(Path.Combine(d, tool)));
}
