using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Player;

/// <summary>
/// The keyboard on the touch controls: WASD or the arrow keys drive the joystick and C presses the crouch
/// button. (Mouse look while the cursor is locked is taken by the touch area itself.) Nothing moves while hiding.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    public Key crouchKey = Key.C;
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
        var hiding = GameController.playerState.Value == PlayerState.Hiding;
        if (joystick.Alive()) joystick.ExternalInput = hiding ? Vector2.Zero : KeyboardMove();
        if (hiding || !Input.GetKeyDown(crouchKey)) return;
        if (crouchButton.Alive()) crouchButton.Press();
        else if (crouch.Alive()) crouch.UpAndDown();
    }

    private static Vector2 KeyboardMove()
    {
        var x = Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left);
        var y = Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down);
        return new Vector2(x, y);
    }

    private static float Axis(Key key, Key alternative) => Input.GetKey(key) || Input.GetKey(alternative) ? 1f : 0f;
}
