namespace Greasepaint.Engine.Timing;

/// <summary>A wall clock that reads a set instant; the headless runtime's default, so a run's stamps repeat.</summary>
public sealed class FixedWallClock(DateTime utcNow) : IWallClock
{
    /// <summary>The instant a runtime without a host's clock reads.</summary>
    public static readonly DateTime Default = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public FixedWallClock()
        : this(Default)
    {
    }

    public DateTime UtcNow { get; set; } = utcNow.ToUniversalTime();
}
