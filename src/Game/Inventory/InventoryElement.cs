using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Inventory;

/// <summary>A slot whose tap selects its item and closes the panel.</summary>
public sealed class InventoryElement : InventorySlot
{
    /// <summary>
    /// The interaction controls and the panel a tap switches; set on the template by the builder, so every slot
    /// copied from it has them (a scene that leaves them unset finds the scene's).
    /// </summary>
    public CanvasInteractUI? interactControls;
    public CanvasInventory? panel;

    public override void ChangeCurrentItem(int id)
    {
        InventoryManager.Instance?.ChangeCurrentItem(id);
        // Selecting closes the panel and brings back the interaction controls.
        if ((Shown(interactControls) ?? GameObject.FindObjectOfType<CanvasInteractUI>()) is { } interact && interact.GetComponent<Canvas>() is { } shown)
            shown.Enabled = true;
        if ((Shown(panel) ?? GameObject.FindObjectOfType<CanvasInventory>()) is { } list && list.GetComponent<Canvas>() is { } hidden)
            hidden.Enabled = false;
    }

    // As the search would find it: alive and active in the scene.
    private static T? Shown<T>(T? part) where T : Component => part.Alive() && part.GameObject.ActiveInHierarchy ? part : null;
}
