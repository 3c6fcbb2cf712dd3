using System.Numerics;
using Greasepaint.Engine.Core;

// API fixed for the other subsystems; the UI work replaces these bodies.
namespace Greasepaint.Engine.UI;

/// <summary>
/// The on-screen movement stick: dragging its handle gives two axis values from -1 to 1. The keyboard can
/// drive the same values (see <see cref="ExternalInput"/>).
/// </summary>
public sealed class OnScreenJoystick : Behaviour
{
    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    /// <summary>Snap each axis to -1, 0 or 1.</summary>
    public bool SnapX { get; set; }

    public bool SnapY { get; set; }

    /// <summary>A value from the keyboard or a gamepad; used while the handle is not dragged.</summary>
    public Vector2 ExternalInput { get; set; }

    public Vector2 Direction => new(Horizontal, Vertical);
}
