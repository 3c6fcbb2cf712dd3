/*
 * Checks rebinding both on the controls page, with button presses and key taps, and directly on a
 * ControlRebinder. Both work on PlayerActions.Map, which the tests read back together with the
 * page, the saved preferences or a second run on the same data folder. SlotOf and CellOf turn an
 * action and a device into a slot or the name of a page button, and TryTheBedroomDoor tries a
 * binding in play. A rebind goes in a fixed order: begin listening, offer an input, then swap or
 * cancel if another action already uses it.
 */
using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;
using Greasepaint.Game.Settings;
using Greasepaint.Game.Tests.Scenes;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Tests.Settings;

/// <summary>The controls page: rebinding through the settings, conflicts that wait for the player, and bindings that last.</summary>
public sealed class ControlsRebindTests : Scene1TestBase
{
    /// <summary>
    /// The point to aim at: on the side of the corridor, half its width from the middle, at a
    /// height of 1.2.
    /// </summary>
    private static readonly Vector3 BedroomDoorFace = new(Scene1Layout.CorridorHalfWidth, 1.2f, Scene1Layout.SideDoorZ);

    /// <summary>
    /// A missing link anywhere in the chain gives the fallback text and not an exception, so this
    /// can be asked before any message has come up.
    /// </summary>
    private static string MessageLine() => TextMessageControl.Instance?.messageTextItem?.Text ?? "";

    [Fact]
    public void Use_rebound_to_G_on_the_controls_page_opens_through_G_only_and_still_does_after_a_restart()
    {
        var pilot = LoadLevel();
        // Through the pause screen and the settings to the controls page; the Use row's keyboard cell listens.
        Host.TapKey(Key.Escape);
        Assert.True(Host.PressButton("SettingsButton"));
        Assert.True(Host.PressButton("ControlsButton"));
        var page = GameObject.FindObjectOfType<ControlsPanel>()!;
        Assert.True(page.IsOpen);
        Assert.True(Host.PressButton(CellOf(PlayerActions.Interact, gamepad: false)));
        // A frame goes by and the state is checked before G is tapped, since a key is taken as the
        // new binding only while the cell listens.
        Host.Tick();
        Assert.Equal(RebindState.Listening, page.Rebinder!.State);
        Host.TapKey(Key.G);
        Assert.Equal(RebindState.Idle, page.Rebinder.State);
        Assert.Equal([Key.G], PlayerActions.Map.Get(PlayerActions.Interact)!.Keys);
        Assert.Equal("G", page.CellText(SlotOf(PlayerActions.Interact, gamepad: false)));
        Assert.True(Host.PressButton("ControlsBackButton"));
        Assert.True(Host.PressButton("CloseSettingButton"));
        Host.Tick();
        // Closing the settings has to end the pause as well, because the walk to the door needs a
        // running game.
        Assert.False(GameController.isPaused.Value);

        // The old key does nothing at the locked bedroom door; the new one tries it.
        TryTheBedroomDoor(pilot, Key.E);
        Assert.Equal("", MessageLine());
        TryTheBedroomDoor(pilot, Key.G);
        Assert.NotEqual("", MessageLine());
        Assert.Equal("G", HudKeyHint("InteractButton"));

        // The first run is ended before the second opens the same data folder, so the binding
        // found there is one that was saved.
        Host.Runtime.NotifyApplicationQuit();
        Host.Runtime.Shutdown();
        using (var second = new HeadlessHost(seed: 2, frameTime: FrameTime, dataDir: DataFolder))
        {
            Strings.Reset();
            var again = LoadLevelIn(second);
            Assert.Equal([Key.G], PlayerActions.Map.Get(PlayerActions.Interact)!.Keys);
            TryTheBedroomDoor(again, Key.E);
            Assert.Equal("", MessageLine());
            TryTheBedroomDoor(again, Key.G);
            Assert.NotEqual("", MessageLine());
        }
        // The second host took over as the current runtime, so the test's own is put back for
        // whatever runs after this.
        EngineRuntime.Current = Host.Runtime;
    }

