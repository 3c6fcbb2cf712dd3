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
        Host.TapKey(Key.Down);
        Assert.Equal("ResumeButton", Host.Runtime.Ui.Navigation.Selected?.GameObject.Name);
        Host.TapKey(Key.Down);
        Assert.Equal("SettingsButton", Host.Runtime.Ui.Navigation.Selected?.GameObject.Name);
        Host.TapKey(Key.Up);
        Host.TapKey(Key.Enter);

        Assert.False(GameController.isPaused.Value);
        Assert.True(Input.CursorLocked);
        Assert.False(Host.Runtime.Ui.Navigation.Shown);
        Assert.False(GameObject.FindObjectOfType<PauseMenu>()!.canvas!.Enabled);
    }
}
