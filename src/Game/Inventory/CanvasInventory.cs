using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Inventory;

/// <summary>Marks the inventory panel's canvas object; slots and the HUD find the panel by it.</summary>
public sealed class CanvasInventory : Behaviour
{
}
