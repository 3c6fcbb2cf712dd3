namespace Greasepaint.Engine.Timing;

/// <summary>
/// Game and real time of the runtime. The host advances it once per frame with the frame's real duration;
/// game time is real time times the time scale, so it stops at scale 0.
/// </summary>
public sealed class GameClock
{
    /// <summary>Longest step game time takes in one frame, so a stall does not tunnel physics.</summary>
    public const float MaxDeltaTime = 0.1f;

    private float timeScale = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>The frame rate the game asked for; -1 means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal void Advance(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = MathF.Min(realSeconds, MaxDeltaTime) * timeScale;
        UnscaledTime += realSeconds;
        Time += DeltaTime;
        FrameCount++;
    }
}
