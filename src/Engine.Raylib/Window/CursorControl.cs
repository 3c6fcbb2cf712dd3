using Greasepaint.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Engine.Raylib.Window;

/// <summary>
/// Applies the game's cursor wishes each frame. A lock is given up while the window is unfocused and taken again
/// on a click into the window (or at once when the game newly asks for it). The game frees the cursor itself
/// while it is paused.
/// </summary>
internal sealed class CursorControl
{
    private const int FramesToSettle = 2;

    private bool locked;
    private bool hidden;
    private bool suspended;
    private bool lastRequest;

    /// <summary>Frames left in which mouse motion is ignored (just after the lock or the window size changed).</summary>
    public int SettleFrames { get; private set; } = FramesToSettle;

    public void Apply(InputState input, bool focused)
    {
        var request = input.CursorLocked;
        if (request && !lastRequest) suspended = false;
        lastRequest = request;
        if (!focused) suspended = true;
        else if (suspended && Rl.IsMouseButtonPressed(Raylib_cs.MouseButton.Left)) suspended = false;

        var wantLock = request && !suspended && focused;
        if (wantLock != locked)
        {
            if (wantLock) Rl.DisableCursor();
            else Rl.EnableCursor();
            locked = wantLock;
            hidden = wantLock;
            Settle();
        }
        if (locked) return;
        ApplyVisibility(input);
    }

    /// <summary>The cursor is about to jump (a lock, a resize, fullscreen): its motion is ignored for a few frames.</summary>
    public void Settle() => SettleFrames = FramesToSettle;

    public bool Settling => SettleFrames > 0;

    /// <summary>Counts down the frames in which motion is ignored; call once a frame before reading input.</summary>
    public bool TakeSettleFrame()
    {
        if (SettleFrames == 0) return false;
        SettleFrames--;
        return true;
    }

    private void ApplyVisibility(InputState input)
    {
        var wantHidden = !input.CursorVisible;
        if (wantHidden == hidden) return;
        if (wantHidden) Rl.HideCursor();
        else Rl.ShowCursor();
        hidden = wantHidden;
    }
}
