using Greasepaint.Game.World;

namespace Greasepaint.Game.Inventory;

/// <summary>A key in the world: picked up like any other object; doors compare its id with their own.</summary>
public sealed class Key : PickableObject
{
}
