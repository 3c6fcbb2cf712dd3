using System.Diagnostics;
using System.Globalization;

namespace Greasepaint;

/// <summary>
/// Frame times and allocations of a run, leaving out the first frames (loading, first uploads, JIT), summed up
/// in one line at exit.
/// </summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 60;

    private readonly List<double> frameMs;
    private long frameStart;
    private long allocStart;
    private long allocTotal;
    private int gcStart = -1;
    private int frames;

    public FrameStats(int expectedFrames = 1024) => frameMs = new List<double>(Math.Max(16, expectedFrames));

    public int Frames => frames;

    /// <summary>Milliseconds from the start of the process to the end of its first frame (drawn, with a window).</summary>
    public double FirstFrameMs { get; private set; }

    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        allocStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndFrame()
    {
        var alloc = GC.GetAllocatedBytesForCurrentThread() - allocStart;
        var ms = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        frames++;
        if (frames == 1)
        {
            using var process = Process.GetCurrentProcess();
            FirstFrameMs = (DateTime.Now - process.StartTime).TotalMilliseconds;
        }
        if (frames <= WarmUpFrames) return;
        if (gcStart < 0) gcStart = GC.CollectionCount(0);
        allocTotal += alloc;
        if (frameMs.Count < frameMs.Capacity) frameMs.Add(ms);
    }

    /// <summary>stats: frames=N frame_ms_p50=X frame_ms_p90=X frame_ms_p99=X alloc_bytes_per_frame=X gc0=N first_frame_ms=X</summary>
    public string Summary()
    {
        var measured = frameMs.Count;
        var sorted = frameMs.ToArray();
        Array.Sort(sorted);
        var perFrame = measured == 0 ? 0 : allocTotal / (double)measured;
        var gc0 = gcStart < 0 ? 0 : GC.CollectionCount(0) - gcStart;
        return string.Create(CultureInfo.InvariantCulture,
            $"stats: frames={measured} frame_ms_p50={Percentile(sorted, 0.50):0.###} frame_ms_p90={Percentile(sorted, 0.90):0.###} frame_ms_p99={Percentile(sorted, 0.99):0.###} alloc_bytes_per_frame={perFrame:0.##} gc0={gc0} first_frame_ms={FirstFrameMs:0.#}");
    }

    private static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        var i = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }
}
