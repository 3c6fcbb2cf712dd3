using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Game.Tests.Persistence;

namespace Greasepaint.Benchmarks;

/// <summary>
/// Kills (SIGKILL) a child that plays the whole night at random moments, then continues each killed game in a new
/// run and asks the ledger where the story items are: how many continued games lost an item (in no place) or
/// doubled one (in two). The moments are drawn uniformly over the night after the house has started (the child's
/// run from its first line to its last, measured once unkilled first).
/// </summary>
public static class NightKillProbe
{
    private const int Lanes = 6;

    public static void Run(int kills)
    {
        var root = Path.Combine(Path.GetTempPath(), "greasepaint-night-kills-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        var wasToConsole = Log.ToConsole;
        try
        {
            Log.ToConsole = false;
            var whole = Measure(Path.Combine(root, "whole"));
            var results = new List<string>[Lanes];
            var lanes = new Task[Lanes];
            for (var lane = 0; lane < Lanes; lane++)
            {
                var number = lane;
                results[lane] = new List<string>();
                lanes[lane] = Task.Run(() =>
                {
                    var random = new Random(500 + number);
                    for (var k = number; k < kills; k += Lanes)
                    {
                        var folder = Path.Combine(root, "kill" + k);
                        Directory.CreateDirectory(folder);
                        var at = TimeSpan.FromMilliseconds(random.NextDouble() * whole.TotalMilliseconds);
                        var steps = RunAndKill(folder, at);
                        var items = StoryNight.Continue(folder);
                        results[number].Add($"{steps}|{items}");
                        Directory.Delete(folder, recursive: true);
                    }
                });
            }
            Task.WaitAll(lanes);

            int lost = 0, doubled = 0;
            var byStep = new SortedDictionary<string, int>(StringComparer.Ordinal);
            var landed = new SortedDictionary<string, int>(StringComparer.Ordinal);
            foreach (var lane in results)
            {
                foreach (var result in lane)
                {
                    var split = result.IndexOf('|');
                    var steps = result[..split];
                    var items = result[(split + 1)..];
                    landed[steps] = landed.GetValueOrDefault(steps) + 1;
                    var bad = false;
                    foreach (var entry in items.Split(','))
                    {
                        if (entry.EndsWith(":none", StringComparison.Ordinal)) { lost++; bad = true; }
                        if (entry.Contains('+')) { doubled++; bad = true; }
                    }
                    if (!bad) continue;
                    var key = $"after '{steps}': {items}";
                    byStep[key] = byStep.GetValueOrDefault(key) + 1;
                }
            }
            Console.WriteLine("  kills by the last step finished: " + string.Join(", ", landed.Select(p => $"{p.Key} {p.Value}")));
            foreach (var (what, count) in byStep) Console.WriteLine($"  {count} x {what}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"night_kills={kills} night_ms={whole.TotalMilliseconds:0} items_lost={lost} items_doubled={doubled}"));
        }
        finally
        {
            Log.ToConsole = wasToConsole;
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>The child's own part: plays the night on the folder, a line after each step, then waits to be killed.</summary>
    public static int Child(string folder)
    {
        // Ends by itself when the parent goes away (its end of the input pipe closes), so none is left behind.
        new Thread(() =>
        {
            Console.In.ReadToEnd();
            Environment.Exit(0);
        }) { IsBackground = true }.Start();
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f, dataDir: folder);
        Log.ToConsole = false;
        foreach (var step in StoryNight.Steps)
        {
            step.Play(host);
            Console.Out.WriteLine(step.Name);
            Console.Out.Flush();
        }
        Console.Out.WriteLine("done");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    /// <summary>How long the child takes from the house's start to the end of the night.</summary>
    private static TimeSpan Measure(string folder)
    {
        Directory.CreateDirectory(folder);
        using var child = Process.Start(ChildStart(folder)) ?? throw new InvalidOperationException("the night child did not start");
        var line = child.StandardOutput.ReadLine();
        var clock = Stopwatch.StartNew();
        while (line is not null && line != "done") line = child.StandardOutput.ReadLine();
        var whole = clock.Elapsed;
        child.Kill();
        child.WaitForExit();
        if (line != "done") throw new InvalidOperationException("the night child stopped early: " + child.StandardError.ReadToEnd());
        return whole;
    }

    /// <summary>Starts the child, kills it the time after the house's start, and says the last step it had finished.</summary>
    private static string RunAndKill(string folder, TimeSpan at)
    {
        using var child = Process.Start(ChildStart(folder)) ?? throw new InvalidOperationException("the night child did not start");
        var last = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the night child stopped early: " + child.StandardError.ReadToEnd());
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < at && !child.HasExited) Thread.SpinWait(50);
        child.Kill(); // one SIGKILL: no finalisers, no flushing, no goodbye
        child.WaitForExit();
        foreach (var line in child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            last = line;
        return last;
    }

    private static ProcessStartInfo ChildStart(string folder)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        start.ArgumentList.Add("night_child");
        start.ArgumentList.Add(folder);
        return start;
    }
}
