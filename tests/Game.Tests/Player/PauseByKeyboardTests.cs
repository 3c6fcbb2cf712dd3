/*
 * Runs the built level with keys and gamepad buttons alone, to check when the direction inputs
 * belong to walking and when to the interface. LoadLevel comes first in each test, Host then feeds
 * the input, and Navigation.Selected shows whether the interface took it: null means that it did
 * not. The pause screen and the keypad take the directions; a merely freed cursor does not.
 */
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Game.Core;
using Greasepaint.Game.Tests.Scenes;

namespace Greasepaint.Game.Tests.Player;

/// <summary>The pause screen is used with the keys alone (or a gamepad), as with the mouse.</summary>
public sealed class PauseByKeyboardTests : Scene1TestBase
{
    [Fact]
    public void The_arrows_and_Enter_work_the_pause_screen_and_the_keys_walk_again_after_it()
    {
        LoadLevel();
        Assert.True(Input.CursorLocked);
        Host.TapKey(Key.Down); // walking: the keys are the game's
        Assert.Null(Host.Runtime.Ui.Navigation.Selected);

        Host.TapKey(Key.Escape);
        Assert.True(GameController.isPaused.Value);
        // With nothing selected yet, the first Down picks the top button instead of moving on from
        // it; the second Down moves to the next.
        Host.TapKey(Key.Down);
        Assert.Equal("ResumeButton", Host.Runtime.Ui.Navigation.Selected?.GameObject.Name);
        Host.TapKey(Key.Down);
        Assert.Equal("SettingsButton", Host.Runtime.Ui.Navigation.Selected?.GameObject.Name);
        // The selection has to go back to ResumeButton first, as Enter presses whichever button is
        // selected.
        Host.TapKey(Key.Up);
        Host.TapKey(Key.Enter);

        Assert.False(GameController.isPaused.Value);
        Assert.True(Input.CursorLocked);
        Assert.False(Host.Runtime.Ui.Navigation.Shown);
        Assert.False(GameObject.FindObjectOfType<PauseMenu>()!.canvas!.Enabled);
    }

    [Fact]
    public void With_the_pointer_freed_for_the_on_screen_buttons_the_arrows_walk_and_select_nothing()
    {
        LoadLevel();
        // Alt frees the cursor without pausing, so a free cursor alone must not hand the arrows to
        // the interface.
        Host.TapKey(Key.LeftAlt);
        Assert.False(Input.CursorLocked);
        Host.TapKey(Key.Down);
        Assert.Null(Host.Runtime.Ui.Navigation.Selected);

        // Paused, the pause screen is the keys' again.
        Host.TapKey(Key.Escape);
        Host.TapKey(Key.Down);
        Assert.Equal("ResumeButton", Host.Runtime.Ui.Navigation.Selected?.GameObject.Name);
    }

    [Fact]
    public void A_keypad_can_be_worked_with_the_gamepad_alone()
    {
        LoadLevel();
        var visit = new ViewpointVisit(ViewpointCatalog.Find(Scene1Builder.Name, "hud-keypad")!, FrameTime);
        // The visit takes several frames to bring the keypad up. AfterFrame follows each tick so
        // that the visit can move on, and the gamepad is used only once it is ready.
        while (!visit.Ready)
        {
            Tick();
            visit.AfterFrame();
        }
        Host.Input.GamepadConnected = true;
        // One frame down and one frame up make a complete press, so the next call is seen as a new
        // press and not as a button still held.
        void Pad(GamepadButton b)
        {
            Host.Input.SetGamepadButton(b, true);
            Tick();
            Host.Input.SetGamepadButton(b, false);
            Tick();
        }
        Pad(GamepadButton.DpadDown);
        Assert.Equal("Key1", Host.Runtime.Ui.Navigation.Selected?.GameObject.Name);
        Pad(GamepadButton.DpadRight);
        Assert.Equal("Key2", Host.Runtime.Ui.Navigation.Selected?.GameObject.Name);
        Pad(GamepadButton.South);
        // Contains works on the list of texts here, so some label's whole text must be "2"; a
        // longer text with a 2 in it does not count.
        Assert.Contains("2", GameObject.FindObjectsOfType<Engine.UI.TextLabel>().Select(l => l.Text));
    }
}
