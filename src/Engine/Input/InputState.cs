using System.Numerics;

namespace Greasepaint.Engine.Input;

/// <summary>
/// The input of one frame. The backend (or a test script) writes the state between frames, as often as it likes;
/// game code reads it, including what went down or up since the last frame. Presses and releases are kept as
/// they happen, so a tap shorter than a frame is not lost. The mouse is also the pointer with id -1.
/// </summary>
public sealed class InputState
{
    public const int MousePointerId = -1;

    private readonly ButtonStates keys = new(Enum.GetValues<Key>().Length);
    private readonly ButtonStates mouse = new(Enum.GetValues<MouseButton>().Length);
    private readonly ButtonStates pad = new(Enum.GetValues<GamepadButton>().Length);
    private readonly float[] axes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly List<char> typed = new();
    private Vector2 pendingDelta;
    private float pendingWheel;

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>How far the mouse moved during the last frame, in pixels (also while the cursor is locked).</summary>
    public Vector2 MouseDelta { get; private set; }

    public float MouseWheel { get; private set; }

    public bool GamepadConnected { get; set; }

    /// <summary>
    /// The device the player used last: a key, a mouse button or the mouse's motion make it the keyboard and mouse,
    /// a gamepad button or a pushed stick the gamepad; a touch backend reports fingers through <see cref="NoteDevice"/>.
    /// </summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>Mouse travel in a frame that counts as using the mouse (a resting mouse may jitter a pixel).</summary>
    public const float MouseUseThreshold = 2f;

    /// <summary>Stick travel that counts as using the gamepad (more than a resting stick's drift).</summary>
    public const float StickUseThreshold = 0.35f;

    /// <summary>Characters typed during the last frame, for text fields.</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    /// <summary>What the game asks of the cursor; the backend applies it.</summary>
    public bool CursorLocked { get; set; }

    public bool CursorVisible { get; set; } = true;

    /// <summary>The named actions and the keys, buttons and sticks that drive them.</summary>
    public InputActionMap Actions { get; }

    public InputState() => Actions = new InputActionMap(this);

    // Writing (backend or test script).

    public void SetKey(Key key, bool down) => keys.Set((int)key, down);

    /// <summary>A key press from the device's queue of presses: it counts even when the key is up again by now.</summary>
    public void NoteKeyPress(Key key) => keys.NotePress((int)key);

    public void SetMouseButton(MouseButton button, bool down) => mouse.Set((int)button, down);

    /// <summary>A mouse press the device saw between two samples.</summary>
    public void NoteMousePress(MouseButton button) => mouse.NotePress((int)button);

    public void SetMousePosition(Vector2 position) => MousePosition = position;

    public void AddMouseDelta(Vector2 delta) => pendingDelta += delta;

    public void AddWheel(float amount) => pendingWheel += amount;

    public void SetGamepadAxis(GamepadAxis axis, float value) => axes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public void SetGamepadButton(GamepadButton button, bool down) => pad.Set((int)button, down);

    public void NoteGamepadPress(GamepadButton button) => pad.NotePress((int)button);

    public void Type(char c) => typed.Add(c);

    /// <summary>A device was used (a touch backend's fingers); prompts follow it.</summary>
    public void NoteDevice(InputDevice device) => LastDevice = device;

    /// <summary>Lets go of every key and button (the window lost focus).</summary>
    public void ReleaseAll()
    {
        keys.ReleaseAll();
        mouse.ReleaseAll();
        pad.ReleaseAll();
    }

    // Reading (game code).

    public bool GetKey(Key key) => keys.Held((int)key);

    /// <summary>The key went down since the last frame (also when it is already up again).</summary>
    public bool GetKeyDown(Key key) => keys.WentDown((int)key);

    public bool GetKeyUp(Key key) => keys.WentUp((int)key);

    public bool GetMouseButton(MouseButton b) => mouse.Held((int)b);

    public bool GetMouseButtonDown(MouseButton b) => mouse.WentDown((int)b);

    public bool GetMouseButtonUp(MouseButton b) => mouse.WentUp((int)b);

    public float GetAxis(GamepadAxis axis) => axes[(int)axis];

    public bool GetButton(GamepadButton b) => pad.Held((int)b);

    public bool GetButtonDown(GamepadButton b) => pad.WentDown((int)b);

    public bool GetButtonUp(GamepadButton b) => pad.WentUp((int)b);

    /// <summary>
    /// The first input pressed this frame: a key, else a mouse button, else a gamepad button, else a stick pushed
    /// well past its rest. None when nothing was pressed.
    /// </summary>
    public InputBinding FirstPressed()
    {
        var k = keys.FirstPressed();
        if (k > 0) return InputBinding.Of((Key)k);
        var m = mouse.FirstPressed();
        if (m >= 0) return InputBinding.Of((MouseButton)m);
        var b = pad.FirstPressed();
        if (b >= 0) return InputBinding.Of((GamepadButton)b);
        if (StickPushed(GamepadAxis.LeftX, GamepadAxis.LeftY, 0.6f)) return InputBinding.Of(GamepadStick.Left);
        if (StickPushed(GamepadAxis.RightX, GamepadAxis.RightY, 0.6f)) return InputBinding.Of(GamepadStick.Right);
        return InputBinding.None;
    }

    private bool StickPushed(GamepadAxis x, GamepadAxis y, float travel) =>
        axes[(int)x] * axes[(int)x] + axes[(int)y] * axes[(int)y] > travel * travel;

    private void NoteDeviceOfFrame()
    {
        if (keys.FirstPressed() >= 0 || mouse.FirstPressed() >= 0 || MouseDelta.LengthSquared() > MouseUseThreshold * MouseUseThreshold)
            LastDevice = InputDevice.KeyboardMouse;
        else if (pad.FirstPressed() >= 0 || StickPushed(GamepadAxis.LeftX, GamepadAxis.LeftY, StickUseThreshold)
                 || StickPushed(GamepadAxis.RightX, GamepadAxis.RightY, StickUseThreshold))
            LastDevice = InputDevice.Gamepad;
    }

    /// <summary>Start of frame: the motion gathered since the last frame becomes this frame's.</summary>
    internal void BeginFrame()
    {
        keys.BeginFrame();
        mouse.BeginFrame();
        pad.BeginFrame();
        MouseDelta = pendingDelta;
        MouseWheel = pendingWheel;
        pendingDelta = Vector2.Zero;
        pendingWheel = 0;
        NoteDeviceOfFrame();
        Actions.BeginFrame();
    }

    /// <summary>End of frame: the characters typed for this frame are used up.</summary>
    internal void EndFrame() => typed.Clear();
}