    [Fact]
    public void Every_action_of_the_map_has_a_row_on_the_controls_page()
    {
        // A set, because an action can have a slot for the keyboard and another for the gamepad.
        // Only actions missing from the page fail; the reverse is not checked.
        var onPage = new HashSet<string>();
        foreach (var slot in ControlRows.Slots) onPage.Add(slot.Action);
        foreach (var action in PlayerActions.Defaults()) Assert.Contains(action.Name, onPage);
    }

    [Fact]
    public void A_key_that_another_action_uses_is_refused_until_the_player_swaps_or_cancels()
    {
        LoadLevel();
        // Made straight on the shared map, without the page, so that each step can be called and
        // checked on its own.
        var rebinder = new ControlRebinder(PlayerActions.Map);
        var use = SlotOf(PlayerActions.Interact, gamepad: false);

        rebinder.Begin(use, Host.Runtime.Clock.FrameCount);
        rebinder.Offer(InputBinding.Of(Key.H));
        Assert.Equal(RebindState.Conflict, rebinder.State);
        Assert.Equal(PlayerActions.Hide, rebinder.ConflictWith!.Action);
        Assert.Equal([Key.E], PlayerActions.Map.Get(PlayerActions.Interact)!.Keys);
        Assert.Equal([Key.H], PlayerActions.Map.Get(PlayerActions.Hide)!.Keys);
        // While the conflict is open nothing is saved either, so leaving it unanswered loses no
        // binding.
        Assert.False(Stores.Preferences.HasKey(ControlRebinder.BindingsKey));

        rebinder.Cancel();
        Assert.Equal([Key.E], PlayerActions.Map.Get(PlayerActions.Interact)!.Keys);
        Assert.Equal([Key.H], PlayerActions.Map.Get(PlayerActions.Hide)!.Keys);

        // Cancelling dropped the offer, so the conflict has to be brought about again before it
        // can be swapped.
        rebinder.Begin(use, Host.Runtime.Clock.FrameCount);
        rebinder.Offer(InputBinding.Of(Key.H));
        rebinder.Swap();
        Assert.Equal([Key.H], PlayerActions.Map.Get(PlayerActions.Interact)!.Keys);
        Assert.Equal([Key.E], PlayerActions.Map.Get(PlayerActions.Hide)!.Keys);
        // The quotes make the search match H as a whole name and not a letter inside a longer one.
        Assert.Contains("\"H\"", Stores.Preferences.GetString(ControlRebinder.BindingsKey));

        // The gamepad's sticks swap the same way: walking on the right stick puts looking on the left.
        var walkStick = SlotOf(PlayerActions.Walk, gamepad: true);
        rebinder.Begin(walkStick, Host.Runtime.Clock.FrameCount);
        rebinder.Offer(InputBinding.Of(GamepadStick.Right));
        Assert.Equal(PlayerActions.Look, rebinder.ConflictWith!.Action);
        rebinder.Swap();
        Assert.Equal(GamepadStick.Right, PlayerActions.Map.Get(PlayerActions.Walk)!.Stick);
        Assert.Equal(GamepadStick.Left, PlayerActions.Map.Get(PlayerActions.Look)!.Stick);

        // Undoes both swaps at once: Interact goes from H back to E, and walking from the right
        // stick back to the left.
        rebinder.RestoreDefaults();
        Assert.Equal([Key.E], PlayerActions.Map.Get(PlayerActions.Interact)!.Keys);
        Assert.Equal(GamepadStick.Left, PlayerActions.Map.Get(PlayerActions.Walk)!.Stick);
    }

