using System.Text.Json;

namespace Greasepaint.Content.Plans;

/// <summary>
/// A place to look at a level from, as its plan file writes it: where the player's feet stand, the point looked at,
/// an action done there by name (one the game's code registers, such as pressing a HUD button) with its arguments,
/// and the seconds to let it play out before the picture. A scene without a walker (the menu) leaves out the places.
/// </summary>
public sealed record ViewpointPlan
{
    public string Name { get; init; } = "";
    public float[]? Feet { get; init; }
    public float[]? LookAt { get; init; }
    public string? Action { get; init; }

    /// <summary>The action's arguments, in the order it takes them: texts and [x, y, z] lists.</summary>
    public List<JsonElement>? Args { get; init; }

    public float Settle { get; init; } = 0.5f;
}
