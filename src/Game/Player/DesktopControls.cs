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
    public OnScreenJoystick? joystick;
    public UpDownButton? crouchButton;
    public PlayerUpDown? crouch;

    protected override void OnStart()
    {
        // Set by the level's builder; a scene built without setting them finds them in the scene.
        joystick ??= GameObject.FindObjectOfType<OnScreenJoystick>(true);
        crouchButton ??= GameObject.FindObjectOfType<UpDownButton>(true);
        crouch ??= GetComponent<PlayerUpDown>() ?? GameObject.FindObjectOfType<PlayerUpDown>(true);
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        var actions = PlayerActions.Map;
        // An advert card has the keys and the gamepad's buttons while it shows (its B closes it, not a crouch).
        var still = GameController.playerState.Value == PlayerState.Hiding || GameController.isPaused.Value ||
            Engine.Ads.AdCard.HoldsKeys(Runtime);
        if (joystick.Alive()) joystick.ExternalInput = still ? Vector2.Zero : actions.ReadAxes(PlayerActions.Walk);
        if (still) return;
        if (Settings.ComfortSettings.CrouchToggles.Value)
        {
            if (actions.WasPressed(PlayerActions.Crouch)) ToggleCrouch();
            return;
        }
        // Held crouching: down on the press, up once the input is let go (and, under something low, as soon as
        // there is room). The on-screen button still toggles as ever.
        if (!crouch.Alive()) return;
        if (actions.WasPressed(PlayerActions.Crouch) && crouch.isUp)
        {
            ToggleCrouch();
            crouchHeld = !crouch.isUp;
        }
        else if (crouchHeld && !actions.IsHeld(PlayerActions.Crouch))
        {
            if (!crouch.isUp) ToggleCrouch();
            crouchHeld = !crouch.isUp;
        }
    }

    private bool crouchHeld;

    private void ToggleCrouch()
    {
        if (crouchButton.Alive()) crouchButton.Press();
        else if (crouch.Alive()) crouch.UpAndDown();
    }
}
