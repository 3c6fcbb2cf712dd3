namespace Greasepaint.Engine.Input;

/// <summary>A gamepad's thumbsticks, as the source of a two-axis action.</summary>
public enum GamepadStick
{
    None,
    Left,
    Right,
}
