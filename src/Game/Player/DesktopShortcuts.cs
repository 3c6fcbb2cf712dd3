using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;
using Key = Greasepaint.Engine.Input.Key;
using Greasepaint.Game.Inventory;

namespace Greasepaint.Game.Player;

/// <summary>
/// Keyboard shortcuts for the HUD: E presses the interact button, H the hide button, Tab the inventory
/// button, and 1 to 9 tap the first nine inventory slots. A shortcut does what the on-screen control does,
/// and nothing while that control is hidden.
/// </summary>
public sealed class DesktopShortcuts : Behaviour
{
    private const int SlotKeys = 9;

    private UIManager? hud;
    private InventoryUI? slotList;
    private NewItemInventory? newSlotList;

    protected override void OnStart()
    {
        hud = GameObject.FindObjectOfType<UIManager>(true);
        slotList = GameObject.FindObjectOfType<InventoryUI>(true);
        newSlotList = GameObject.FindObjectOfType<NewItemInventory>(true);
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        if (World.PanelFocus.IsOpen) return;
        if (hud.Alive())
        {
            if (Input.GetKeyDown(Key.E)) Press(hud.interactButton);
            if (Input.GetKeyDown(Key.H)) Press(hud.hideButton);
            if (Input.GetKeyDown(Key.Tab)) Press(hud.inventoryButton);
        }
        for (var i = 0; i < SlotKeys; i++)
            if (Input.GetKeyDown(Key.Digit1 + i)) TapSlot(i);
    }

    private static void Press(Button? button)
    {
        if (button.Alive() && button.GameObject.ActiveInHierarchy && button.Interactable) button.OnClick.Invoke();
    }

    private void TapSlot(int index)
    {
        if (slotList.Alive() && Live(slotList.Slots, index) is { } slot) slot.ChangeCurrentItem(slot.Id);
        else if (newSlotList.Alive() && Live(newSlotList.Slots, index) is { } newSlot) newSlot.ChangeCurrentItem(newSlot.Id);
    }

    /// <summary>The index-th slot that still exists, in creation order.</summary>
    private static T? Live<T>(List<T> slots, int index) where T : InventorySlot
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (!slots[i].Alive()) continue;
            if (index-- == 0) return slots[i];
        }
        return null;
    }
}
