using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Inventory;

/// <summary>A slot whose tap selects its item and closes the panel.</summary>
public sealed class InventoryElement : InventorySlot
{
    public override void ChangeCurrentItem(int id)
    {
        InventoryManager.Instance?.ChangeCurrentItem(id);
        // Selecting closes the panel and brings back the interaction controls.
        if (GameObject.FindObjectOfType<CanvasInteractUI>() is { } interact && interact.GetComponent<Canvas>() is { } shown)
            shown.Enabled = true;
        if (GameObject.FindObjectOfType<CanvasInventory>() is { } panel && panel.GetComponent<Canvas>() is { } hidden)
            hidden.Enabled = false;
    }
}
