/*
 * Holds the translation tables between the engine's input enums and raylib's, built once when the
 * class is initialised. Keys goes from engine key to raylib key and serves polling of held keys;
 * FromRaylib is its inverse and serves raylib's queue of pressed codes through EngineKey. Buttons
 * and Axes are plain lists of pairs that the sampling code walks from end to end. A key added in
 * Build reaches both directions, because the inverse is derived from Keys.
 */
using Greasepaint.Engine.Input;
using Raylib_cs;
using GamepadAxis = Greasepaint.Engine.Input.GamepadAxis;
using GamepadButton = Greasepaint.Engine.Input.GamepadButton;

namespace Greasepaint.Engine.Raylib.Input;

/// <summary>The engine's keys and gamepad buttons as raylib names them.</summary>
internal static class KeyMap
{
    /// <summary>Indexed by <see cref="Key"/>; KeyboardKey.Null where the engine key has no counterpart.</summary>
    public static readonly KeyboardKey[] Keys = Build();

    // raylib's key codes run below 400; indexed by code, the engine key (Key.None where there is none).
    private static readonly Key[] FromRaylib = BuildReverse();

    /// <summary>
    /// Codes outside 1 to 511 give Key.None instead of an index error, and so do codes inside the
    /// range that no engine key maps to.
    /// </summary>
    public static Key EngineKey(int raylibCode) => raylibCode > 0 && raylibCode < FromRaylib.Length ? FromRaylib[raylibCode] : Key.None;

    /// <summary>
    /// Reads Keys, so the FromRaylib field must stay declared below it: static initialisers run in
    /// textual order, and Keys would still be null the other way round. Should two engine keys
    /// share a raylib key, the one with the higher number wins here.
    /// </summary>
    private static Key[] BuildReverse()
    {
        var reverse = new Key[512];
        // Starts at 1 because entry 0 stands for no key, which is also what an unfilled slot of
        // the array holds.
        for (var i = 1; i < Keys.Length; i++)
            if (Keys[i] != KeyboardKey.Null && (int)Keys[i] < reverse.Length) reverse[(int)Keys[i]] = (Key)i;
        return reverse;
    }

    /// <summary>
    /// raylib names the face buttons by position, so South is the lower one of the right-hand
    /// group. Its Trigger1 names are the bumpers and Trigger2 the triggers, which are listed here
    /// as buttons and again as axes below.
    /// </summary>
    public static readonly (GamepadButton Engine, Raylib_cs.GamepadButton Raylib)[] Buttons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (GamepadButton.LeftTrigger, Raylib_cs.GamepadButton.LeftTrigger2),
        (GamepadButton.RightTrigger, Raylib_cs.GamepadButton.RightTrigger2),
    ];

    public static readonly (GamepadAxis Engine, Raylib_cs.GamepadAxis Raylib)[] Axes =
    [
        (GamepadAxis.LeftX, Raylib_cs.GamepadAxis.LeftX),
        (GamepadAxis.LeftY, Raylib_cs.GamepadAxis.LeftY),
        (GamepadAxis.RightX, Raylib_cs.GamepadAxis.RightX),
        (GamepadAxis.RightY, Raylib_cs.GamepadAxis.RightY),
        (GamepadAxis.LeftTrigger, Raylib_cs.GamepadAxis.LeftTrigger),
        (GamepadAxis.RightTrigger, Raylib_cs.GamepadAxis.RightTrigger),
    ];

    /// <summary>
    /// Slots that are not assigned stay at KeyboardKey.Null, which the callers skip. The array is
    /// as long as the enum has values, so the values of Key must run from 0 without gaps, or the
    /// highest ones would fall outside it.
    /// </summary>
    private static KeyboardKey[] Build()
    {
        var map = new KeyboardKey[Enum.GetValues<Key>().Length];
        // The loops for letters, digits, keypad digits and function keys step through both enums
        // together, so each run must be consecutive and in the same order on both sides: i = 3
        // pairs Digit0 + 3 with KeyboardKey.Zero + 3, the key for 3.
        for (var i = 0; i < 26; i++) map[(int)Key.A + i] = KeyboardKey.A + i;
        for (var i = 0; i < 10; i++)
        {
            map[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
            map[(int)Key.Keypad0 + i] = KeyboardKey.Kp0 + i;
        }
        for (var i = 0; i < 12; i++) map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.KeypadEnter] = KeyboardKey.KpEnter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Minus] = KeyboardKey.Minus;
        map[(int)Key.Equal] = KeyboardKey.Equal;
        map[(int)Key.Comma] = KeyboardKey.Comma;
        map[(int)Key.Period] = KeyboardKey.Period;
        map[(int)Key.Slash] = KeyboardKey.Slash;
        return map;
    }
}
