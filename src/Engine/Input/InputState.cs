using System.Numerics;

namespace Greasepaint.Engine.Input;

/// <summary>
/// The input of one frame. The backend (or a test script) writes the state before the frame; game code reads
/// it, including what went down or up since the last frame. The mouse is also the pointer with id -1.
/// </summary>
public sealed class InputState
{
    public const int MousePointerId = -1;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] keysLast = new bool[KeyCount];
    private readonly bool[] mouse = new bool[3];
    private readonly bool[] mouseLast = new bool[3];
    private readonly float[] axes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly bool[] pad = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly bool[] padLast = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly List<char> typed = new();
    private Vector2 pendingDelta;
    private float pendingWheel;

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>How far the mouse moved during the last frame, in pixels (also while the cursor is locked).</summary>
    public Vector2 MouseDelta { get; private set; }

    public float MouseWheel { get; private set; }

    public bool GamepadConnected { get; set; }

    /// <summary>Characters typed during the last frame, for text fields.</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    /// <summary>What the game asks of the cursor; the backend applies it.</summary>
    public bool CursorLocked { get; set; }

    public bool CursorVisible { get; set; } = true;

    // Writing (backend or test script).

    public void SetKey(Key key, bool down) => keys[(int)key] = down;

    public void SetMouseButton(MouseButton button, bool down) => mouse[(int)button] = down;

    public void SetMousePosition(Vector2 position) => MousePosition = position;

    public void AddMouseDelta(Vector2 delta) => pendingDelta += delta;

    public void AddWheel(float amount) => pendingWheel += amount;

    public void SetGamepadAxis(GamepadAxis axis, float value) => axes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public void SetGamepadButton(GamepadButton button, bool down) => pad[(int)button] = down;

    public void Type(char c) => typed.Add(c);

    /// <summary>Lets go of every key and button (the window lost focus).</summary>
    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(mouse);
        Array.Clear(pad);
    }

    // Reading (game code).

    public bool GetKey(Key key) => keys[(int)key];

    public bool GetKeyDown(Key key) => keys[(int)key] && !keysLast[(int)key];

    public bool GetKeyUp(Key key) => !keys[(int)key] && keysLast[(int)key];

    public bool GetMouseButton(MouseButton b) => mouse[(int)b];

    public bool GetMouseButtonDown(MouseButton b) => mouse[(int)b] && !mouseLast[(int)b];

    public bool GetMouseButtonUp(MouseButton b) => !mouse[(int)b] && mouseLast[(int)b];

    public float GetAxis(GamepadAxis axis) => axes[(int)axis];

    public bool GetButton(GamepadButton b) => pad[(int)b];

    public bool GetButtonDown(GamepadButton b) => pad[(int)b] && !padLast[(int)b];

    /// <summary>Start of frame: the motion gathered since the last frame becomes this frame's.</summary>
    internal void BeginFrame()
    {
        MouseDelta = pendingDelta;
        MouseWheel = pendingWheel;
        pendingDelta = Vector2.Zero;
        pendingWheel = 0;
    }

    /// <summary>End of frame: this frame's state becomes the one edges are measured against.</summary>
    internal void EndFrame()
    {
        Array.Copy(keys, keysLast, keys.Length);
        Array.Copy(mouse, mouseLast, mouse.Length);
        Array.Copy(pad, padLast, pad.Length);
        typed.Clear();
    }
}
