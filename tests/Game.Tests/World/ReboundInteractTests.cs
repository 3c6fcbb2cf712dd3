/*
 * Plays the level through a pilot after moving interact from E to G, to show that world objects
 * follow the binding and not a fixed key. Both tests begin with ReboundToG, which loads the level,
 * changes the shared action map and returns the pilot. They then walk to an object, aim at it, try
 * E first and G second, so a reaction to the old key shows before the new one is used.
 */
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;
using Greasepaint.Game.Settings;
using Greasepaint.Game.Tests.Scenes;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;
using Greasepaint.Game.World.Power;
using Key = Greasepaint.Engine.Input.Key;

namespace Greasepaint.Game.Tests.World;

/// <summary>
/// With interact moved off E, E neither uses the fuse box nor opens a keypad, and the new key does both; the open
/// keypad takes the typed text's digits, not the digit keys.
/// </summary>
public sealed class ReboundInteractTests : Scene1TestBase
{
    private Scene1Pilot ReboundToG()
    {
        var pilot = LoadLevel();
        var rebinder = new ControlRebinder(PlayerActions.Map);
        foreach (var slot in ControlRows.Slots)
        {
            // Gamepad slots are passed over, so only the other interact slots are offered G; the
            // assertion below then requires G to be the sole key left.
            if (slot.Action != PlayerActions.Interact || slot.Gamepad) continue;
            rebinder.Begin(slot, Host.Runtime.Clock.FrameCount);
            rebinder.Offer(InputBinding.Of(Key.G));
        }
        Host.Tick();
        Assert.Equal([Key.G], PlayerActions.Map.Get(PlayerActions.Interact)!.Keys);
        return pilot;
    }

    [Fact]
    public void The_fuse_box_answers_the_new_key_and_no_longer_E()
    {
        var pilot = ReboundToG();
        var carried = GameObject.FindWithTag(PowerTags.FuseInventory)!.GetComponent<InventoryController_Fuse>()!;
        carried.inventoryFuses = 1;
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.BeforeFuseBox);
        var box = GameObject.FindWithTag(PowerTags.FuseBox)!;
        var zaps = 0;
        // The listener is added after the walk, so only zaps from here on are counted; other sound
        // names add 0.
        AudioManager_Fuse.instance!.Played += name => zaps += name == FuseController.ZapSound ? 1 : 0;
        pilot.Aim(box.Transform.Position);

        pilot.Press(Key.E);
        // The extra frames give a late reaction to E time to show before the counts are checked.
        Host.Tick(3);
        Assert.Equal(0, zaps);
        Assert.Equal(1, carried.inventoryFuses);

        pilot.Press(Key.G);
        Host.Tick(3);
        Assert.Equal(1, zaps);
        Assert.Equal(0, carried.inventoryFuses);
    }

    [Fact]
    public void A_keypad_opens_on_the_new_key_and_takes_typed_digits_erase_and_cancel()
    {
        var pilot = ReboundToG();
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.BeforeLibraryDoor);
        var pad = GameObject.Find("LibraryKeypad")!;
        var panel = pad.GetComponent<CanvasInteract>()!;
        var shown = pad.GetComponent<KeyPadController>()!.codeText!;
        pilot.Aim(pad.Transform.Position);

        pilot.Press(Key.E);
        Assert.False(panel.IsOpen);
        pilot.Press(Key.G);
        Assert.True(panel.IsOpen);

        // A digit key that types nothing (a layout without digits there) adds nothing; the typed text does.
        Host.TapKey(Key.Digit7);
        Assert.Equal("", shown.Text);
        // Kept to show that typing 3 into the open keypad does not also change the selected
        // inventory item.
        var item = InventoryManager.Instance!.CurrentItem.Value;
        Host.TapKey(Key.Digit3, '3');
        Host.Input.Type('x');
        // Text typed without a key press counts too, while the x is dropped: 3, x, 5 shows as 35.
        Host.Input.Type('5');
        Host.Tick();
        Assert.Equal("35", shown.Text);
        Assert.Equal(item, InventoryManager.Instance!.CurrentItem.Value);

        Host.TapKey(Key.Backspace);
        Assert.Equal("3", shown.Text);
        Host.TapKey(Key.Escape);
        Assert.False(panel.IsOpen);
        // Escape must only close the keypad; the same press must not also pause the game.
        Assert.False(Greasepaint.Game.Core.GameController.isPaused.Value);
    }
}
