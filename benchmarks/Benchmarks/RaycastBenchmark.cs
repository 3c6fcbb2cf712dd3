/*
 * Times single raycasts, then the physics step and the transform sync, on one seeded scene held by
 * a headless host. Run builds the boxes and draws the rays from one shared Random, so adding or
 * reordering a draw changes the data that follows. Cast goes through the static Physics entry
 * point, so the host must be loaded and ticked before it is called.
 */
using System.Diagnostics;
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;

namespace Greasepaint.Benchmarks;

/// <summary>
/// Rays in a furnished house: 2,000 boxes of 0.2 to 3 m on four layers over 40 x 10 x 40 m, some turned,
/// 10,000 seeded rays of 10 m. Prints the median time per ray over batches.
/// </summary>
public static class RaycastBenchmark
{
    private const int Colliders = 2000;
    private const int Rays = 10000;
    private const int Batch = 100;
    private const float RayLength = 10f;

    public static void Run()
    {
        using var host = new HeadlessHost(seed: 11);
        var random = new Random(2024);
        host.Register("house", _ =>
        {
            for (var i = 0; i < Colliders; i++)
            {
                var go = new GameObject("box" + i) { Layer = i % 4 };
                go.Transform.Position = new Vector3(Range(random, -20, 20), Range(random, 0, 10), Range(random, -20, 20));
                if (i % 3 == 0) go.Transform.Rotation = MathX.Euler(0, Range(random, 0, 360), 0);
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(Range(random, 0.2f, 3f), Range(random, 0.2f, 3f), Range(random, 0.2f, 3f));
                box.IsTrigger = i % 10 == 0;
            }
        });
        host.Load("house");
        // Let the colliders settle so none is still looked at before each query.
        host.Tick(40);

        var origins = new Vector3[Rays];
        var directions = new Vector3[Rays];
        for (var i = 0; i < Rays; i++)
        {
            origins[i] = new Vector3(Range(random, -20, 20), Range(random, 0.5f, 9.5f), Range(random, -20, 20));
            // The small offset keeps a draw of three zeros from reaching Normalize, which would
            // give NaN components.
            directions[i] = Vector3.Normalize(new Vector3(Range(random, -1, 1), Range(random, -0.3f, 0.3f), Range(random, -1, 1)) + new Vector3(1e-4f));
        }
        // Layer 3 is left out, so a quarter of the boxes (500 of 2,000) lie outside the mask.
        var mask = LayerMask.Of(0, 1, 2);

        // This pass takes no times: it warms up the code and caches, and its count is replaced by
        // that of the timed pass over the same rays.
        var hits = Cast(origins, directions, mask, null);
        var perRay = new double[Rays / Batch];
        hits = Cast(origins, directions, mask, perRay);
        Array.Sort(perRay);
        // With 100 batches this is index 50, the upper of the two middle values.
        var median = perRay[perRay.Length / 2];
        Console.WriteLine($"raycast_us_median={median:F3}");
        Console.WriteLine($"raycast_hits={hits}/{Rays} colliders={host.Runtime.Physics.ColliderCount}");

        // The frame's step over the same house (every tenth box is a trigger volume).
        var world = host.Runtime.Physics;
        var step = Stopwatch.StartNew();
        for (var i = 0; i < 200; i++) world.Step(1f / 60f);
        Console.WriteLine($"physics_step_us_mean={step.Elapsed.TotalMicroseconds / 200:F1}");
        step.Restart();
        for (var i = 0; i < 200; i++) world.SyncTransforms();
        Console.WriteLine($"sync_us_mean={step.Elapsed.TotalMicroseconds / 200:F1}");
    }

    private static int Cast(Vector3[] origins, Vector3[] directions, int mask, double[]? perRay)
    {
        var hits = 0;
        var watch = new Stopwatch();
        // Rays must stay a multiple of Batch: a remainder would not be cast, yet the printed total
        // would still include it.
        for (var b = 0; b < Rays / Batch; b++)
        {
            watch.Restart();
            for (var i = b * Batch; i < (b + 1) * Batch; i++)
                if (Physics.Raycast(origins[i], directions[i], out _, RayLength, mask)) hits++;
            watch.Stop();
            if (perRay is not null) perRay[b] = watch.Elapsed.TotalMicroseconds / Batch;
        }
        return hits;
    }

    /// <summary>
    /// Scales a draw from 0 to 1 linearly: 0.75 over -20 to 20 gives 10.
    /// </summary>
    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
