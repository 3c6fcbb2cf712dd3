using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Diagnostics;

/// <summary>
/// The one place engine code reads the time of day: log time stamps and the names of set-aside files. Each
/// runtime has one, the system's unless a test gives it a fixed clock; outside a runtime the system's is used.
/// </summary>
public abstract class WallClock
{
    public static WallClock System { get; } = new SystemClock();

    /// <summary>The clock of the current runtime; setting it changes only that runtime.</summary>
    public static WallClock Current
    {
        get => EngineRuntime.CurrentOrNull?.State<Holder>().Clock ?? System;
        set => EngineRuntime.Current.State<Holder>().Clock = value ?? throw new ArgumentNullException(nameof(value));
    }

    public abstract DateTime UtcNow { get; }

    private sealed class SystemClock : WallClock
    {
        public override DateTime UtcNow => DateTime.UtcNow;
    }

    private sealed class Holder
    {
        public WallClock Clock = System;
    }
}
