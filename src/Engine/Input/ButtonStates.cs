namespace Greasepaint.Engine.Input;

/// <summary>
/// Held states of one kind of button (keys, mouse buttons, gamepad buttons) and the presses and releases
/// between frames. Edges are recorded as they are reported, not by comparing two sampled states, so a button
/// pressed and released between two frames still counts as pressed (and released) in the next frame.
/// </summary>
internal sealed class ButtonStates
{
    private const byte Pressed = 1;
    private const byte Released = 2;

    private readonly bool[] down;
    private readonly byte[] pending;
    private readonly byte[] frame;

    public ButtonStates(int count)
    {
        down = new bool[count];
        pending = new byte[count];
        frame = new byte[count];
    }

    public int Count => down.Length;

    /// <summary>The button's sampled state; a change is recorded as a press or a release.</summary>
    public void Set(int i, bool isDown)
    {
        if (down[i] == isDown) return;
        down[i] = isDown;
        pending[i] |= isDown ? Pressed : Released;
    }

    /// <summary>
    /// A press reported by the device's event queue. When the button already reads as held, it was let go and
    /// pressed again in between; either way the press counts.
    /// </summary>
    public void NotePress(int i)
    {
        if (down[i]) pending[i] |= Released | Pressed;
        else Set(i, true);
    }

    public void ReleaseAll()
    {
        for (var i = 0; i < down.Length; i++) Set(i, false);
    }

    public bool Held(int i) => down[i];

    public bool WentDown(int i) => (frame[i] & Pressed) != 0;

    public bool WentUp(int i) => (frame[i] & Released) != 0;

    /// <summary>Start of a frame: the edges gathered since the last frame become this frame's.</summary>
    public void BeginFrame()
    {
        Array.Copy(pending, frame, pending.Length);
        Array.Clear(pending);
    }

    /// <summary>The lowest button that went down this frame, or -1.</summary>
    public int FirstPressed()
    {
        for (var i = 0; i < frame.Length; i++)
            if ((frame[i] & Pressed) != 0) return i;
        return -1;
    }
}
