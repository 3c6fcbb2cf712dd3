using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Input;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;
using Greasepaint.Game.World.Power;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// What the viewpoints of the level's screens do, to check their layout at any window size: show-everything
/// [message] puts everything on the HUD at once (the message, the carried fuses, items in hand, the pointer free so
/// the on-screen controls show); show-inventory; open-pause; open-pause-settings; open-keypad [keypad]; show-note
/// [text key].
/// </summary>
public static class Scene1HudViewpoints
{
    public static readonly ViewpointAction[] Actions =
    [
        new("show-everything", a =>
        {
            a.Expect(1);
            var message = a.Text(0);
            return () => ShowEverything(message);
        }),
        new("show-inventory", a =>
        {
            a.Expect(0);
            return () =>
            {
                GiveItems();
                PressInventory();
            };
        }),
        new("open-pause", a =>
        {
            a.Expect(0);
            return () => FindPause()?.Open();
        }),
        new("open-pause-settings", a =>
        {
            a.Expect(0);
            return OpenSettings;
        }),
        new("open-keypad", a =>
        {
            a.Expect(1);
            var keypad = a.Text(0);
            return () => GameObject.Find(keypad)?.GetComponent<CanvasInteract>()?.CanvasOn();
        }),
        new("show-note", a =>
        {
            a.Expect(1);
            var key = a.Text(0);
            return () => GameObject.FindObjectOfType<CanvasPaper>()?.ShowPaper(Strings.Get(key));
        }),
    ];

    private static void ShowEverything(string message)
    {
        TextMessageControl.Instance?.SetTextMessage(message);
        if (GameObject.FindWithTag(PowerTags.FuseInventory)?.GetComponent<InventoryController_Fuse>() is { } fuses)
        {
            fuses.UpdateFuseUI();
            fuses.UpdateFuseUI();
        }
        GiveItems();
        Input.CursorLocked = false;
    }

    private static void GiveItems()
    {
        if (InventoryManager.Instance is not { } inventory) return;
        foreach (var item in new[] { Scene1Ids.BedroomKey, Scene1Ids.Candle, Scene1Ids.TeddyBear, Scene1Ids.Crowbar })
            if (!inventory.CurrentItemList.Contains(item)) inventory.CurrentItemList.Add(item);
        inventory.CurrentItem.Value = Scene1Ids.Crowbar;
    }

    private static PauseMenu? FindPause() => GameObject.FindObjectOfType<PauseMenu>();

    private static void OpenSettings()
    {
        FindPause()?.Open();
        FindPause()?.settingsButton?.OnClick.Invoke();
    }

    // The inventory's button is pressed even while the on-screen controls are hidden, as its key does.
    private static void PressInventory()
    {
        var button = GameObject.FindObjectOfType<UIManager>()?.inventoryButton;
        if (button is null) Log.Warning("Viewpoint: the HUD has no such button.");
        else button.OnClick.Invoke();
    }
}
