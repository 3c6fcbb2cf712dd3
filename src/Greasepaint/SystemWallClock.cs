using Greasepaint.Engine.Timing;

namespace Greasepaint;

/// <summary>The machine's calendar time, which only the program gives the runtime.</summary>
internal sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
