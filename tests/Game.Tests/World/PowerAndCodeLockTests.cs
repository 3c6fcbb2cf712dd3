/*
 * Drives the props by calling their public methods and stepping frames, not through player input.
 * FuseScene and KeypadScene build the scenes that several tests share, while the remaining tests
 * make their own. Apart from the fireplace, components are created and set inside LoadScene, and
 * the Tick after it lets them start before a test calls them. The fuse and keypad tests also use
 * the save store, and a fuse scene built again under the same key reads what the earlier one left
 * there.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Effects;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World.CodeLocks;
using Greasepaint.Game.World.Placement;
using Greasepaint.Game.World.Power;
using Greasepaint.Game.World.Props;

namespace Greasepaint.Game.Tests.World;

/// <summary>The fuse box, powered objects, keypads, random placement, the fireplace and the lamps, each in a small scene.</summary>
public sealed class PowerAndCodeLockTests : GameTestBase
{
    private const string BoxKey = "fuse-box-under-test";

    /// <summary>
    /// Loads a scene with one fuse box and one fuse inventory, joined only by the inventory's tag.
    /// The setUp action runs while the scene is being built, before the first frame, so it can set
    /// the slots the box starts with or add objects that depend on the box. A second call in the
    /// same test loads a new scene with the same BoxKey, which is how the restore from the save is
    /// tested.
    /// </summary>
    private (FuseController box, InventoryController_Fuse carried) FuseScene(Action<FuseController>? setUp = null)
    {
        FuseController? box = null;
        InventoryController_Fuse? carried = null;
        LoadScene(_ =>
        {
            carried = new GameObject("Carried") { Tag = PowerTags.FuseInventory }.AddComponent<InventoryController_Fuse>();
            box = new GameObject("Box").AddComponent<FuseController>();
            box.guid = BoxKey;
            box.greenButton = new Material();
            setUp?.Invoke(box);
        });
        Tick();
        return (box!, carried!);
    }

    [Fact]
    public void Slots_filled_in_the_scene_are_skipped_the_fourth_brings_the_power_and_a_fifth_fuse_is_not_used()
    {
        var (box, carried) = FuseScene(b => (b.fuse1Bool, b.fuse3Bool) = (true, true));
        Assert.False(box.isHaveElectric.Value);
        // Three fuses for the two empty slots: the first check fills slot 2, the second fills slot
        // 4 and brings the power, the third finds no slot. So 3 - 2 = 1 fuse is left.
        carried.inventoryFuses = 3;
        box.CheckFuseBox();
        Assert.True(box.fuse2Bool);
        Assert.False(box.fuse4Bool);
        box.CheckFuseBox();
        Assert.True(box.fuse4Bool);
        Assert.True(box.isHaveElectric.Value);
        box.CheckFuseBox();
        Assert.Equal(1, carried.inventoryFuses);
    }

    [Fact]
    public void The_slots_and_the_carried_fuses_are_saved_under_the_box_key_and_a_damaged_record_is_left_aside()
    {
        var (box, carried) = FuseScene();
        // Each call adds one fuse to those carried and one to those taken, so both stand at 2
        // before the box is checked.
        carried.UpdateFuseUI();
        carried.UpdateFuseUI();
        box.CheckFuseBox();
        // The order of the record: the four slot flags, then the fuses still carried (2 - 1 = 1),
        // then the fuses taken (2), which using a fuse does not lower.
        Assert.Equal([1, 0, 0, 0, 1, 2], Stores.Save.Load<List<int>>(BoxKey));

        // Built again from the same save: slot 1 filled, one fuse carried, two taken.
        var (again, carriedAgain) = FuseScene();
        Assert.True(again.fuse1Bool);
        Assert.False(again.isHaveElectric.Value);
        Assert.Equal(1, carriedAgain.inventoryFuses);
        Assert.Equal(2, carriedAgain.fusesTaken);

        // A single number in place of the list cannot be read as a fuse record. The box then
        // starts with empty slots and logs a warning instead of failing.
        Stores.Save.Save(BoxKey, 7);
        var (fresh, carriedFresh) = FuseScene();
        Assert.False(fresh.fuse1Bool);
        Assert.Equal(0, carriedFresh.inventoryFuses);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("not a fuse record"));
    }

    [Theory]
    [InlineData(false, 4, 4, false)]    // no power: nothing, whatever the item
    [InlineData(true, -1, -1, true)]    // power, no item needed: toggles
    [InlineData(true, 4, 4, true)]      // power, the item selected: toggles and takes it
    [InlineData(true, 4, 2, false)]     // power, another item: refused
    public void A_powered_object_needs_the_power_and_its_item(bool powered, int needs, int selected, bool toggles)
    {
        ElectricObject? tv = null;
        GameObject? screen = null;
        var (box, _) = FuseScene(_ =>
        {
            new GameObject("Inventory").AddComponent<InventoryManager>();
            screen = new GameObject("Screen");
            tv = new GameObject("Tv").AddComponent<Tivi>();
            tv.ID = needs;
            tv.textMessage = "no power";
            tv.textMessage2 = "needs item";
            tv.tartgetObject = [screen];
        });
        Tick();
        // The object was given no reference to the box, and the power comes on only after it has
        // started, so it has to learn of the change by itself.
        if (powered) box.PoweredUp();
        if (selected >= 0) InventoryManager.Instance!.CurrentItem.Value = selected;
        // The screen is off before the interaction, so an active screen afterwards can only come
        // from the toggle.
        Assert.False(screen!.ActiveSelf);
        tv!.Interact();
        Assert.Equal(toggles, screen.ActiveSelf);
        Assert.Equal(toggles, tv.isOn);
        // An object that needs no item has nothing to take, so this is checked only for a real id.
        if (needs >= 0) Assert.Equal(toggles, InventoryManager.Instance!.RemovedItem.Value == needs);
    }

    /// <summary>
    /// With a limit of 4 the fifth digit of "12345" is dropped; with a limit of 0 not even the
    /// first is taken.
    /// </summary>
    [Theory]
    [InlineData(4, "12345", "1234")]
    [InlineData(0, "12", "")]
    public void A_keypad_takes_no_more_digits_than_its_limit(int limit, string pressed, string shown)
    {
        var (keys, checker) = KeypadScene(limit);
        // Subtracting '0' turns the character into its digit: '3' - '0' = 3.
        foreach (var c in pressed) keys.KeyPressNum(c - '0');
        Assert.Equal(shown, checker.codeText!.Text);
    }

    [Fact]
    public void The_right_code_after_a_clear_opens_the_door_closes_the_panel_and_is_remembered()
    {
        var (keys, checker) = KeypadScene(4);
        var successes = 0;
        checker.OnUnlockSuccess.AddListener(() => successes++);
        checker.SetCode(4321);
        keys.keyPad!.Interact();
        Assert.True(keys.keyPad.canvasInteract!.IsOpen);
        // A wrong and too short code, 99: Enter must leave the panel open and raise no success.
        foreach (var d in new[] { 9, 9 }) keys.KeyPressNum(d);
        keys.KeyPressEnt();
        Assert.True(keys.keyPad.canvasInteract.IsOpen);
        // Digits left from the wrong try would fill two of the four places, and 4321 would no
        // longer fit.
        keys.KeyPressClr();
        foreach (var d in new[] { 4, 3, 2, 1 }) keys.KeyPressNum(d);
        keys.KeyPressEnt();
        Assert.False(keys.keyPad.canvasInteract.IsOpen);
        Assert.True(checker.door!.GetComponent<Greasepaint.Game.World.Door>()!.isOpen);
        Assert.Equal(1, successes);
        Assert.True(Stores.Save.KeyExists(checker.guid));
    }

    /// <summary>
    /// Puts the checker, the keypad, the canvas switch and the keys on one pad object, and gives
    /// the checker its door and text field. The links from the keys to the keypad and on to its
    /// canvas are not set here; the components fill them in themselves, and the tests rely on that
    /// once the first frame has run.
    /// </summary>
    private (KeyController keys, KeyPadController checker) KeypadScene(int limit)
    {
        KeyController? keys = null;
        KeyPadController? checker = null;
        LoadScene(_ =>
        {
            var door = new GameObject("Door");
            door.AddComponent<BoxCollider>();
            door.AddComponent<Greasepaint.Game.World.Door>()._DoorActionType = Greasepaint.Game.World.Door.DoorActionType.LerpPosition;
            var pad = new GameObject("Pad");
            checker = pad.AddComponent<KeyPadController>();
            checker.guid = "keypad-under-test";
            checker.characterLim = limit;
            checker.door = door;
            checker.codeText = new GameObject("Field").AddComponent<InputField>();
            pad.AddComponent<Keypad>();
            pad.AddComponent<CanvasInteract>().keyPadCanvas = new GameObject("Canvas").AddComponent<Canvas>();
            keys = pad.AddComponent<KeyController>();
        });
        Tick();
        return (keys!, checker!);
    }

    [Fact]
    public void One_of_each_list_survives_and_a_child_without_a_list_is_skipped()
    {
        ListPotionRandom? lists = null;
        GameObject[] three = [];
        GameObject? single = null;
        LoadScene(_ =>
        {
            var root = new GameObject("Lists");
            lists = root.AddComponent<ListPotionRandom>();
            var a = new GameObject("A", root.Transform).AddComponent<ItemListPos>();
            // Both lists are disabled, and GetAllChild must collect them all the same.
            a.Enabled = false;
            three = [new GameObject("A0", a.Transform), new GameObject("A1", a.Transform), new GameObject("A2", a.Transform)];
            a.items = three;
            // The third child of the root has no ItemListPos, so three children give two collected
            // lists.
            new GameObject("Stray", root.Transform);
            var b = new GameObject("B", root.Transform).AddComponent<ItemListPos>();
            b.Enabled = false;
            single = new GameObject("B0", b.Transform);
            b.items = [single];
        });
        Tick();
        lists!.GetAllChild();
        Assert.Equal(2, lists.ItemListPositions.Count);
        // Keeps one object of each list: one of the three in A, and in B the only one there is.
        lists.RandomPos();
        Tick();
        Assert.Equal(1, three.Count(o => o.Alive()));
        Assert.True(single.Alive());
    }

    [Fact]
    public void The_position_trigger_moves_a_body_without_a_light_too()
    {
        GameObject? body = null;
        LoadScene(_ =>
        {
            var target = new GameObject("Target");
            target.Transform.Position = new Vector3(10, 0, 0);
            var zone = new GameObject("Zone");
            zone.AddComponent<BoxCollider>().IsTrigger = true;
            zone.AddComponent<SetPositionTrigger>().targetPos = target;
            body = new GameObject("Body") { Tag = "Player" };
            body.Transform.Position = new Vector3(0, 0, 3);
            body.AddComponent<CharacterController>();
        });
        Tick();
        // The body starts away from the zone and is moved in after the first frame, so that the
        // trigger sees it enter.
        body!.Transform.Position = Vector3.Zero;
        Tick(3);
        Assert.Equal(new Vector3(10, 0, 0), body.Transform.Position);
    }

    /// <summary>
    /// Three logs are added: the first does nothing, the second raises the event, and the third
    /// must not raise it again.
    /// </summary>
    [Fact]
    public void The_fireplace_fires_on_the_second_log_only()
    {
        var fireplace = new GameObject("Fire").AddComponent<Fireplace>();
        var fired = 0;
        fireplace.fireplaceEvent.AddListener(() => fired++);
        fireplace.IncreaseCount();
        Assert.Equal(0, fired);
        fireplace.IncreaseCount();
        fireplace.IncreaseCount();
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_random_flicker_changes_every_long_frame_and_a_curve_ending_at_zero_holds_its_first_value()
    {
        LightFlicker? random = null, curved = null;
        LoadScene(_ =>
        {
            random = new GameObject("Random").AddComponent<LightFlicker>();
            random.flickeringLight = random.GameObject.AddComponent<Light>();
            curved = new GameObject("Curve").AddComponent<LightFlicker>();
            curved.flickeringLight = curved.GameObject.AddComponent<Light>();
            curved.flickerMode = FlickerMode.AnimationCurve;
            // The single key is at time 0, so the curve has no length. The timer stays at 0 and
            // each frame reads 0.7.
            curved.intensityCurve = new Engine.Mathematics.AnimationCurve(new Engine.Mathematics.Keyframe(0f, 0.7f));
        });
        // Frames of a tenth of a second are long enough for the random lamp to pick a new
        // intensity in each one.
        Host.FrameTime = 0.1f;
        // The first frame only starts the lamps.
        Tick();
        // Collects the distinct intensities of five frames. Four are enough to pass, since two
        // random picks may happen to be equal.
        var seen = new HashSet<float>();
        for (var i = 0; i < 5; i++)
        {
            Tick();
            seen.Add(random!.flickeringLight!.Intensity);
            Assert.InRange(random.flickeringLight.Intensity, random.lightIntensityMin, random.lightIntensityMax);
            Assert.Equal(0.7f, curved!.flickeringLight!.Intensity, 4);
            Assert.Equal(0f, curved.m_Timer);
        }
        Assert.True(seen.Count >= 4, "the intensity should change every frame");
    }

    [Fact]
    public void A_powered_light_follows_the_box_and_a_destroyed_one_ignores_it()
    {
        LightBehavior? lamp = null, gone = null;
        var (box, _) = FuseScene(_ =>
        {
            lamp = new GameObject("Lamp").AddComponent<LightBehavior>();
            lamp.GameObject.AddComponent<Light>();
            gone = new GameObject("Gone").AddComponent<LightBehavior>();
        });
        // Built before the light, the behaviours found it when created.
        Tick();
        // The box has no power yet, so the lamp is off; turning on later shows that it follows the
        // box.
        Assert.False(lamp!.lightComponent!.Enabled);
        GameObject.Destroy(gone!.GameObject);
        // This frame lets the removal finish before the power comes on, so PoweredUp meets a lamp
        // that is already gone.
        Tick();
        box.PoweredUp();
        Assert.True(lamp.lightComponent.Enabled);
    }
}
