using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Behaviours;

/// <summary>
/// On the desktop the mouse looks around while the cursor is locked: the level locks it when it starts, and the
/// free-pointer action (Alt) frees the cursor (to press the on-screen buttons) or locks it again. The pause
/// screen frees the cursor by itself, and the free-pointer action waits until the game runs again. While the
/// player has freed the cursor to play with the on-screen buttons, the keyboard's selection of controls is off.
/// </summary>
public sealed class CursorLockOnPlay : Behaviour
{
    /// <summary>The player freed the pointer to use the on-screen controls while playing.</summary>
    private bool freedForPlay;

    protected override void OnStart()
    {
        SetLocked(true);
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    protected override void OnDestroy()
    {
        SetLocked(false);
        Runtime.Ui.Navigation.Enabled = true;
    }

    public void MyUpdate()
    {
        if (Input.CursorLocked) freedForPlay = false;
        if (!GameController.isPaused.Value && PlayerActions.Pressed(PlayerActions.FreePointer))
        {
            SetLocked(!Input.CursorLocked);
            freedForPlay = !Input.CursorLocked;
        }
        // Freed for the on-screen controls in play, the arrows and the d-pad still walk and open the journal: the
        // keyboard's selection waits for a pause screen or a panel.
        Runtime.Ui.Navigation.Enabled = !freedForPlay || GameController.isPaused.Value || Game.World.PanelFocus.IsOpen;
    }

    private static void SetLocked(bool locked)
    {
        Input.CursorLocked = locked;
        Input.CursorVisible = !locked;
    }
}
