using Greasepaint.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Engine.Raylib.Window;

/// <summary>
/// Applies the game's cursor wishes each frame. A lock is given up while the window is paused or unfocused
/// and taken again on a click into the window (or at once when the game newly asks for it).
/// </summary>
internal sealed class CursorControl
{
    private bool locked;
    private bool hidden;
    private bool suspended;
    private bool lastRequest;

    /// <summary>Frames left in which mouse motion is ignored (just after the lock changed).</summary>
    public int SettleFrames { get; private set; } = 2;

    public void Apply(InputState input, bool paused, bool focused)
    {
        var request = input.CursorLocked;
        if (request && !lastRequest) suspended = false;
        lastRequest = request;
        if (paused || !focused) suspended = true;
        else if (suspended && Rl.IsMouseButtonPressed(Raylib_cs.MouseButton.Left)) suspended = false;

        var wantLock = request && !suspended && !paused && focused;
        if (wantLock != locked)
        {
            if (wantLock) Rl.DisableCursor();
            else Rl.EnableCursor();
            locked = wantLock;
            hidden = wantLock;
            SettleFrames = 2;
        }
        if (locked) return;
        ApplyVisibility(input, paused);
    }

    /// <summary>Counts down the frames in which motion is ignored; call once a frame before reading input.</summary>
    public bool TakeSettleFrame()
    {
        if (SettleFrames == 0) return false;
        SettleFrames--;
        return true;
    }

    private void ApplyVisibility(InputState input, bool paused)
    {
        var wantHidden = !input.CursorVisible && !paused;
        if (wantHidden == hidden) return;
        if (wantHidden) Rl.HideCursor();
        else Rl.ShowCursor();
        hidden = wantHidden;
    }

    /// <summary>Paused by Esc: the lock is taken again when unpausing.</summary>
    public void Resume() => suspended = false;
}
