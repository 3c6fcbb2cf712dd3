using System.Diagnostics;
using System.Globalization;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Engine.Tests.Storage;

/// <summary>
/// A child process saves "k" = 1, 2, 3, ... and reports each value once its Save has returned; the test
/// kills it outright at many different points. Every time, the file must open cleanly and hold at least
/// the last value reported.
/// </summary>
public sealed class SaveStoreCrashTests : IDisposable
{
    private const int Runs = 30;
    private const int ValuesPerRun = 1_000_000;
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(15);
    private readonly TempFolder folder = new();

    public SaveStoreCrashTests() => LogCapture.Reset();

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

    private static async Task<int> RunAndKill(string path, int first, int reportsBeforeKill)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true, // held open: the child quits by itself if this process dies
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ChildAssembly());
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(first.ToString(CultureInfo.InvariantCulture));
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The crash child did not start.");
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

    /// <summary>The child is built beside this assembly's project, in the same configuration.</summary>
    private static string ChildAssembly()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        var testsFolder = here.Parent.Parent!.Parent!.Parent!.FullName;
        var dll = Path.Combine(testsFolder, "StoreCrashChild", "bin", configuration, framework, "Greasepaint.StoreCrashChild.dll");
        Assert.True(File.Exists(dll), $"The crash child is not built at {dll}; build tests/Engine.Tests (it references tests/StoreCrashChild).");
        return dll;
    }

    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return "dotnet";
    }
}
