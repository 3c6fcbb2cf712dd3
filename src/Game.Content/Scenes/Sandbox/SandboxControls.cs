using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Routines;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Scenes;

/// <summary>
/// Feeds the viewer's first-person controller from the game's actions: WASD, the arrows or a stick walk, the run
/// action (Shift) runs, the mouse looks while the pointer is locked, and Alt (the free-pointer action) or Tab (the test bed's)
/// frees the pointer for the panel and locks it again. While the game is paused the viewer stands still.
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
        if (controller is null) return;
        if (GameController.isPaused.Value)
        {
            controller.MoveInput = Vector2.Zero;
            controller.LookInput = Vector2.Zero;
            return;
        }
        var actions = SandboxActions.Map;
        if (actions.WasPressed(PlayerActions.FreePointer) || actions.WasPressed(SandboxActions.FreePointer))
        {
            Input.CursorLocked = !Input.CursorLocked;
            Input.CursorVisible = !Input.CursorLocked;
        }
        controller.MoveInput = actions.ReadAxes(PlayerActions.Walk);
        // The game's run action, free of stamina: the test bed's viewer is not the hunted player.
        controller.IsRunning = actions.IsHeld(PlayerActions.Run);
        // While the pointer is free the mouse belongs to the panel, not the view.
        controller.LookInput = Input.CursorLocked ? actions.ReadMotion(PlayerActions.Look) : Vector2.Zero;
    }
}
