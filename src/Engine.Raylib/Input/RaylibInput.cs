using Greasepaint.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Engine.Raylib.Input;

/// <summary>Copies the keyboard, mouse, gamepad and typed characters of this frame into the engine's input state.</summary>
internal static class RaylibInput
{
    public static void Poll(InputState input, bool ignoreMotion)
    {
        var keys = KeyMap.Keys;
        for (var i = 1; i < keys.Length; i++)
            if (keys[i] != Raylib_cs.KeyboardKey.Null) input.SetKey((Key)i, Rl.IsKeyDown(keys[i]));

        input.SetMouseButton(MouseButton.Left, Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        input.SetMouseButton(MouseButton.Right, Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        input.SetMouseButton(MouseButton.Middle, Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        input.SetMousePosition(Rl.GetMousePosition());
        // Locking the cursor warps it to the centre; that jump is not the player's motion.
        if (!ignoreMotion) input.AddMouseDelta(Rl.GetMouseDelta());
        var wheel = Rl.GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);

        var pad = Rl.IsGamepadAvailable(0);
        input.GamepadConnected = pad;
        if (pad)
        {
            foreach (var (engine, raylib) in KeyMap.Axes) input.SetGamepadAxis(engine, Rl.GetGamepadAxisMovement(0, raylib));
            foreach (var (engine, raylib) in KeyMap.Buttons) input.SetGamepadButton(engine, Rl.IsGamepadButtonDown(0, raylib));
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
