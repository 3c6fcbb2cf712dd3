using System.Numerics;

namespace Greasepaint.Content.Tour;

/// <summary>
/// A named place to look at the game from: where the player stands (feet on the floor), the point they look at,
/// and an optional action done there through the game's own behaviours (open the drawer, hide in the wardrobe),
/// with the seconds to let it play out before the picture is taken.
/// </summary>
public sealed record Viewpoint(string Name, Vector3 Feet, Vector3 LookAt, Action? Act = null, float SettleSeconds = 0.5f);
