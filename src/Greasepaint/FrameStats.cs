using System.Diagnostics;
using System.Globalization;

namespace Greasepaint;

/// <summary>
/// Frame times and allocations of a run, leaving out the first frames (loading, first uploads, JIT), summed up
/// in one line at exit. Frame times are kept as a bounded, evenly drawn sample, so a run of any length costs the
/// same memory and its percentiles still speak for all its frames.
/// </summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 60;

    /// <summary>The most frame times kept; a longer run keeps an even sample of this many.</summary>
    public const int MaxSamples = 100_000;

    private readonly double[] frameMs;
    private ulong sampleState = 0x9E3779B97F4A7C15; // a fixed seed: the same run draws the same sample
    private long frameStart;
    private long allocStart;
    private long allocTotal;
    private int gcStart = -1;
    private long frames;
    private long measured;

    public FrameStats(int expectedFrames = 1024) => frameMs = new double[Math.Clamp(expectedFrames, 16, MaxSamples)];

    public long Frames => frames;

    /// <summary>Milliseconds from the start of the process to the end of its first frame (drawn, with a window).</summary>
    public double FirstFrameMs { get; private set; }

    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        allocStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndFrame() => Record(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocStart);

    /// <summary>Counts one frame of the given time and allocation (tests feed it directly).</summary>
    public void Record(double ms, long allocatedBytes)
    {
        frames++;
        if (frames == 1)
        {
            using var process = Process.GetCurrentProcess();
            FirstFrameMs = (DateTime.Now - process.StartTime).TotalMilliseconds;
        }
        if (frames <= WarmUpFrames) return;
        if (gcStart < 0) gcStart = GC.CollectionCount(0);
        allocTotal += allocatedBytes;
        measured++;
        if (measured <= frameMs.Length)
        {
            frameMs[measured - 1] = ms;
            return;
        }
        // Reservoir sampling: every measured frame ends up in the sample with the same chance.
        var slot = (long)(NextRandom() % (ulong)measured);
        if (slot < frameMs.Length) frameMs[slot] = ms;
    }

    /// <summary>stats: frames=N frame_ms_p50=X frame_ms_p90=X frame_ms_p99=X alloc_bytes_per_frame=X gc0=N first_frame_ms=X</summary>
    public string Summary()
    {
        if (measured == 0)
        {
            return string.Create(CultureInfo.InvariantCulture,
                $"stats: too few frames to measure: {frames} ran, and the first {WarmUpFrames} are left out as warm-up. Run more frames with --frames. first_frame_ms={FirstFrameMs:0.#}");
        }
        var sorted = frameMs[..(int)Math.Min(measured, frameMs.Length)];
        Array.Sort(sorted);
        var perFrame = allocTotal / (double)measured;
        var gc0 = gcStart < 0 ? 0 : GC.CollectionCount(0) - gcStart;
        return string.Create(CultureInfo.InvariantCulture,
            $"stats: frames={measured} frame_ms_p50={Percentile(sorted, 0.50):0.###} frame_ms_p90={Percentile(sorted, 0.90):0.###} frame_ms_p99={Percentile(sorted, 0.99):0.###} alloc_bytes_per_frame={perFrame:0.##} gc0={gc0} first_frame_ms={FirstFrameMs:0.#}");
    }

    private ulong NextRandom()
    {
        // xorshift64: no allocation, no shared state
        sampleState ^= sampleState << 13;
        sampleState ^= sampleState >> 7;
        sampleState ^= sampleState << 17;
        return sampleState;
    }

    private static double Percentile(double[] sorted, double p)
    {
        var i = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }
}
