using System.Diagnostics;
using System.Globalization;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Menu;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Benchmarks;

/// <summary>
/// Start-up cost. launch_to_menu_frame_ms: the program started as a player starts it, from the process start to
/// the end of the menu's first drawn frame (with a display; headless without one), the median of three launches.
/// scene1_build_ms: building "scene1" the way Play does, after the shortest real time a player can spend in the menu
/// before it (Play's fade), in a fresh process's first build; scene1_rebuild_ms: the same scene built again.
/// </summary>
public static class StartupBenchmark
{
    private const int Launches = 3;

    public static void Run()
    {
        LaunchToMenu();
        BuildAfterMenu();
    }

    private static void LaunchToMenu()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Greasepaint.dll");
        var windowed = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var times = new List<double>();
        for (var i = 0; i < Launches; i++)
        {
            var data = Path.Combine(Path.GetTempPath(), "greasepaint-startup-" + Guid.NewGuid().ToString("N"));
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { program, "--frames", "1", "--stats", "--data-dir", data }) start.ArgumentList.Add(a);
            if (!windowed) start.ArgumentList.Add("--headless");
            using var process = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
            var output = process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            times.Add(FirstFrameMs(output));
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
        times.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"launch_to_menu_frame_ms={times[Launches / 2]:0.#} ({(windowed ? "window" : "headless, no display")})"));
    }

    private static double FirstFrameMs(string output)
    {
        const string Marker = "first_frame_ms=";
        var at = output.IndexOf(Marker, StringComparison.Ordinal);
        if (at < 0) throw new InvalidOperationException("the program printed no start-up figure: " + output);
        var end = at + Marker.Length;
        while (end < output.Length && !char.IsWhiteSpace(output[end])) end++;
        return double.Parse(output.AsSpan(at + Marker.Length, end - at - Marker.Length), CultureInfo.InvariantCulture);
    }

    private static void BuildAfterMenu()
    {
        using var host = new HeadlessHost(seed: 1);
        ContentBoot.Initialize();
        SceneCatalog.RegisterAll(host.Scenes);
        host.Load(MenuScene.Name);
        // The menu runs at its frame rate for as long as Play's fade lasts, in real time.
        var menu = Stopwatch.StartNew();
        while (menu.Elapsed.TotalSeconds < Game.Flow.CanvasModeGame.PlayFadeSeconds)
        {
            host.Tick();
            Thread.Sleep(16);
        }
        var first = Time(host);
        host.Tick(10);
        var again = Time(host);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scene1_build_ms={first:0.#}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scene1_rebuild_ms={again:0.#}"));
    }

    private static double Time(HeadlessHost host)
    {
        var clock = Stopwatch.StartNew();
        host.Load(Scene1Builder.Name);
        host.Runtime.RunPendingStarts();
        return clock.Elapsed.TotalMilliseconds;
    }
}
