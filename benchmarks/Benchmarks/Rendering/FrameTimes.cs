using System.Diagnostics;

namespace Greasepaint.Benchmarks.Rendering;

/// <summary>Frame times gathered in blocks that take turns, so a slow spell of the machine lands on every side alike.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> samples = new();

    /// <summary>Runs the frame <paramref name="frames"/> times and keeps each one's milliseconds.</summary>
    public void Measure(int frames, Action frame)
    {
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    /// <summary>The frame time that the given fraction of the frames (0..1) took no longer than.</summary>
    public double Percentile(double fraction)
    {
        if (samples.Count == 0) return double.NaN;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public double Median
    {
        get
        {
            if (samples.Count == 0) return double.NaN;
            var sorted = samples.ToArray();
            Array.Sort(sorted);
            var mid = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        }
    }

    /// <summary>Runs the sides in turn, <paramref name="rounds"/> blocks of <paramref name="frames"/> each, and gives each side's median.</summary>
    public static double[] Interleaved(int rounds, int frames, params Action[] sides)
    {
        var times = new FrameTimes[sides.Length];
        for (var s = 0; s < sides.Length; s++) times[s] = new FrameTimes();
        for (var r = 0; r < rounds; r++)
            for (var s = 0; s < sides.Length; s++)
                times[s].Measure(frames, sides[s]);
        var medians = new double[sides.Length];
        for (var s = 0; s < sides.Length; s++) medians[s] = times[s].Median;
        return medians;
    }
}
