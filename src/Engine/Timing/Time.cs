/*
 * Forwards to the clock of the current runtime, looked up afresh on each access, so nothing is
 * cached here.
 */
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Timing;

/// <summary>The current runtime's clock, for game code.</summary>
public static class Time
{
    private static GameClock Clock => EngineRuntime.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>
    /// The clock sums in double; narrowing happens only on reading, so lost precision does not
    /// build up in the total.
    /// </summary>
    public static float TimeSinceStart => (float)Clock.Time;

    public static float RealTimeSinceStart => (float)Clock.UnscaledTime;

    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
