using Greasepaint.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Engine.Raylib.Input;

/// <summary>
/// Copies the keyboard, mouse, gamepad and typed characters into the engine's input state. It runs after every
/// poll of the window's events (once a frame, and again while the loop waits for the next frame), and hands on
/// the presses each poll saw, so a short tap is a press even when it is over before the next frame.
/// </summary>
internal static class RaylibInput
{
    private static readonly Raylib_cs.MouseButton[] MouseButtons =
        [Raylib_cs.MouseButton.Left, Raylib_cs.MouseButton.Right, Raylib_cs.MouseButton.Middle];

    public static void Sample(InputState input, bool ignoreMotion)
    {
        // Presses first, from raylib's queue of them: a key pressed and let go within this poll is only there.
        for (var code = Rl.GetKeyPressed(); code != 0; code = Rl.GetKeyPressed())
        {
            var key = KeyMap.EngineKey(code);
            if (key != Key.None) input.NoteKeyPress(key);
        }
        var keys = KeyMap.Keys;
        for (var i = 1; i < keys.Length; i++)
            if (keys[i] != Raylib_cs.KeyboardKey.Null) input.SetKey((Key)i, Rl.IsKeyDown(keys[i]));

        for (var i = 0; i < MouseButtons.Length; i++)
        {
            var button = (MouseButton)i;
            if (Rl.IsMouseButtonPressed(MouseButtons[i])) input.NoteMousePress(button);
            input.SetMouseButton(button, Rl.IsMouseButtonDown(MouseButtons[i]));
        }
        input.SetMousePosition(Rl.GetMousePosition());
        // Locking the cursor or resizing the window warps it; that jump is not the player's motion.
        if (!ignoreMotion) input.AddMouseDelta(Rl.GetMouseDelta());
        var wheel = Rl.GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);

        var pad = Rl.IsGamepadAvailable(0);
        input.GamepadConnected = pad;
        if (pad)
        {
            foreach (var (engine, raylib) in KeyMap.Axes) input.SetGamepadAxis(engine, Rl.GetGamepadAxisMovement(0, raylib));
            foreach (var (engine, raylib) in KeyMap.Buttons)
            {
                if (Rl.IsGamepadButtonPressed(0, raylib)) input.NoteGamepadPress(engine);
                input.SetGamepadButton(engine, Rl.IsGamepadButtonDown(0, raylib));
            }
        }

        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
        {
            // Characters beyond the basic plane arrive as surrogate pairs.
            if (c <= 0xFFFF) input.Type((char)c);
            else if (c <= 0x10FFFF)
            {
                var v = c - 0x10000;
                input.Type((char)(0xD800 + (v >> 10)));
                input.Type((char)(0xDC00 + (v & 0x3FF)));
            }
        }
    }
}
