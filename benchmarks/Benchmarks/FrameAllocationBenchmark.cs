/*
 * Measures the managed memory allocated by steady frames of a headless scene. Run registers and
 * loads a scene mixing three small behaviours with bare objects, ticks it until first-time costs
 * are past, then compares the thread's allocation counter before and after the measured frames.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Values;

namespace Greasepaint.Benchmarks;

/// <summary>
/// A steady frame of 1,000 objects, 200 of them driven by a frame driver, should allocate nothing; so should
/// sending a typed message to a few listeners.
/// </summary>
public static class FrameAllocationBenchmark
{
    private sealed class Driven : Behaviour
    {
        public float Angle;

        protected internal override void OnStart() => Ulti.StartFrameDriver(this, MyUpdate);

        private void MyUpdate() => Angle += 0.5f;
    }

    private sealed class Listener : Behaviour
    {
        public int Sum;

        protected internal override void OnStart() => MessageBus.AddListener<int>("GuideEvent", Heard);

        /// <summary>
        /// Each listener also sends, so the four of them make four messages a frame, each meant for
        /// all four.
        /// </summary>
        protected internal override void OnFrame() => MessageBus.Send("GuideEvent", 1);

        private void Heard(int id) => Sum += id;
    }

    private sealed class Spinner : Behaviour
    {
        protected internal override void OnFrame() => Transform.Rotate(new System.Numerics.Vector3(0, 1, 0));
    }

    public static void Run()
    {
        using var host = new HeadlessHost(seed: 1);
        host.Register("Bench", _ =>
        {
            for (var i = 0; i < 1000; i++)
            {
                var go = new GameObject($"o{i}");
                go.Transform.Position = new System.Numerics.Vector3(i % 40, 0, i / 40);
                // Objects 0-199 get a driver, 200-299 spin, 300-303 listen, and the other 696 have
                // no behaviour added.
                if (i < 200) go.AddComponent<Driven>();
                else if (i < 300) go.AddComponent<Spinner>();
                else if (i < 304) go.AddComponent<Listener>();
            }
        });
        host.Load("Bench");
        host.Tick(120); // warm up: starts, JIT, first-time growth of lists
        // The counter covers this thread only and never goes down, so garbage collections can't
        // hide an allocation.
        var before = GC.GetAllocatedBytesForCurrentThread();
        const int frames = 1000;
        host.Tick(frames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"steady_frame_alloc_bytes_per_frame={bytes / (double)frames:0.##} (1000 objects, 200 frame drivers, 4 int messages to 4 listeners, {frames} frames)");
    }
}
