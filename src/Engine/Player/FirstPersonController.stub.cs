using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;

// API fixed for the other subsystems; the physics work replaces these bodies.
namespace Greasepaint.Engine.Player;

/// <summary>
/// Walks the character capsule on its object from a movement input and turns the view from a look input:
/// the body turns left and right, the camera tilts up and down.
/// </summary>
public sealed class FirstPersonController : Behaviour
{
    /// <summary>Horizontal (strafe) and vertical (forward) movement, each -1 to 1.</summary>
    public Vector2 MoveInput { get; set; }

    /// <summary>Look delta of this frame in screen pixels.</summary>
    public Vector2 LookInput { get; set; }

    public float WalkSpeed { get; set; } = 2.5f;

    public float RunSpeed { get; set; } = 4f;

    /// <summary>Degrees of turn per pixel of look input.</summary>
    public float LookSensitivity { get; set; } = 0.15f;

    public float MinPitch { get; set; } = -80f;

    public float MaxPitch { get; set; } = 80f;

    /// <summary>The camera that tilts; a child of this object.</summary>
    public Transform? CameraTransform { get; set; }

    /// <summary>True while the player walks.</summary>
    public ObservableValue<bool> IsMoving { get; } = new(false);
}
