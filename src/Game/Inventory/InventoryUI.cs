namespace Greasepaint.Game.Inventory;

/// <summary>The slot list whose slots close the panel when tapped.</summary>
public sealed class InventoryUI : SlotList<InventoryElement>
{
}
