using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;

namespace Greasepaint.Game.Player;

/// <summary>
/// The HUD's actions from the keyboard or a gamepad: interact presses the interact button, hide the hide button,
/// inventory opens or closes the inventory, and the nine slot actions tap the first nine inventory slots. The
/// interact and hide shortcuts do what their on-screen button does, and nothing while it is hidden; the inventory
/// opens also at a hiding place and while hidden, where its button is swapped away. The hints and map actions
/// open their panels, and close them again while the game is paused for them; nothing else happens while paused.
/// </summary>
public sealed class DesktopShortcuts : Behaviour
{
    public UIManager? hud;
    public InventoryUI? slotList;
    public NewItemInventory? newSlotList;

    protected override void OnStart()
    {
        // Set by the level's builder; a scene built without setting them finds them in the scene.
        hud ??= GameObject.FindObjectOfType<UIManager>(true);
        slotList ??= GameObject.FindObjectOfType<InventoryUI>(true);
        newSlotList ??= GameObject.FindObjectOfType<NewItemInventory>(true);
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        // An open keypad or fuse panel owns the keys.
        if (World.PanelFocus.HoldsKeys) return;
        var actions = PlayerActions.Map;
        // The hint and map panels pause the game; their own key closes them again.
        if (hud.Alive())
        {
            if (actions.WasPressed(PlayerActions.Hints)) hud.OnHintShortcut();
            if (actions.WasPressed(PlayerActions.MapView)) hud.OnMapShortcut();
        }
        if (GameController.isPaused.Value) return;
        if (hud.Alive())
        {
            if (actions.WasPressed(PlayerActions.Interact)) Press(hud.interactButton);
            if (actions.WasPressed(PlayerActions.Hide)) Press(hud.hideButton);
            if (actions.WasPressed(PlayerActions.Inventory)) hud.OnClickInventoryButton();
        }
        for (var i = 0; i < PlayerActions.SlotCount; i++)
            if (actions.WasPressed(PlayerActions.Slots[i])) TapSlot(i);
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
