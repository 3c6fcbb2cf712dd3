using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;
using Greasepaint.Game.World.Power;
using Greasepaint.Game.World.Props;
using Key = Greasepaint.Engine.Input.Key;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// The ground floor played through the player's inputs: the fuses into the box, the power and its lamps, the
/// painting's code on the library keypad, the chalked code on the safe, the fireplace; and a new run on the same
/// data that finds it all still done.
/// </summary>
public sealed class Scene1GroundFloorTests : Scene1TestBase
{
    private static readonly Vector3 BedroomHub = Scene1Layout.BedroomInside;

    [Fact]
    public async Task The_power_the_two_codes_and_the_fireplace_are_played_through_and_a_new_run_keeps_them()
    {
        // The bedroom door's own play is the walkthrough's; here it starts unlocked.
        Stores.Save.Save(Scene1Guids.BedroomDoor, true);
        var pilot = LoadLevel();
        var hallLamp = LampNamed("HallLamp");
        var livingLamp = LampNamed("LivingRoomLamp");
        Assert.False(hallLamp.Enabled);
        Assert.False(livingLamp.Enabled);

        // Into the bedroom and round its fuses.
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors, Scene1Layout.InFrontOfBedroomDoor);
        pilot.Aim(new Vector3(Scene1Layout.CorridorHalfWidth, 1.2f, Scene1Layout.SideDoorZ));
        pilot.Press(Key.E);
        Host.TickSeconds(1.2f);
        pilot.FollowRoute(BedroomHub);
        var carried = GameObject.FindWithTag(PowerTags.FuseInventory)!.GetComponent<InventoryController_Fuse>()!;
        var fuses = GameObject.FindGameObjectsWithTag(PowerTags.Fuse);
        Assert.Equal(4, fuses.Count);
        foreach (var fuse in fuses)
        {
            pilot.FollowRoute(NightRoutes.StandForFuse(fuse.Transform.Position));
            pilot.Aim(fuse.Transform.Position);
            pilot.Press(Key.E);
            Assert.False(fuse.ActiveInHierarchy, $"the fuse at {fuse.Transform.Position} is still there");
            pilot.FollowRoute(BedroomHub);
        }
        Assert.Equal(4, carried.inventoryFuses);
        // The HUD's line counts the fuses carried.
        var fuseLine = GameObject.Find("FuseCount")!.GetComponentInChildren<Greasepaint.Engine.UI.TextLabel>(true)!;
        Assert.True(fuseLine.Enabled);
        Assert.EndsWith(": 4", fuseLine.Text);

        // The fuse box, four presses: four zaps, four green slots, and the power with its lamps.
        pilot.FollowRoute(Scene1Layout.InFrontOfBedroomDoor, Scene1Layout.CorridorAtSideDoors, Scene1Layout.HallCentre, Scene1Layout.BeforeFuseBox);
        var box = GameObject.FindWithTag(PowerTags.FuseBox)!;
        var controller = box.GetComponent<FuseController>()!;
        var zaps = 0;
        AudioManager_Fuse.instance!.Played += name => zaps += name == FuseController.ZapSound ? 1 : 0;
        pilot.Aim(box.Transform.Position);
        for (var i = 0; i < 4; i++)
        {
            pilot.Press(Key.E);
            Host.Tick(3);
        }
        Assert.Equal(4, zaps);
        Assert.Equal(0, carried.inventoryFuses);
        Assert.False(fuseLine.Enabled);
        foreach (var indicator in new[] { controller.light1, controller.light2, controller.light3, controller.light4 })
            Assert.Same(controller.greenButton, indicator!.GetComponent<MeshRenderer>()!.Material);
        Assert.True(controller.isHaveElectric.Value);
        Assert.True(hallLamp.Enabled);
        Assert.True(livingLamp.Enabled);
        // A fifth press with no fuse and the power on: nothing sounds.
        pilot.Press(Key.E);
        Assert.Equal(4, zaps);