    [Fact]
    public void On_the_page_a_conflict_asks_and_Enter_swaps_and_Esc_while_listening_cancels_without_pausing_or_resuming()
    {
        LoadLevel();
        Host.TapKey(Key.Escape);
        Assert.True(Host.PressButton("SettingsButton"));
        Assert.True(Host.PressButton("ControlsButton"));
        var page = GameObject.FindObjectOfType<ControlsPanel>()!;

        Assert.True(Host.PressButton(CellOf(PlayerActions.Crouch, gamepad: false)));
        Host.Tick();
        Host.TapKey(Key.Escape);
        Assert.Equal(RebindState.Idle, page.Rebinder!.State);
        // Esc went to the page only: the game is still paused behind the settings, which stay open.
        Assert.True(GameController.isPaused.Value);
        Assert.True(page.IsOpen);

        Assert.True(Host.PressButton(CellOf(PlayerActions.Crouch, gamepad: false)));
        Host.Tick();
        // Tab belongs to the inventory, so the rebind stops at the prompt and Crouch keeps C.
        // After Enter the two have traded: Crouch has Tab and the inventory C.
        Host.TapKey(Key.Tab);
        Assert.Equal(RebindState.Conflict, page.Rebinder.State);
        Assert.True(page.promptBox!.ActiveSelf);
        Assert.Equal(ComfortText.Format("Controls.Conflict", Strings.Get("Controls.Inventory"), "Tab"), page.promptText!.Text);
        Assert.Equal([Key.C], PlayerActions.Map.Get(PlayerActions.Crouch)!.Keys);
        Host.TapKey(Key.Enter);
        Assert.Equal(RebindState.Idle, page.Rebinder.State);
        Assert.False(page.promptBox.ActiveSelf);
        Assert.Equal([Key.Tab], PlayerActions.Map.Get(PlayerActions.Crouch)!.Keys);
        Assert.Equal([Key.C], PlayerActions.Map.Get(PlayerActions.Inventory)!.Keys);
        // Once the rebinder is idle again, the map must not be left suspended.
        Assert.False(PlayerActions.Map.Suspended);
    }

    /// <summary>
    /// Walks the whole route on each call, so a second try goes back to the centre of the hall
    /// first and then returns to the door.
    /// </summary>
    private void TryTheBedroomDoor(Scene1Pilot pilot, Key key)
    {
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors, Scene1Layout.InFrontOfBedroomDoor);
        pilot.Aim(BedroomDoorFace);
        pilot.Press(key);
        Host.Tick(2);
    }

    /// <summary>
    /// Loads the level on the host it is given and returns a pilot that drives that host, which is
    /// what the second run needs.
    /// </summary>
    private static Scene1Pilot LoadLevelIn(HeadlessHost host)
    {
        ContentStart.Load(host, Scene1Builder.Name, 5);
        return new Scene1Pilot(host);
    }

    /// <summary>
    /// Reads the first label below the button's child "Key". A missing button, child or label
    /// throws, so a renamed object fails here.
    /// </summary>
    private static string HudKeyHint(string buttonName) =>
        GameObject.Find(buttonName)!.Transform.Find("Key")!.GameObject.GetComponentInChildren<Engine.UI.TextLabel>()!.Text;

    /// <summary>
    /// Returns the first slot that matches both the action and the device. No match throws, so a
    /// wrong name fails at the call and not later as a null.
    /// </summary>
    private static ControlSlot SlotOf(string action, bool gamepad)
    {
        foreach (var s in ControlRows.Slots)
            if (s.Action == action && s.Gamepad == gamepad) return s;
        throw new InvalidOperationException($"no slot for {action}");
    }

    /// <summary>The cell's object name on the page: Key or Pad and the row's index.</summary>
    private static string CellOf(string action, bool gamepad)
    {
        var rows = ControlRows.All;
        for (var i = 0; i < rows.Count; i++)
        {
            var slot = gamepad ? rows[i].Gamepad : rows[i].Keyboard;
            // A row may lack a slot for the device and is passed over, but it still counts: a
            // match in the third row gives ControlKey2 or ControlPad2. Only slots of the Buttons
            // part match, so an action with nothing but a stick on the gamepad ends in the
            // exception.
            if (slot is not null && slot.Action == action && slot.Part == SlotPart.Buttons) return (gamepad ? "ControlPad" : "ControlKey") + i;
        }
        throw new InvalidOperationException($"no cell for {action}");
    }
}
