using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Routines;

namespace Greasepaint.Content.Scenes;

/// <summary>
/// Feeds the viewer's first-person controller from the keyboard, the mouse and a gamepad: WASD or the arrows walk,
/// Shift runs, the mouse looks while the pointer is locked, and Alt frees the pointer for the panel (and locks it again), as in the game.
/// </summary>
public sealed class SandboxControls : Behaviour
{
    private FirstPersonController? controller;

    protected override void OnStart()
    {
        controller = GetComponent<FirstPersonController>();
        Input.CursorLocked = true;
        Input.CursorVisible = false;
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    private void MyUpdate()
    {
        if (Input.GetKeyDown(Key.LeftAlt) || Input.GetKeyDown(Key.RightAlt))
        {
            Input.CursorLocked = !Input.CursorLocked;
            Input.CursorVisible = !Input.CursorLocked;
        }
        if (controller is null) return;

        var move = Vector2.Zero;
        if (Input.GetKey(Key.W) || Input.GetKey(Key.Up)) move.Y += 1;
        if (Input.GetKey(Key.S) || Input.GetKey(Key.Down)) move.Y -= 1;
        if (Input.GetKey(Key.D) || Input.GetKey(Key.Right)) move.X += 1;
        if (Input.GetKey(Key.A) || Input.GetKey(Key.Left)) move.X -= 1;
        move += new Vector2(Input.GetAxis(GamepadAxis.LeftX), -Input.GetAxis(GamepadAxis.LeftY));
        controller.MoveInput = move;
        controller.IsRunning = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        // While the pointer is free the mouse belongs to the panel, not the view.
        controller.LookInput = Input.CursorLocked ? Input.MouseDelta : Vector2.Zero;
    }
}
