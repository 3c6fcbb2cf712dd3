using System.Numerics;

namespace Greasepaint.Game.Player;

/// <summary>
/// The screen positions of the fingers on the screen this frame, by touch index. A touch backend fills it;
/// the desktop has none, so the look area follows the mouse there.
/// </summary>
public static class TouchPoints
{
    public static readonly List<Vector2> Current = new();

    internal static void ResetStatics() => Current.Clear();
}
