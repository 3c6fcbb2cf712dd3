using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Engine.Tests.Logging;

/// <summary>A wall clock that says what the test tells it.</summary>
internal sealed class FixedWallClock(DateTime utcNow) : WallClock
{
    public DateTime Now { get; set; } = utcNow;

    public override DateTime UtcNow => Now;
}
