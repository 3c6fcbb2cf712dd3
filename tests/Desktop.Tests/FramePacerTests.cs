namespace Greasepaint.Desktop.Tests;

/// <summary>The window loop's pacing on a made-up clock of 1 tick per microsecond: frame costs in, frame lengths out.</summary>
public sealed class FramePacerTests
{
    private sealed class FakeClock : FramePacer.IClock
    {
        public long Frequency => 1_000_000;

        public long Now { get; set; }

        public long Slept { get; private set; }

        public int Yields { get; private set; }

        // Sleeps wake a little late, as they do on a real machine.
        public void Sleep(long ticks)
        {
            Now += ticks + 50;
            Slept += ticks;
        }

        public void Yield()
        {
            Now += 50;
            Yields++;
        }
    }

    /// <summary>
    /// Runs frames of the given costs at 60 per second, after one frame that starts the pacing, and gives the time
    /// from each frame's start to the next.
    /// </summary>
    private static long[] FrameLengths(FakeClock clock, params long[] costs)
    {
        var pacer = new FramePacer(clock);
        pacer.Wait(60);
        var lengths = new long[costs.Length];
        for (var i = 0; i < costs.Length; i++)
        {
            var start = clock.Now;
            clock.Now += costs[i];
            pacer.Wait(60);
            lengths[i] = clock.Now - start;
        }
        return lengths;
    }

    [Fact]
    public void AFrameOverItsPeriodIsFollowedAtOnceAndTheNextIsPacedFromThere()
    {
        var clock = new FakeClock();
        var lengths = FrameLengths(clock, 5_000, 67_000, 5_000, 5_000);
        Assert.InRange(lengths[0], 16_600, 16_800);
        // Before, the pacer waited a whole extra period after a long frame (67 ms became 84 ms).
        Assert.Equal(67_000, lengths[1]);
        Assert.InRange(lengths[2], 16_600, 16_800);
        Assert.InRange(lengths[3], 16_600, 16_800);
    }

    [Fact]
    public void ShortFramesSleepMostOfTheWaitAndYieldOnlyTheLastMillisecond()
    {
        var clock = new FakeClock();
        var lengths = FrameLengths(clock, 2_000, 2_000, 2_000, 2_000, 2_000);
        foreach (var length in lengths) Assert.InRange(length, 16_600, 16_800);
        // About 13.7 ms of each 14.7 ms wait is slept; yielding covers at most the last millisecond.
        Assert.True(clock.Slept > 5 * 13_000, $"slept {clock.Slept} ticks");
        Assert.True(clock.Yields <= 5 * (1_000 / 50 + 1), $"{clock.Yields} yields");
    }

    [Fact]
    public void NoTargetRateMeansNoWait()
    {
        var clock = new FakeClock();
        var pacer = new FramePacer(clock);
        clock.Now = 1_000;
        Assert.Equal(0, pacer.Wait(0));
        Assert.Equal(1_000, clock.Now);
    }
}
