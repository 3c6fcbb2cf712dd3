/*
 * Subscribes to the inventory's current item at start and colours the frame by comparing the id it
 * receives with the slot's own.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Inventory;

namespace Greasepaint.Content.Interface;

/// <summary>Lights up an inventory slot's frame while its item is the one in hand.</summary>
public sealed class SlotHighlight : Behaviour
{
    public Image? frame;
    public Color normal = new(0.8f, 0.8f, 0.8f);
    public Color selected = new(1f, 0.55f, 0.4f);

    private InventorySlot? slot;

    protected override void OnStart()
    {
        slot = GetComponent<InventorySlot>();
        InventoryManager.Instance?.CurrentItem.Subscribe(this, OnSelected);
    }

    private void OnSelected(int id)
    {
        // A negative id matches no slot, and without an InventorySlot the frame gets the normal
        // colour.
        if (frame is not null) frame.Color = slot is not null && id >= 0 && id == slot.id ? selected : normal;
    }
}
