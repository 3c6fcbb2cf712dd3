using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Behaviours;

/// <summary>
/// On the desktop the mouse looks around while the cursor is locked: the level locks it when it starts, and the
/// free-pointer action (Alt) frees the cursor (to press the on-screen buttons) or locks it again. The pause
/// screen frees the cursor by itself, and the free-pointer action waits until the game runs again.
/// </summary>
public sealed class CursorLockOnPlay : Behaviour
{
    protected override void OnStart()
    {
        SetLocked(true);
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    protected override void OnDestroy() => SetLocked(false);

    public void MyUpdate()
    {
        if (!GameController.isPaused.Value && PlayerActions.Pressed(PlayerActions.FreePointer)) SetLocked(!Input.CursorLocked);
    }

    private static void SetLocked(bool locked)
    {
        Input.CursorLocked = locked;
        Input.CursorVisible = !locked;
    }
}
