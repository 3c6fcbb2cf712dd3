using System.Diagnostics;
using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Navigation;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;

namespace Greasepaint.Benchmarks;

/// <summary>
/// The hunt's figures in "scene1" (Adult mode): A* across the house's waypoint graph, one tick of the clown's
/// tree while it patrols, hears, chases and catches, and the allocation of the frames of such a hunt.
/// </summary>
public static class HuntBenchmark
{
    public static void Run(string only)
    {
        if (only is "" or "astar") AStar();
        if (only is "" or "tree") TreeTick();
        if (only is "" or "hunt") HuntAllocation();
    }

    private static HeadlessHost House()
    {
        var host = new HeadlessHost(seed: 1);
        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Adult;
        ContentBoot.Initialize();
        SceneCatalog.RegisterAll(host.Scenes);
        host.Load(Scene1Builder.Name);
        host.Tick(10);
        return host;
    }

    /// <summary>Every pair of waypoints, each searched 200 times; the median of the per-pair averages.</summary>
    private static void AStar()
    {
        using var host = House();
        // The bedroom door open, so its rooms count too.
        GameObject.Find("BedroomDoor")!.GetComponent<Game.World.Door>()!.isOpen = true;
        var graph = GameObject.FindObjectOfType<NavigationGraph>()!.Graph;
        var path = new List<int>(64);
        var perSearch = new List<double>();
        for (var warm = 0; warm < 1000; warm++) graph.FindPath(warm % graph.Count, (warm * 7) % graph.Count, path, "Enemy");
        const int repeats = 200;
        for (var a = 0; a < graph.Count; a++)
        for (var b = 0; b < graph.Count; b++)
        {
            if (a == b) continue;
            var watch = Stopwatch.StartNew();
            for (var r = 0; r < repeats; r++) graph.FindPath(a, b, path, "Enemy");
            perSearch.Add(watch.Elapsed.TotalMicroseconds / repeats);
        }
        perSearch.Sort();
        Console.WriteLine($"astar_house_median_us={perSearch[perSearch.Count / 2]:0.###} (max {perSearch[^1]:0.###} us, {graph.Count} waypoints, {perSearch.Count} pairs)");
    }

    /// <summary>The clown's tree ticked by hand once a frame for a minute of hunting; the median tick.</summary>
    private static void TreeTick()
    {
        using var host = House();
        var (tree, _) = WakeHunter(host);
        tree.Enabled = false;
        var ticks = new List<double>(4000);
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            host.Tick();
            var watch = Stopwatch.StartNew();
            tree.TickTree();
            ticks.Add(watch.Elapsed.TotalMicroseconds);
        }
        ticks.Sort();
        Console.WriteLine($"tree_tick_median_us={ticks[ticks.Count / 2]:0.###} (90th {ticks[ticks.Count * 9 / 10]:0.###} us, {ticks.Count} ticks)");
    }

    /// <summary>
    /// A hunt from each spawn point to warm up, then a third clown's whole hunt (patrol, the walk to a noise, the chase through a
    /// door it opens, the catch and the stand over the player) measured frame by frame. Waking a clown is not
    /// counted: it builds a new object. The frames that did allocate are named with what they held.
    /// </summary>
    private static void HuntAllocation()
    {
        using var host = House();
        // Both spawn points' hunts once first, so lists of the frame have grown to what a hunt needs.
        WakeHunter(host);
        host.TickSeconds(40f);
        WakeHunter(host);
        host.TickSeconds(40f);
        var (tree, spawner) = WakeHunter(host);
        host.Tick(2);
        var allocating = new List<string>();
        const int frames = 60 * 40;
        var total = 0L;
        for (var f = 0; f < frames; f++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Tick();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) continue;
            total += bytes;
            if (allocating.Count < 8) allocating.Add($"frame {f}: {bytes} B");
        }
        var caught = tree.Variables.GetFlag("caught");
        Console.WriteLine($"hunt_alloc_bytes_per_frame={total / (double)frames:0.##} ({frames} frames, {allocating.Count} of them allocating{(allocating.Count > 0 ? ": " + string.Join(", ", allocating) : "")}; the player {(caught ? "caught" : "not caught")} by {spawner.tempClown?.Name})");
    }

    /// <summary>
    /// Wakes a clown, and sets the player trudging against the hall's west wall so its footsteps call the clown
    /// over; it comes, sees, chases and catches.
    /// </summary>
    private static (BehaviorTree Tree, SpawnClown Spawner) WakeHunter(HeadlessHost host)
    {
        var player = GameObject.FindWithTag("Player")!;
        player.Transform.Position = new Vector3(-2.5f, 0.05f, -5f);
        player.Transform.Rotation = Engine.Mathematics.MathX.Euler(0, 90f, 0);
        // W held: the desktop controls feed the walk, as a player's key would.
        host.Input.SetKey(Engine.Input.Key.W, true);
        var spawner = GameObject.FindObjectOfType<SpawnClown>()!;
        // The level's own wake-up at 60 s would replace the measured clown.
        spawner.CancelInvoke();
        spawner.SpawnPrefabClown();
        host.Tick();
        return (spawner.tempClown!.GetComponent<BehaviorTree>()!, spawner);
    }
}
