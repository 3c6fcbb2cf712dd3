using System.Numerics;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;
using Greasepaint.Game.World.Power;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// Where to look at the level's screens from, to check their layout at any window size: the HUD with everything
/// on it at once (the guide, a message, the carried fuses, the target's name, the on-screen controls), the
/// inventory, the pause screen and its settings, a keypad and a note.
/// </summary>
public static class Scene1HudViewpoints
{
    private const float Feet = 0.05f;

    private static readonly Vector3 AtFuseBox = BeforeFuseBox with { Y = Feet };
    private static readonly Vector3 FuseBox = new(HallMinX, 1.5f, Scene1Power.FuseBoxZ);

    public static readonly IReadOnlyList<Viewpoint> All =
    [
        new("hud-full", AtFuseBox, FuseBox, ShowEverything, 0.5f),
        new("hud-inventory", AtFuseBox, FuseBox, () => { GiveItems(); Press(h => h.inventoryButton); }, 0.5f),
        new("hud-pause", AtFuseBox, FuseBox, () => FindPause()?.Open(), 0.3f),
        new("hud-settings", AtFuseBox, FuseBox, OpenSettings, 0.5f),
        new("hud-keypad", AtFuseBox, FuseBox, () => GameObject.Find("LibraryKeypad")?.GetComponent<CanvasInteract>()?.CanvasOn(), 0.3f),
        new("hud-note", AtFuseBox, FuseBox,
            () => GameObject.FindObjectOfType<CanvasPaper>()?.ShowPaper(Strings.Get(Scene1Notes.LibraryNoteKey)), 0.3f),
    ];

    /// <summary>A message, two fuses carried, items in hand and the pointer free, so the on-screen controls show too.</summary>
    private static void ShowEverything()
    {
        TextMessageControl.Instance?.SetTextMessage("The column sinks into the floor");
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

    private static void Press(Func<UIManager, Button?> which)
    {
        var button = GameObject.FindObjectOfType<UIManager>() is { } hud ? which(hud) : null;
        if (button is null) Log.Warning("Viewpoint: the HUD has no such button.");
        else button.OnClick.Invoke();
    }
}
