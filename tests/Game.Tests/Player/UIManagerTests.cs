/*
 * Checks the UIManager's buttons and their keyboard shortcuts against the shared state they react
 * to and change. The constructor loads a HudScene; tests then write hideable or interactObject
 * directly, where play would use trigger volumes and the view ray, and click or tap keys. Button
 * visibility, labels, player state and pause are read straight after, mostly without a frame in
 * between.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.Player;

public sealed class UIManagerTests : GameTestBase
{
    /// <summary>
    /// A usable target that only counts its calls, so a test can tell one interaction from none or
    /// two.
    /// </summary>
    private sealed class Counter : Behaviour, IInteractable
    {
        public int Calls;

        public void Interact() => Calls++;
    }

    private readonly HudScene hud;

    public UIManagerTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the scene passes through a local
        // variable.
        HudScene? built = null;
        LoadScene(_ => built = HudScene.Build());
        hud = built!;
        Tick();
    }

    [Fact]
    public void At_a_hiding_place_only_the_hide_button_is_offered()
    {
        // The shoot control is among the swapped buttons while the gun is held.
        hud.Hud.SetActiveShootButton(true);
        Assert.False(hud.Hud.hideButton!.GameObject.ActiveSelf);
        Assert.All(hud.SwappedAway, b => Assert.True(b.GameObject.ActiveSelf, b.GameObject.Name));

        // No frame follows this write, so the buttons have to react to the change of value itself.
        HidingObject.hideable.Value = true;
        Assert.True(hud.Hud.hideButton.GameObject.ActiveSelf);
        Assert.All(hud.SwappedAway, b => Assert.False(b.GameObject.ActiveSelf, b.GameObject.Name));

        HidingObject.hideable.Value = false;
        Assert.False(hud.Hud.hideButton.GameObject.ActiveSelf);
        Assert.All(hud.SwappedAway, b => Assert.True(b.GameObject.ActiveSelf, b.GameObject.Name));

        // Without the gun, leaving a hiding place does not bring the shoot control back.
        hud.Hud.SetActiveShootButton(false);
        // Going to true and back runs the restoring step again. A manager that simply switched all
        // the swapped buttons on would fail here.
        HidingObject.hideable.Value = true;
        HidingObject.hideable.Value = false;
        Assert.False(hud.Hud.shootButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hide_button_says_leave_while_hidden_and_Tab_opens_the_inventory_at_and_in_the_hiding_place()
    {
        new GameObject("Keys").AddComponent<DesktopShortcuts>();
        Tick();
        Assert.Equal("Hide", hud.Hud.hideButtonText!.Text);
        HidingObject.hideable.Value = true;
        // The inventory button is inactive at a hiding place, so the Tab shortcut must open the
        // panel without relying on that button being shown.
        Host.TapKey(Greasepaint.Engine.Input.Key.Tab);
        Assert.True(hud.InventoryCanvas.Enabled);

        hud.Hud.hideButton!.Click();
        Assert.Equal("Leave", hud.Hud.hideButtonText.Text);
        Host.TapKey(Greasepaint.Engine.Input.Key.Tab);
        Assert.False(hud.InventoryCanvas.Enabled);

        // H does the same as a click on the hide button: the state returns to Normal and the label
        // follows.
        Host.TapKey(Greasepaint.Engine.Input.Key.H);
        Assert.Equal(PlayerState.Normal, GameController.playerState.Value);
        Assert.Equal("Hide", hud.Hud.hideButtonText.Text);
    }

    private sealed class FakeSettings : Behaviour, ISettingsPanel
    {
        public int Opened;
        /// <summary>
        /// Taken at the moment of the call, so it proves the order: the game is paused before the
        /// panel opens.
        /// </summary>
        public bool PausedWhenOpened;

        public void OpenSettings()
        {
            Opened++;
            PausedWhenOpened = GameController.isPaused.Value;
        }
    }

    [Fact]
    public void The_settings_button_pauses_and_opens_the_settings_or_until_they_exist_the_pause_screen()
    {
        var pause = Greasepaint.Content.Interface.PauseScreen.Build();
        Tick();
        // No settings panel is registered yet, so the button falls back to the pause screen.
        hud.Hud.settingButton!.Click();
        Assert.True(GameController.isPaused.Value);
        Assert.Equal(0f, Greasepaint.Engine.Timing.Time.TimeScale);
        Assert.True(pause.IsOpen);
        // The game has to run again before the second click; otherwise PausedWhenOpened would be
        // true from the first pause and prove nothing.
        pause.Resume();

        var settings = new GameObject("Settings").AddComponent<FakeSettings>();
        SettingsPanels.Register(settings);
        hud.Hud.settingButton.Click();
        Assert.Equal(1, settings.Opened);
        Assert.True(settings.PausedWhenOpened);
        Assert.False(pause.IsOpen);
    }

    [Fact]
    public void The_interact_button_calls_the_targets_interaction()
    {
        var target = new GameObject("Target");
        var counter = target.AddComponent<Counter>();
        // The target is set by hand and clicked with no frame between, so the ray gets no chance
        // to replace it.
        hud.Interact.interactObject.Value = target;

        Assert.True(hud.Hud.interactButton!.Click());
        Assert.Equal(1, counter.Calls);

        // This object has no IInteractable. The click must do nothing, and a count still at 1
        // shows that the earlier target is not called either.
        hud.Interact.interactObject.Value = new GameObject("Not usable");
        hud.Hud.interactButton.Click();
        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void The_hide_button_and_its_shortcut_switch_the_player_state()
    {
        new GameObject("Keys").AddComponent<DesktopShortcuts>();
        Tick();
        HidingObject.hideable.Value = true;

        hud.Hud.hideButton!.Click();
        Assert.Equal(PlayerState.Hiding, GameController.playerState.Value);

        // The shortcut undoes what the button did, which shows that both toggle the same state.
        Host.TapKey(Greasepaint.Engine.Input.Key.H);
        Assert.Equal(PlayerState.Normal, GameController.playerState.Value);

        // Away from a hiding place the hide button is hidden, and so the shortcut does nothing.
        HidingObject.hideable.Value = false;
        Host.TapKey(Greasepaint.Engine.Input.Key.H);
        Assert.Equal(PlayerState.Normal, GameController.playerState.Value);
    }
}
