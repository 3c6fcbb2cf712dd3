using System.Numerics;

namespace Greasepaint.Game.Player;

/// <summary>
/// The screen positions of the fingers on the screen this frame, by touch index. A touch backend fills it;
/// the desktop has none, so the look area follows the mouse there.
/// </summary>
public static class TouchPoints
{
    /// <summary>The current runtime's list; a touch backend refills it each frame.</summary>
    public static List<Vector2> Current => PlayerRunState.Current.TouchPoints;
}
