using System.Diagnostics;

namespace Greasepaint;

/// <summary>
/// Holds the window loop to the frame rate the game asked for. The wait happens after a frame was measured, so
/// the frame figures tell what a frame costs, not how long it was held back.
/// </summary>
public sealed class FramePacer
{
    private long deadline;

    /// <summary>How often the wait stops to read input (<see cref="Wait"/>'s poll), in milliseconds.</summary>
    public const int PollIntervalMs = 2;

    /// <summary>
    /// Waits until the next frame is due at <paramref name="framesPerSecond"/>; nothing when it is 0 or less.
    /// While it sleeps it calls <paramref name="poll"/> every few milliseconds, so input is read as it comes.
    /// </summary>
    public void Wait(int framesPerSecond, Action? poll = null)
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
        var wake = deadline - Stopwatch.Frequency / 500; // wake 2 ms early, then spin the rest
        while (Stopwatch.GetTimestamp() < wake)
        {
            poll?.Invoke();
            var left = wake - Stopwatch.GetTimestamp();
            if (left <= 0) break;
            var ms = Math.Min(PollIntervalMs, left * 1000.0 / Stopwatch.Frequency);
            Thread.Sleep(TimeSpan.FromMilliseconds(ms));
        }
        poll?.Invoke();
        while (Stopwatch.GetTimestamp() < deadline) Thread.SpinWait(64);
    }
}
