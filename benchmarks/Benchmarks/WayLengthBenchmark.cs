using System.Diagnostics;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Navigation;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;

namespace Greasepaint.Benchmarks;

/// <summary>
/// The measure behind the hunter's "near" and "far" in "scene1" (Adult): the clown's way to the player, with the
/// player stood at each waypoint of the house in turn; its median and slowest cost, what it costs a frame at one
/// measure every fifth of a second, and the bytes it allocates.
/// </summary>
public static class WayLengthBenchmark
{
    public static void Run()
    {
        using var host = new HeadlessHost(seed: 1);
        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Adult;
        ContentBoot.Initialize();
        SceneCatalog.RegisterAll(host.Scenes);
        host.Load(Scene1Builder.Name);
        host.Tick(10);
        var spawner = GameObject.FindObjectOfType<SpawnClown>()!;
        spawner.CancelInvoke();
        spawner.SpawnPrefabClown();
        host.Tick();
        var agent = spawner.tempClown!.GetComponent<NavAgent>()!;
        var player = GameObject.FindWithTag("Player")!;
        var graph = agent.Graph!;
        var costs = new List<double>(graph.Count * 20);
        for (var warm = 0; warm < graph.Count; warm++) agent.WayLengthTo(graph.Position(warm), player);
        var bytes = 0L;
        var measures = 0;
        var allocating = 0;
        for (var round = 0; round < 20; round++)
        for (var node = 0; node < graph.Count; node++)
        {
            var at = graph.Position(node);
            // Timestamps, not a stopwatch object, so the bytes counted are the measure's own.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            agent.WayLengthTo(at, player);
            var ended = Stopwatch.GetTimestamp();
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            costs.Add(Stopwatch.GetElapsedTime(started, ended).TotalMicroseconds);
            bytes += spent;
            if (spent > 0) allocating++;
            measures++;
        }
        costs.Sort();
        var median = costs[costs.Count / 2];
        var p99 = costs[costs.Count * 99 / 100];
        Console.WriteLine($"hunter_way_median_us={median:0.#} (99th {p99:0.#} us, max {costs[^1]:0.#} us, {graph.Count} waypoints; " +
                          $"at one measure every 12 frames {median / 12:0.##} us a frame; {bytes / (double)measures:0.##} B a measure, {allocating} of {measures} allocating)");
    }
}
