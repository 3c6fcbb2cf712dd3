using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Player;

/// <summary>
/// The keyboard and gamepad on the touch controls: the walk action drives the joystick and the crouch action
/// presses the crouch button. (Looking is taken by the touch area itself.) Nothing moves while hiding or paused.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    private OnScreenJoystick? joystick;
    private UpDownButton? crouchButton;
    private PlayerUpDown? crouch;

    protected override void OnStart()
    {
        joystick = GameObject.FindObjectOfType<OnScreenJoystick>(true);
        crouchButton = GameObject.FindObjectOfType<UpDownButton>(true);
        crouch = GameObject.FindObjectOfType<PlayerUpDown>(true);
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        var actions = PlayerActions.Map;
        var still = GameController.playerState.Value == PlayerState.Hiding || GameController.isPaused.Value;
        if (joystick.Alive()) joystick.ExternalInput = still ? Vector2.Zero : actions.ReadAxes(PlayerActions.Walk);
        if (still || !actions.WasPressed(PlayerActions.Crouch)) return;
        if (crouchButton.Alive()) crouchButton.Press();
        else if (crouch.Alive()) crouch.UpAndDown();
    }
}
