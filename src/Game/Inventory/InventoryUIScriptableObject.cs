using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.Inventory;

/// <summary>The inventory icons: entry i is the icon of item i and may be empty.</summary>
public sealed class InventoryUIScriptableObject
{
    public List<Texture?> itemImages = new();

    /// <summary>The icon of the item, or null when the list has none for it.</summary>
    public Texture? IconOf(int id) => id >= 0 && id < itemImages.Count ? itemImages[id] : null;
}
