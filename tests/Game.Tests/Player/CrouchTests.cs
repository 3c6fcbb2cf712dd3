/*
 * Checks the crouch control from the input to the player: the C key or the on-screen button
 * toggles the stance, which changes the capsule's height and the walking speed, and the button
 * swaps its picture to match. The scene has no floor and nothing walks, so the tests compare exact
 * values only. The constructor's single frame starts the components before the first press.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Player;

public sealed class CrouchTests : GameTestBase
{
    /// <summary>
    /// Two separate instances of the same size, told apart by reference in Assert.Same.
    /// </summary>
    private readonly Texture up = new(1, 1), down = new(1, 1);
    private CharacterController capsule = null!;
    private FirstPersonController controller = null!;
    private Button button = null!;
    private Image image = null!;

    public CrouchTests()
    {
        LoadScene(_ =>
        {
            var player = new GameObject("Player");
            capsule = player.AddComponent<CharacterController>();
            // This height and the walk speed below are what standing up has to bring back, so they
            // are set before the first frame runs.
            capsule.Height = 1.8f;
            controller = player.AddComponent<FirstPersonController>();
            controller.WalkSpeed = 2.2f;
            player.AddComponent<PlayerUpDown>();
            var crouch = new GameObject("CrouchButton");
            button = crouch.AddComponent<Button>();
            image = crouch.AddComponent<Image>();
            var upDown = crouch.AddComponent<UpDownButton>();
            upDown.spriteUp = up;
            upDown.spriteDown = down;
            new GameObject("Keyboard").AddComponent<DesktopControls>();
        });
        Tick();
    }

    [Fact]
    public void The_crouch_button_lowers_and_then_restores_what_the_scene_started_with()
    {
        // Invoke runs the click's listeners directly, and the values are read without a frame in
        // between, so the change must be immediate.
        button.OnClick.Invoke();
        Assert.Equal(0.03f, capsule.Height);
        Assert.Equal(1.5f, controller.WalkSpeed);
        Assert.Same(down, image.Picture);

        button.OnClick.Invoke();
        Assert.Equal(1.8f, capsule.Height);
        Assert.Equal(2.2f, controller.WalkSpeed);
        Assert.Same(up, image.Picture);
    }

    [Fact]
    public void The_crouch_key_presses_the_button()
    {
        Host.TapKey(Key.C);
        Assert.Equal(0.03f, capsule.Height);
        Assert.Same(down, image.Picture);

        Host.TapKey(Key.C, frames: 3);
        Assert.Equal(1.8f, capsule.Height);
    }
}
