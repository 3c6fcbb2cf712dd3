using System.Diagnostics;

namespace Greasepaint.Benchmarks.Rendering;

/// <summary>
/// The window loop's frame pacer against the one it replaced, at 60 frames per second, in one run: how long a
/// frame that costs 67 ms really takes, and how much processor time the waiting itself burns per short frame (the
/// frames here sleep, so all the processor time measured is the pacer's).
/// </summary>
public static class PacerBenchmark
{
    private const int Fps = 60;
    private const int LongFrames = 15;
    private const int ShortFrames = 120;

    public static void Run()
    {
        var oldPacer = new OldFramePacer();
        var newPacer = new FramePacer();
        var oldLong = LongFrameMs(oldPacer.Wait);
        var newLong = LongFrameMs(fps => newPacer.Wait(fps));
        var oldCpu = WaitCpuMs(oldPacer.Wait);
        var newCpu = WaitCpuMs(fps => newPacer.Wait(fps));
        Console.WriteLine($"pacer: long_frame_67ms_takes old={oldLong:0.#}ms new={newLong:0.#}ms; " +
            $"cpu_per_waiting_frame old={oldCpu:0.##}ms new={newCpu:0.##}ms ({Fps} fps target)");
    }

    private static double LongFrameMs(Action<int> wait)
    {
        wait(Fps);
        var times = new FrameTimes();
        times.Measure(LongFrames, () =>
        {
            Thread.Sleep(67);
            wait(Fps);
        });
        return times.Median;
    }

    private static double WaitCpuMs(Action<int> wait)
    {
        wait(Fps);
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var before = process.TotalProcessorTime;
        for (var i = 0; i < ShortFrames; i++)
        {
            Thread.Sleep(5);
            wait(Fps);
        }
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalMilliseconds / ShortFrames;
    }

    /// <summary>The pacing the window loop had before, kept here only to compare: it spun for the last 2 ms and reset a missed deadline to a whole period ahead.</summary>
    private sealed class OldFramePacer
    {
        private long deadline;

        public void Wait(int framesPerSecond)
        {
            var now = Stopwatch.GetTimestamp();
            var period = Stopwatch.Frequency / framesPerSecond;
            deadline += period;
            if (deadline < now - period || deadline > now + period) deadline = now + period;
            var remaining = deadline - now;
            var sleepTicks = remaining - Stopwatch.Frequency / 500;
            if (sleepTicks > 0) Thread.Sleep(TimeSpan.FromSeconds(sleepTicks / (double)Stopwatch.Frequency));
            while (Stopwatch.GetTimestamp() < deadline) Thread.SpinWait(64);
        }
    }
}
