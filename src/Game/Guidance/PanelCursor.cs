using Greasepaint.Engine.Input;

namespace Greasepaint.Game.Guidance;

/// <summary>The guidance panels are used with the pointer: the cursor comes free while one is open and is locked for play again after.</summary>
public static class PanelCursor
{
    public static void Free()
    {
        Input.CursorLocked = false;
        Input.CursorVisible = true;
    }

    public static void Lock()
    {
        Input.CursorLocked = true;
        Input.CursorVisible = false;
    }
}
