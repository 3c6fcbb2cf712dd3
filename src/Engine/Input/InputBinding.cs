namespace Greasepaint.Engine.Input;

/// <summary>What an input is: a key, a mouse button, a gamepad button or a thumbstick.</summary>
public enum InputBindingKind
{
    None,
    Key,
    MouseButton,
    GamepadButton,
    Stick,
}

/// <summary>
/// One input a player can bind to an action, as a value: the first one pressed is what a settings screen asks for
/// when it rebinds an action (<see cref="InputState.FirstPressed"/>).
/// </summary>
public readonly record struct InputBinding(InputBindingKind Kind, int Code)
{
    public static readonly InputBinding None = default;

    public static InputBinding Of(Key key) => new(InputBindingKind.Key, (int)key);

    public static InputBinding Of(MouseButton button) => new(InputBindingKind.MouseButton, (int)button);

    public static InputBinding Of(GamepadButton button) => new(InputBindingKind.GamepadButton, (int)button);

    public static InputBinding Of(GamepadStick stick) => new(InputBindingKind.Stick, (int)stick);

    public bool IsNone => Kind == InputBindingKind.None;

    /// <summary>Gamepad buttons and sticks; everything else is the keyboard's and the mouse's.</summary>
    public bool IsGamepad => Kind is InputBindingKind.GamepadButton or InputBindingKind.Stick;

    public Key Key => (Key)Code;

    public MouseButton MouseButton => (MouseButton)Code;

    public GamepadButton GamepadButton => (GamepadButton)Code;

    public GamepadStick Stick => (GamepadStick)Code;

    public override string ToString() => Kind switch
    {
        InputBindingKind.Key => Key.ToString(),
        InputBindingKind.MouseButton => "Mouse" + MouseButton,
        InputBindingKind.GamepadButton => "Pad" + GamepadButton,
        InputBindingKind.Stick => Stick + "Stick",
        _ => "None",
    };
}