        // The living room: the light switch shows the painting's digits; read them left to right.
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.BeforeLivingRoom, Scene1Layout.LivingRoomInside);
        var digits = GameObject.FindObjectsOfType<CodeNumber>(includeInactive: true)[0].Transform.Parent!.GameObject;
        Assert.False(digits.ActiveInHierarchy);
        pilot.Aim(Scene1LivingRoom.LightSwitchAt);
        pilot.Press(Key.E);
        Assert.True(digits.ActiveInHierarchy);
        var libraryCode = NightRoutes.ReadPaintedDigits();
        Assert.Same(digits, GameObject.Find("CodeDigit0")!.Transform.Parent!.GameObject);
        Assert.Matches("^[0-9]{4}$", libraryCode);

        // The fireplace: a log, then another, and its back opens on the music box.
        pilot.FollowRoute(Scene1Layout.LivingRoomMiddle, Scene1LivingRoom.BeforeFireplace);
        var fireplace = GameObject.FindObjectOfType<Fireplace>()!;
        var opened = 0;
        fireplace.fireplaceEvent.AddListener(() => opened++);
        foreach (var log in GameObject.FindObjectsOfType<InteractableObject>())
        {
            if (log.GameObject.Name != "Log") continue;
            pilot.Aim(log.Transform.Position);
            pilot.Press(Key.E);
            Assert.False(log.GameObject.ActiveInHierarchy);
        }
        Assert.Equal(2, fireplace.count);
        Assert.Equal(1, opened);
        Host.TickSeconds(1.8f);
        pilot.Aim(Scene1LivingRoom.MusicBoxAt);
        pilot.Press(Key.E);
        Assert.Contains(Scene1Ids.MusicBox, InventoryManager.Instance!.currentItemList);

        // The library keypad: one E opens the panel once; the digits typed on the keyboard open the door.
        pilot.FollowRoute(Scene1Layout.LivingRoomMiddle, Scene1Layout.LivingRoomInside, Scene1Layout.BeforeLivingRoom,
            Scene1Layout.HallCentre, Scene1Layout.BeforeLibraryDoor);
        var libraryDoor = DoorNamed("LibraryDoor");
        var libraryPad = GameObject.Find("LibraryKeypad")!;
        TypeCode(pilot, libraryPad, libraryCode);
        Host.TickSeconds(1.2f);
        Assert.True(libraryDoor.isOpen);
        Assert.True(new SaveStore(Stores.Save.FilePath).KeyExists(Scene1Library.KeypadGuid));

        // The study: the chalked code comes into view (a card, once), and opens the safe; the reel is taken.
        pilot.FollowRoute(Scene1Layout.LibraryInside, Scene1Layout.LibraryMiddle, Scene1Layout.BeforeStudyDoor, Scene1Layout.StudyInside);
        var chalk = GameObject.Find("SafeCodeText")!;
        pilot.Aim(chalk.Transform.Position);
        Host.Runtime.Render.UpdateVisibility(16f / 9f);
        Assert.True(Stores.Preferences.HasKey(RandomCodeInLibrary.FilmAdKey));
        var safeCode = chalk.GetComponent<TextMesh>()!.Text;
        Assert.Matches("^[0-9]{4}$", safeCode);
        pilot.FollowRoute(Scene1Study.BeforeSafe);
        TypeCode(pilot, GameObject.Find("SafeKeypad")!, safeCode);
        Host.TickSeconds(1.2f);
        Assert.True(DoorNamed("SafeDoor").isOpen);
        var reel = GameObject.Find("FilmReel")!;
        pilot.Aim(reel.Transform.Position);
        pilot.Press(Key.E);
        Assert.False(reel.Alive());
        Assert.Contains(Scene1Ids.FilmReel, InventoryManager.Instance!.currentItemList);

        // A new run of the game on the same data: the keypads solved, the power on, no fuse back in the world.
        var folder = Path.GetDirectoryName(Stores.Save.FilePath)!;
        // Its own flow of control, so the new host is the current runtime there and this one stays current here.
        await Task.Run(() => NewRunFindsItDone(folder));
    }

    private static void NewRunFindsItDone(string folder)
    {
        using var host = new HeadlessHost(seed: 5, frameTime: FrameTime, dataDir: folder);
        ContentStart.Load(host, Scene1Builder.Name, 0);
        host.TickSeconds(1.5f);
        var controller = GameObject.FindWithTag(PowerTags.FuseBox)!.GetComponent<FuseController>()!;
        Assert.True(controller.isHaveElectric.Value);
        Assert.True(controller.fuse1Bool && controller.fuse2Bool && controller.fuse3Bool && controller.fuse4Bool);
        Assert.True(LampNamed("HallLamp").Enabled);
        Assert.Empty(GameObject.FindGameObjectsWithTag(PowerTags.Fuse));
        Assert.Equal(0, GameObject.FindWithTag(PowerTags.FuseInventory)!.GetComponent<InventoryController_Fuse>()!.inventoryFuses);
        Assert.True(DoorNamed("LibraryDoor").isOpen);
        Assert.True(DoorNamed("SafeDoor").isOpen);
        Assert.Equal(KeyPadController.Untagged, GameObject.Find("LibraryKeypad")!.Tag);
    }

    /// <summary>Opens the keypad with E, types the code on the keyboard and presses Enter; checks the panel frees the cursor and then closes.</summary>
    private void TypeCode(Scene1Pilot pilot, GameObject pad, string code)
    {
        var panel = pad.GetComponent<CanvasInteract>()!;
        var player = GameObject.FindWithTag("Player")!.GetComponent<FirstPersonController>()!;
        pilot.Aim(pad.Transform.Position);
        pilot.Press(Key.E);
        Assert.True(panel.IsOpen);
        Assert.True(panel.keyPadCanvas!.Enabled);
        Assert.False(player.Enabled);
        Assert.False(Input.CursorLocked);
        Assert.True(PanelFocus.IsOpen);
        var before = InventoryManager.Instance!.CurrentItem.Value;
        foreach (var c in code) Host.TapKey(Key.Digit0 + (c - '0'), c);
        // The digits went to the keypad, not to the inventory's slots.
        Assert.Equal(before, InventoryManager.Instance!.CurrentItem.Value);
        Assert.Equal(code, pad.GetComponent<KeyPadController>()!.codeText!.Text);
        pad.GetComponent<KeyController>()!.KeyPressClr();
        // Esc closes the panel and nothing else (no pause screen); E opens it again; Enter checks the code.
        Host.TapKey(Key.Escape);
        Assert.False(panel.IsOpen);
        Assert.False(Greasepaint.Game.Core.GameController.isPaused.Value);
        pilot.Press(Key.E);
        Assert.True(panel.IsOpen);
        foreach (var c in code) Host.TapKey(Key.Digit0 + (c - '0'), c);
        Host.TapKey(Key.Enter);
        Assert.False(panel.IsOpen);
        Assert.False(PanelFocus.IsOpen);
        Assert.True(player.Enabled);
        Assert.True(Input.CursorLocked);
    }

    private static Light LampNamed(string name) => GameObject.Find(name)!.GetComponent<Light>()!;
}
