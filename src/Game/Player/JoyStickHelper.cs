using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;
using Greasepaint.Engine.Player;

namespace Greasepaint.Game.Player;

/// <summary>Hands the joystick's movement and the touch area's look drag to the first-person controller each frame.</summary>
public sealed class JoyStickHelper : Behaviour
{
    public OnScreenJoystick? variableJoystick;
    public FixedTouchField? FixedTouchField;
    private FirstPersonController? controller;

    protected override void OnCreate()
    {
        // Set by the level's builder; a scene built without setting them finds them in the scene.
        variableJoystick ??= GameObject.FindObjectOfType<OnScreenJoystick>(true);
        FixedTouchField ??= GameObject.FindObjectOfType<FixedTouchField>(true);
    }

    protected override void OnStart()
    {
        controller = GetComponent<FirstPersonController>();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        if (!controller.Alive()) return;
        // A switched-off control gives no input rather than the last value it held.
        var move = Vector2.Zero;
        if (variableJoystick.Alive() && variableJoystick.IsActiveAndEnabled)
            move = new Vector2(Snapped(variableJoystick.Horizontal, variableJoystick.SnapX), Snapped(variableJoystick.Vertical, variableJoystick.SnapY));
        controller.MoveInput = move;
        controller.LookInput = FixedTouchField.Alive() && FixedTouchField.IsActiveAndEnabled ? FixedTouchField.TouchDist : Vector2.Zero;
    }

    private static float Snapped(float value, bool snap) => snap ? MathF.Sign(value) : value;
}
