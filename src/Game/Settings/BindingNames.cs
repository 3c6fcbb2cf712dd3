/*
 * Turns inputs into prompt text in two stages. When the class is first used, Table runs Make over
 * each value of the key, mouse button and gamepad button enums and keeps the strings in arrays.
 * After that, ForAction picks one input of an action and Of reads its name by code, so repeated
 * calls return the same string object, which callers may compare by reference.
 */
using Greasepaint.Engine.Input;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Settings;

/// <summary>
/// Short names of inputs as prompts show them: keys as printed on the keyboard, gamepad buttons by their common
/// letters. The name of an action on a device is the name of its first input there.
/// </summary>
public static class BindingNames
{
    // Fixed tables made once, so a prompt builds no string while it plays.
    private static readonly string[] KeyNames = Table<Key>(k => Make(InputBinding.Of(k)));
    private static readonly string[] MouseNames = Table<MouseButton>(m => Make(InputBinding.Of(m)));
    private static readonly string[] PadNames = Table<GamepadButton>(g => Make(InputBinding.Of(g)));

    /// <summary>
    /// The cast to uint lets one comparison reject both ends: a code of -1 becomes 4294967295,
    /// fails the length test and falls through to "-" instead of throwing.
    /// </summary>
    public static string Of(InputBinding b) => b.Kind switch
    {
        InputBindingKind.Key when (uint)b.Code < KeyNames.Length => KeyNames[b.Code],
        InputBindingKind.MouseButton when (uint)b.Code < MouseNames.Length => MouseNames[b.Code],
        InputBindingKind.GamepadButton when (uint)b.Code < PadNames.Length => PadNames[b.Code],
        InputBindingKind.Stick => b.Stick == GamepadStick.Left ? "L stick" : "R stick",
        _ => "-",
    };

    /// <summary>
    /// Slots follow the enum's values in ascending order, while Of indexes by code. The two agree
    /// only while the enum counts 0, 1, 2 with no gaps or repeated values.
    /// </summary>
    private static string[] Table<T>(Func<T, string> name) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var table = new string[values.Length];
        for (var i = 0; i < values.Length; i++) table[i] = name(values[i]);
        return table;
    }

    /// <summary>The action's prompt on the device: its first gamepad button, or (also when it has none) its first key or mouse button.</summary>
    public static string ForAction(InputActionMap map, string action, InputDevice device)
    {
        // An action the map doesn't know gives an empty prompt.
        if (map.Get(action) is not { } a) return "";
        if (device == InputDevice.Gamepad && a.GamepadButtons.Count > 0) return Of(InputBinding.Of(a.GamepadButtons[0]));
        if (a.Keys.Count > 0) return Of(InputBinding.Of(a.Keys[0]));
        if (a.MouseButtons.Count > 0) return Of(InputBinding.Of(a.MouseButtons[0]));
        // Reached with no key or mouse button bound, so even a keyboard player sees the gamepad
        // name; with nothing bound the prompt is empty.
        return a.GamepadButtons.Count > 0 ? Of(InputBinding.Of(a.GamepadButtons[0])) : "";
    }

    public static string ForAction(string action, InputDevice device) => ForAction(PlayerActions.Map, action, device);

    /// <summary>
    /// The default arms stand for the one remaining button, so a new mouse or gamepad button needs
    /// its own arm or it shows as "Mouse M" or "D-pad right".
    /// </summary>
    private static string Make(InputBinding b) => b.Kind switch
    {
        InputBindingKind.Key => KeyName(b.Key),
        InputBindingKind.MouseButton => b.MouseButton switch
        {
            MouseButton.Left => "Mouse L",
            MouseButton.Right => "Mouse R",
            _ => "Mouse M",
        },
        InputBindingKind.GamepadButton => b.GamepadButton switch
        {
            GamepadButton.South => "A",
            GamepadButton.East => "B",
            GamepadButton.West => "X",
            GamepadButton.North => "Y",
            GamepadButton.LeftBumper => "LB",
            GamepadButton.RightBumper => "RB",
            GamepadButton.Select => "Back",
            GamepadButton.Start => "Start",
            GamepadButton.LeftStick => "L3",
            GamepadButton.RightStick => "R3",
            GamepadButton.DpadUp => "D-pad up",
            GamepadButton.DpadDown => "D-pad down",
            GamepadButton.DpadLeft => "D-pad left",
            GamepadButton.LeftTrigger => "LT",
            GamepadButton.RightTrigger => "RT",
            _ => "D-pad right",
        },
        InputBindingKind.Stick => b.Stick == GamepadStick.Left ? "L stick" : "R stick",
        _ => "-",
    };

    private static string KeyName(Key k)
    {
        // Relies on the ten digits being consecutive in the enum: Digit7 is 7 past Digit0, giving
        // '7', and Keypad3 gives "Num 3".
        if (k is >= Key.Digit0 and <= Key.Digit9) return ((char)('0' + (k - Key.Digit0))).ToString();
        if (k is >= Key.Keypad0 and <= Key.Keypad9) return "Num " + (k - Key.Keypad0);
        // Keys without an arm show their enum member name, so renaming a member changes the
        // prompt.
        return k switch
        {
            Key.Escape => "Esc",
            Key.Enter => "Enter",
            Key.KeypadEnter => "Num Enter",
            Key.Backspace => "Backspace",
            Key.Delete => "Del",
            Key.LeftShift => "L Shift",
            Key.RightShift => "R Shift",
            Key.LeftControl => "L Ctrl",
            Key.RightControl => "R Ctrl",
            Key.LeftAlt => "Alt",
            Key.RightAlt => "Alt Gr",
            Key.Minus => "-",
            Key.Equal => "=",
            Key.Comma => ",",
            Key.Period => ".",
            Key.Slash => "/",
            _ => k.ToString(),
        };
    }
}
