using System.Diagnostics;

namespace Greasepaint;

/// <summary>
/// Holds the window loop to the frame rate the game asked for. The wait happens after a frame was measured, so
/// the frame figures tell what a frame costs, not how long it was held back.
/// </summary>
public sealed class FramePacer
{
    private long deadline;

    /// <summary>Waits until the next frame is due at <paramref name="framesPerSecond"/>; nothing when it is 0 or less.</summary>
    public void Wait(int framesPerSecond)
    {
        var now = Stopwatch.GetTimestamp();
        if (framesPerSecond <= 0)
        {
            deadline = now;
            return;
        }
        var period = Stopwatch.Frequency / framesPerSecond;
        deadline += period;
        // A frame that ran long does not make the next ones rush to catch up.
        if (deadline < now - period || deadline > now + period) deadline = now + period;
        var remaining = deadline - now;
        var sleepTicks = remaining - Stopwatch.Frequency / 500; // wake 2 ms early, then spin the rest
        if (sleepTicks > 0) Thread.Sleep(TimeSpan.FromSeconds(sleepTicks / (double)Stopwatch.Frequency));
        while (Stopwatch.GetTimestamp() < deadline) Thread.SpinWait(64);
    }
}
