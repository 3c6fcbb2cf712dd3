using System.Numerics;
using Greasepaint.Content.Scenes;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Benchmarks.Rendering;

/// <summary>
/// The frame in the 1280x720 window while the clown hunts (Adult mode): in the Sandbox, the viewer watching the
/// room; in scene1, the player in the hall looking up the corridor as a clown comes out of the far end. Each
/// frame is the game's frame and its picture, swapped to the screen; the median and the 90th percentile of the
/// frames from the clown's waking on. The target is the 60 Hz frame: 16.7 ms.
/// </summary>
public static class HuntWindowBenchmark
{
    private const double TargetMs = 16.7;
    private const int Frames = 600;

    public static void Run()
    {
        Measure(SandboxScene.Name, "hunt_window_sandbox", null);
        Measure(Scene1Builder.Name, "hunt_window_scene1", window => window.Place(new Vector3(0f, 0.05f, -3.2f), 0f, 0f));
    }

    private static void Measure(string sceneName, string name, Action<SceneWindow>? place)
    {
        using var scene = SceneWindow.Open(sceneName, name, StaticIndexOfZerovazav.Adult);
        if (scene is null) return;
        place?.Invoke(scene);
        var spawner = GameObject.FindObjectOfType<SpawnClown>();
        if (spawner is null)
        {
            Console.WriteLine($"{name}: the scene has no clown spawner");
            return;
        }
        // The same view before any clown is awake, for comparison.
        for (var i = 0; i < 30; i++) scene.Frame();
        var before = new FrameTimes();
        if (!spawner.tempClown.Alive()) before.Measure(300, () => scene.Frame());
        if (!spawner.tempClown.Alive()) spawner.SpawnPrefabClown();
        var clown = spawner.tempClown!;
        var tree = clown.GetComponent<BehaviorTree>()!;
        for (var i = 0; i < 30; i++) scene.Frame();

        var times = new FrameTimes();
        var ticks = new FrameTimes();
        var chasing = 0;
        var caughtAt = -1;
        for (var i = 0; i < Frames; i++)
        {
            times.Measure(1, () =>
            {
                ticks.Measure(1, () => scene.Host.Tick());
                scene.Window.Draw(scene.Runtime, null);
            });
            if (tree.Variables.HasPoint(CanSeeTask.LastSeen)) chasing++;
            if (caughtAt < 0 && PlayerDie.Instance is { IsDying: true }) caughtAt = i;
        }
        var p50 = times.Median;
        var p90 = times.Percentile(0.9);
        Console.WriteLine($"{name}: frame_ms_p50={p50:0.###} frame_ms_p90={p90:0.###} game_ms_p50={ticks.Median:0.###} no_clown_frame_ms_p50={before.Median:0.###} target_p50<={TargetMs} ({(p50 <= TargetMs ? "met" : "NOT met")}; " +
            $"{SceneWindow.Width}x{SceneWindow.Height}, {Frames} frames from the waking of {clown.Name}, {chasing} of them with the player seen" +
            $"{(caughtAt >= 0 ? $", caught after {caughtAt} frames" : "")})");
    }
}
