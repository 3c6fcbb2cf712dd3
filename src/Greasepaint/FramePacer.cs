using System.Diagnostics;

namespace Greasepaint;

/// <summary>
/// Holds the window loop to the frame rate the game asked for. The wait happens after a frame was measured, so
/// the frame figures tell what a frame costs, not how long it was held back. It sleeps to just before the
/// deadline (stopping every few milliseconds to read input) and yields for the last moment, so the renderer's
/// threads keep their cores; a frame that ran past its deadline is followed at once, and the next deadline counts
/// from then (no extra wait, no rush to catch up).
/// </summary>
public sealed class FramePacer(FramePacer.IClock clock)
{
    /// <summary>The time source and the ways to wait, so the pacing can be checked on a made-up clock.</summary>
    public interface IClock
    {
        long Frequency { get; }

        long Now { get; }

        void Sleep(long ticks);

        /// <summary>Gives the core away for a moment while waiting for the last stretch.</summary>
        void Yield();
    }

    /// <summary>How often the wait stops to read input (<see cref="Wait"/>'s poll), in milliseconds.</summary>
    public const int PollIntervalMs = 2;

    /// <summary>How close to the deadline sleeping stops and yielding takes over: sleeps may wake a little late.</summary>
    public const double SpinSeconds = 0.001;

    private long deadline;
    private bool started;

    public FramePacer() : this(new StopwatchClock())
    {
    }

    /// <summary>
    /// Waits until the next frame is due at <paramref name="framesPerSecond"/>; nothing when it is 0 or less.
    /// While it sleeps it calls <paramref name="poll"/> every few milliseconds, so input is read as it comes.
    /// </summary>
    /// <returns>The ticks waited.</returns>
    public long Wait(int framesPerSecond, Action? poll = null)
    {
        var now = clock.Now;
        if (framesPerSecond <= 0)
        {
            started = false;
            return 0;
        }
        var period = clock.Frequency / framesPerSecond;
        if (!started)
        {
            // The first frame's start is unknown: pacing counts from its end.
            started = true;
            deadline = now;
            return 0;
        }
        var due = deadline + period;
        // Late: go on at once and count the next period from now. Too far ahead (the rate went down): one period.
        if (due <= now)
        {
            deadline = now;
            return 0;
        }
        if (due > now + period) due = now + period;
        deadline = due;
        var wake = due - (long)(clock.Frequency * SpinSeconds);
        var pollTicks = clock.Frequency * PollIntervalMs / 1000;
        while (true)
        {
            poll?.Invoke();
            var left = wake - clock.Now;
            if (left <= 0) break;
            clock.Sleep(Math.Min(left, pollTicks));
        }
        while (clock.Now < due) clock.Yield();
        return clock.Now - now;
    }

    private sealed class StopwatchClock : IClock
    {
        public long Frequency => Stopwatch.Frequency;

        public long Now => Stopwatch.GetTimestamp();

        public void Sleep(long ticks) => Thread.Sleep(TimeSpan.FromSeconds(ticks / (double)Stopwatch.Frequency));

        public void Yield() => Thread.Yield();
    }
}
