/*
 * Locates the built program, runs commands to completion and reduces screenshots to numbers that
 * tests can compare with thresholds. ProgramPath builds on RepositoryRoot, which climbs from the
 * test's output folder to the one holding the solution file. Run gives back the exit code with the
 * captured output, while Measure and DifferentPixels work on pictures that PngReader has decoded.
 * No state is kept between calls.
 */
using System.Diagnostics;

namespace Greasepaint.Desktop.Tests;

/// <summary>Starts the built program and measures the pictures it saves.</summary>
internal static class ProgramRun
{
    /// <summary>The repository's root folder, found from the test's own folder.</summary>
    public static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Greasepaint.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return dir.FullName;
    }

    /// <summary>The program built beside this test (same configuration).</summary>
    public static string ProgramPath()
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name; // bin/<configuration>/net10.0
        var path = Path.Combine(RepositoryRoot(), "src", "Greasepaint", "bin", configuration, "net10.0", "Greasepaint.dll");
        Assert.True(File.Exists(path), $"the program is not built at {path}");
        return path;
    }

    public static (int Code, string Log) Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Both streams are drained while the process runs; a child that fills an unread pipe would
        // block and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            // Killing the whole tree matters because the command may be a wrapper, such as
            // xvfb-run, with the program as its child.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not finish");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Looks for the exact file name in each PATH folder; an unset PATH counts as empty.
    /// </summary>
    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(d => File.Exists(Path.Combine(d, tool)));

    /// <summary>The spread of the picture's brightness and its number of distinct colours.</summary>
    public static (double StdDev, int Colours) Measure(PngReader.Picture p)
    {
        double sum = 0, sumSq = 0;
        var colours = new HashSet<int>();
        var n = p.Width * p.Height;
        for (var i = 0; i < n; i++)
        {
            var o = i * p.Channels;
            int r = p.Pixels[o], g = p.Pixels[o + 1], b = p.Pixels[o + 2];
            // Brightness is the weighted sum of red, green and blue; the weights add up to 1, so
            // it stays within 0 to 255.
            var l = 0.299 * r + 0.587 * g + 0.114 * b;
            sum += l;
            sumSq += l * l;
            colours.Add(r << 16 | g << 8 | b);
        }
        var mean = sum / n;
        // Variance is the mean of squares minus the squared mean. For a flat picture rounding can
        // make it slightly negative, which Math.Max stops from becoming NaN.
        return (Math.Sqrt(Math.Max(0, sumSq / n - mean * mean)), colours.Count);
    }

    /// <summary>How many pixels of two pictures of one size differ clearly in brightness.</summary>
    public static int DifferentPixels(PngReader.Picture a, PngReader.Picture b)
    {
        var n = Math.Min(a.Width * a.Height, b.Width * b.Height);
        var count = 0;
        for (var i = 0; i < n; i++)
        {
            int oa = i * a.Channels, ob = i * b.Channels;
            // Channel differences are summed: 20 in each gives 60 and is not counted, 21 in each
            // gives 63 and is. Alpha is ignored.
            var d = Math.Abs(a.Pixels[oa] - b.Pixels[ob]) + Math.Abs(a.Pixels[oa + 1] - b.Pixels[ob + 1]) + Math.Abs(a.Pixels[oa + 2] - b.Pixels[ob + 2]);
            if (d > 60) count++;
        }
        return count;
    }
}
