namespace Greasepaint.Engine.Input;

/// <summary>
/// One named action and what drives it: keys, mouse buttons and gamepad buttons for a button action; direction
/// keys, a thumbstick and mouse motion for a two-axis action (walking, looking). Plain data, so a map of
/// actions can be saved and read back, and a settings screen can rebind it.
/// </summary>
public sealed class InputAction
{
    public string Name { get; set; } = "";

    public List<Key> Keys { get; set; } = new();

    public List<MouseButton> MouseButtons { get; set; } = new();

    public List<GamepadButton> GamepadButtons { get; set; } = new();

    /// <summary>Keys that push a two-axis action up (+Y), down, left (-X) and right.</summary>
    public List<Key> UpKeys { get; set; } = new();

    public List<Key> DownKeys { get; set; } = new();

    public List<Key> LeftKeys { get; set; } = new();

    public List<Key> RightKeys { get; set; } = new();

    public GamepadStick Stick { get; set; }

    /// <summary>The mouse's motion drives the action (in pixels, read apart from the keys and the stick).</summary>
    public bool MouseMotion { get; set; }

    /// <summary>A copy with lists of its own, so changing the copy leaves this one as it was.</summary>
    public InputAction Copy() => new()
    {
        Name = Name,
        Keys = new List<Key>(Keys),
        MouseButtons = new List<MouseButton>(MouseButtons),
        GamepadButtons = new List<GamepadButton>(GamepadButtons),
        UpKeys = new List<Key>(UpKeys),
        DownKeys = new List<Key>(DownKeys),
        LeftKeys = new List<Key>(LeftKeys),
        RightKeys = new List<Key>(RightKeys),
        Stick = Stick,
        MouseMotion = MouseMotion,
    };
}
