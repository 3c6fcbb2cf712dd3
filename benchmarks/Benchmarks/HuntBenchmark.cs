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

    /// <summary>
    /// The clown's tree ticked by hand once a frame through a minute of hunting (patrol, the walk to the player's
    /// footsteps, the chase, the search where the player hid, the patrol again); the median tick.
    /// </summary>
    private static void TreeTick()
    {
        using var host = House();
        var controller = GameObject.FindObjectOfType<GameController>()!;
        var (tree, spawner) = WakeHunter(host);
        tree.Enabled = false;
        var clown = spawner.tempClown!;
        var player = GameObject.FindWithTag("Player")!;
        var ticks = new List<double>(4000);
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            if (Vector3.Distance(player.Transform.Position, clown.Transform.Position) < 3f && GameController.playerState.Value == PlayerState.Normal)
            {
                host.Input.SetKey(Engine.Input.Key.W, false);
                controller.HideState();
            }
            host.Tick();
            var watch = Stopwatch.StartNew();
            tree.TickTree();
            ticks.Add(watch.Elapsed.TotalMicroseconds);
        }
        ticks.Sort();
        Console.WriteLine($"tree_tick_median_us={ticks[ticks.Count / 2]:0.###} (90th {ticks[ticks.Count * 9 / 10]:0.###} us, max {ticks[^1]:0.#} us, {ticks.Count} ticks)");
    }

    /// <summary>
    /// A hunt from each spawn point to warm up, then a third clown's whole hunt measured frame by frame: its
    /// patrol, the walk to the player's footsteps, the chase, the search where the player hid, the patrol again.
    /// The player hides when the clown is three metres off, so the death sequence (not the hunt's) stays out of
    /// it; waking a clown is not counted either: it builds a new object. Allocating frames are named.
    /// </summary>
    private static void HuntAllocation()
    {
        using var host = House();
        var controller = GameObject.FindObjectOfType<GameController>()!;
        for (var warm = 0; warm < 2; warm++)
        {
            WakeHunter(host);
            Hunt(host, controller, null);
            controller.NormalSate();
        }
        var (tree, spawner) = WakeHunter(host);
        host.Tick(2);
        var allocating = new List<string>();
        var (total, frames, chased, searched) = Hunt(host, controller, allocating);
        Console.WriteLine($"hunt_alloc_bytes_per_frame={total / (double)frames:0.##} ({frames} frames of a hunt by {spawner.tempClown?.Name}: " +
                          $"chased {chased}, searched {searched}; {allocating.Count} allocating{(allocating.Count > 0 ? ": " + string.Join(", ", allocating) : "")})");
        _ = tree;
    }

    /// <summary>40 s of the clown hunting the trudging player, who hides once it comes within 3 m.</summary>
    private static (long Bytes, int Frames, bool Chased, bool Searched) Hunt(HeadlessHost host, GameController controller, List<string>? allocating)
    {
        var spawner = GameObject.FindObjectOfType<SpawnClown>()!;
        var clown = spawner.tempClown!;
        var tree = clown.GetComponent<BehaviorTree>()!;
        var player = GameObject.FindWithTag("Player")!;
        const int frames = 60 * 40;
        var total = 0L;
        bool chased = false, searched = false;
        for (var f = 0; f < frames; f++)
        {
            var distance = Vector3.Distance(player.Transform.Position, clown.Transform.Position);
            if (distance < 3f && GameController.playerState.Value == PlayerState.Normal)
            {
                host.Input.SetKey(Engine.Input.Key.W, false);
                controller.HideState();
            }
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Tick();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            chased |= clown.GetComponent<NavAgent>()!.Following is not null;
            searched |= tree.Variables.HasPoint(CanSeeTask.LastSeen) && GameController.playerState.Value == PlayerState.Hiding;
            if (bytes == 0) continue;
            total += bytes;
            if (allocating is not null && allocating.Count < 8) allocating.Add($"frame {f}: {bytes} B");
        }
        return (total, frames, chased, searched);
    }

    /// <summary>
    /// Wakes a clown, and sets the player trudging against the corridor's east wall by the hall, so its footsteps
    /// carry down the corridor and call the clown, which comes, sees the torch and chases.
    /// </summary>
    private static (BehaviorTree Tree, SpawnClown Spawner) WakeHunter(HeadlessHost host)
    {
        var player = GameObject.FindWithTag("Player")!;
        player.Transform.Position = new Vector3(0.4f, 0.05f, -7.3f);
        player.Transform.Rotation = Engine.Mathematics.MathX.Euler(0, -90f, 0);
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
