/*
 * Measures the bytes allocated per frame while a simulated player walks a fixed round through
 * scene1 in a headless host. Run loads the scene, opens the kitchen door, walks one unmeasured
 * round and then reads the allocation and frame counters around three more. WalkRound takes the
 * points in order, and Walker turns each into mouse and key input, ticking the host so the player
 * controller responds. Steering is a feedback loop: measure the angle error, correct part of it,
 * tick, measure again.
 */
using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Player;

namespace Greasepaint.Benchmarks;

/// <summary>
/// The player walks the ground floor of "scene1" headless, steering by mouse and walking with W, and looks at
/// the doors and the drawer on the way. After one warm-up round, the rounds that follow should allocate nothing.
/// </summary>
public static class Scene1WalkBenchmark
{
    private const int LookLatencyFrames = 3;

    /// <summary>
    /// Starts and ends at the same point, so rounds can follow each other without a jump. The
    /// corridor point comes up twice, on the way in and on the way out, and both doors are looked
    /// at each time.
    /// </summary>
    private static readonly Vector3[] Round =
    [
        Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors, Scene1Layout.KitchenInside, Scene1Layout.InFrontOfDrawer,
        Scene1Layout.KitchenInside, Scene1Layout.CorridorAtSideDoors, Scene1Layout.HallCentre,
    ];

    public static void Run()
    {
        using var host = new HeadlessHost(seed: 1);
        ContentBoot.Initialize();
        SceneCatalog.RegisterAll(host.Scenes);
        host.Load(Scene1Builder.Name);
        host.Tick(10);
        // The walk measures the player alone; the clown's hunt has its own figure (HuntBenchmark).
        GameObject.FindObjectOfType<Game.Characters.SpawnClown>()?.CancelInvoke();
        var player = GameObject.FindWithTag("Player")!;
        var controller = player.GetComponent<FirstPersonController>()!;
        var walker = new Walker(host, player.Transform, controller.CameraTransform!, controller.LookSensitivity);
        var kitchenDoor = GameObject.Find("KitchenDoor")!.Transform.Position;
        var bedroomDoor = GameObject.Find("BedroomDoor")!.Transform.Position;

        // Warm-up: open the kitchen door once and walk a round (first messages, motions, JIT).
        walker.WalkTo(Scene1Layout.CorridorAtSideDoors);
        walker.LookAt(kitchenDoor);
        // The key acts on what the player is looking at, so LookAt comes first; the 1.2 seconds
        // give the door time to move before the round leads through it.
        host.TapKey(Key.E);
        host.TickSeconds(1.2f);
        WalkRound(walker, kitchenDoor, bedroomDoor);

        const int rounds = 3;
        var framesBefore = host.Runtime.Clock.FrameCount;
        // This counter covers the calling thread only, and it includes what the walker's own
        // steering allocates.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < rounds; i++) WalkRound(walker, kitchenDoor, bedroomDoor);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var frames = host.Runtime.Clock.FrameCount - framesBefore;
        Console.WriteLine($"scene1_walk_alloc_bytes_per_frame={bytes / (double)Math.Max(1, frames):0.##} ({rounds} rounds, {frames} frames)");
    }

    private static void WalkRound(Walker walker, Vector3 kitchenDoor, Vector3 bedroomDoor)
    {
        for (var i = 0; i < Round.Length; i++)
        {
            walker.WalkTo(Round[i]);
            if (Round[i] == Scene1Layout.CorridorAtSideDoors)
            {
                walker.LookAt(bedroomDoor);
                walker.LookAt(kitchenDoor);
            }
            else if (Round[i] == Scene1Layout.InFrontOfDrawer)
            {
                walker.LookAt(Scene1Kitchen.DrawerFront);
            }
        }
    }

    /// <summary>Steers with mouse motion (right turns right, down tilts down) and walks with W.</summary>
    private sealed class Walker(HeadlessHost host, Transform body, Transform eye, float sensitivity)
    {
        /// <summary>
        /// Walks until the body is within 0.25 of the point, measured horizontally. At most 1500
        /// steps of 3 ticks are made, after which it stops wherever the player is, without telling
        /// the caller.
        /// </summary>
        public void WalkTo(Vector3 point)
        {
            for (var step = 0; step < 1500; step++)
            {
                var offset = point - body.Position;
                offset.Y = 0;
                if (offset.Length() < 0.25f) break;
                var yawError = YawError(point);
                // W is held only while the heading is less than 20 degrees off, so the player
                // turns on the spot first instead of walking a wide arc.
                host.Input.SetKey(Key.W, MathF.Abs(yawError) < 20f);
                // Corrects 60% of the error per step, which closes in without overshooting: an
                // error of 50 degrees becomes 20, then 8.
                host.Input.AddMouseDelta(new Vector2(-yawError * 0.6f / sensitivity, 0));
                host.Tick(LookLatencyFrames);
            }
            host.Input.SetKey(Key.W, false);
            host.Tick(10);
        }

        /// <summary>
        /// Turns yaw and pitch together until both are within 1 degree, giving up after 60
        /// corrections, and then lets 20 ticks pass with the view at rest.
        /// </summary>
        public void LookAt(Vector3 target)
        {
            for (var step = 0; step < 60; step++)
            {
                var yawError = YawError(target);
                var pitchError = PitchError(target);
                if (MathF.Abs(yawError) < 1f && MathF.Abs(pitchError) < 1f) break;
                host.Input.AddMouseDelta(new Vector2(-yawError, -pitchError) * (0.6f / sensitivity));
                host.Tick(LookLatencyFrames);
            }
            host.Tick(20);
        }

        /// <summary>
        /// Degrees to turn, positive when the target is to the left, hence the minus sign where it
        /// becomes mouse motion. Both bearings lie within -180 to 180, so one wrap is enough: a
        /// target at 170 seen from -170 gives 340, which becomes -20.
        /// </summary>
        private float YawError(Vector3 target)
        {
            var to = target - eye.Position;
            var f = eye.Forward;
            var error = (MathF.Atan2(-to.X, -to.Z) - MathF.Atan2(-f.X, -f.Z)) * 180f / MathF.PI;
            if (error > 180f) error -= 360f;
            if (error < -180f) error += 360f;
            return error;
        }

        /// <summary>
        /// Positive when the target is above the line of sight. Elevations stay within -90 to 90,
        /// so no wrap is needed; from a level eye, a target 1 up and 1 away gives 45.
        /// </summary>
        private float PitchError(Vector3 target)
        {
            var to = target - eye.Position;
            var f = eye.Forward;
            return (MathF.Atan2(to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) - MathF.Atan2(f.Y, MathF.Sqrt(f.X * f.X + f.Z * f.Z))) * 180f / MathF.PI;
        }
    }
}
