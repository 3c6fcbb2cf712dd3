using Greasepaint.Engine.Timing;

namespace Greasepaint.Game.World;

/// <summary>
/// One press of the use key acts once. The HUD's use button and the fuse and keypad rays all see the same E press
/// in the same frame; whichever comes first claims it and the others leave it, so a press never inserts two fuses
/// or opens a panel twice.
/// </summary>
public static class UsePress
{
    /// <summary>True for the first claim of this frame, false for every later one.</summary>
    public static bool TryClaim()
    {
        var state = WorldRunState.Current;
        var frame = Time.FrameCount;
        if (state.ClaimedFrame == frame) return false;
        state.ClaimedFrame = frame;
        return true;
    }
}
