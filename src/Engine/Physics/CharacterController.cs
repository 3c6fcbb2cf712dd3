using System.Numerics;

namespace Greasepaint.Engine.Physics;

/// <summary>
/// The character capsule: moves by request, collides and slides against solid colliders, steps up small ledges.
/// Gravity is the caller's: it asks for the downward motion it wants.
/// </summary>
public sealed class CharacterController : CapsuleCollider
{
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest slope in degrees the character walks up; steeper ones act as walls.</summary>
    public float SlopeLimit { get; set; } = 45f;

    public float SkinWidth { get; set; } = 0.02f;

    public bool IsGrounded { get; internal set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; internal set; }

    /// <summary>Speed of the last move (its displacement over the frame time).</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>Moves by the world motion at once, stopped and slid by solid colliders.</summary>
    public CollisionFlags Move(Vector3 motion) => Move(motion, Runtime.Clock.DeltaTime);

    /// <summary>A move that lasts <paramref name="seconds"/> (one fixed step of a walker): its speed is taken over that time.</summary>
    public CollisionFlags Move(Vector3 motion, float seconds) => (World ?? Runtime.Physics).Mover.Move(this, motion, seconds);

    /// <summary>A new height keeps the feet where they are: the centre rises or sinks by half the change.</summary>
    private protected override void OnHeightChanged(float oldHeight, float newHeight)
    {
        var change = HalfLength(newHeight, Radius) - HalfLength(oldHeight, Radius);
        Center += new Vector3(0, change, 0);
    }
}
