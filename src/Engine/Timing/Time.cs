using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Timing;

/// <summary>The current runtime's clock, for game code.</summary>
public static class Time
{
    // A static facade with no object of its own: it reads the runtime running this flow.
#pragma warning disable RS0030
    private static GameClock Clock => EngineRuntime.Current.Clock;
#pragma warning restore RS0030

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
