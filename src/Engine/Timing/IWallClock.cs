namespace Greasepaint.Engine.Timing;

/// <summary>
/// The calendar time, for the few things that need a real timestamp (an analytics event's time). Game time comes
/// from the runtime's clock; only the program's host gives this the machine's time, so tests fix it.
/// </summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
}
