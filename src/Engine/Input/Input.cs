using System.Numerics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Input;

/// <summary>The current runtime's input, for game code.</summary>
public static class Input
{
    // A static facade with no object of its own: it reads the runtime running this flow.
#pragma warning disable RS0030
    private static InputState State => EngineRuntime.Current.Input;
#pragma warning restore RS0030

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool GetMouseButton(MouseButton b) => State.GetMouseButton(b);

    public static bool GetMouseButtonDown(MouseButton b) => State.GetMouseButtonDown(b);

    public static bool GetMouseButtonUp(MouseButton b) => State.GetMouseButtonUp(b);

    public static Vector2 MousePosition => State.MousePosition;

    public static Vector2 MouseDelta => State.MouseDelta;

    public static float MouseWheel => State.MouseWheel;

    public static float GetAxis(GamepadAxis axis) => State.GetAxis(axis);

    public static bool GetButton(GamepadButton b) => State.GetButton(b);

    public static bool GetButtonDown(GamepadButton b) => State.GetButtonDown(b);

    /// <summary>
    /// The characters typed since the last frame, in order, as the keyboard's layout made them: the text a panel
    /// takes (a keypad's digits). Ending or undoing it is an action of the map.
    /// </summary>
    public static IReadOnlyList<char> TypedCharacters => State.TypedCharacters;

    /// <summary>The named actions: what game code reads in place of particular keys.</summary>
    public static InputActionMap Actions => State.Actions;

    /// <summary>The device the player used last (prompts show its keys or buttons).</summary>
    public static InputDevice LastDevice => State.LastDevice;

    public static bool CursorLocked
    {
        get => State.CursorLocked;
        set => State.CursorLocked = value;
    }

    public static bool CursorVisible
    {
        get => State.CursorVisible;
        set => State.CursorVisible = value;
    }
}
