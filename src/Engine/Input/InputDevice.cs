namespace Greasepaint.Engine.Input;

/// <summary>The kinds of device a player plays with; on-screen prompts follow the one used last.</summary>
public enum InputDevice
{
    KeyboardMouse,
    Gamepad,
    Touch,
}
