using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Routines;

namespace Greasepaint.Content.Behaviours;

/// <summary>
/// On the desktop the mouse looks around while the cursor is locked: the level locks it when it starts, and
/// Alt frees the cursor (to press the on-screen buttons) or locks it again. Escape is the window's pause,
/// which frees the cursor by itself.
/// </summary>
public sealed class CursorLockOnPlay : Behaviour
{
    public Key toggleKey = Key.LeftAlt;

    protected override void OnStart()
    {
        SetLocked(true);
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    protected override void OnDestroy() => SetLocked(false);

    public void MyUpdate()
    {
        if (Input.GetKeyDown(toggleKey) || Input.GetKeyDown(Key.RightAlt)) SetLocked(!Input.CursorLocked);
    }

    private static void SetLocked(bool locked)
    {
        Input.CursorLocked = locked;
        Input.CursorVisible = !locked;
    }
}
