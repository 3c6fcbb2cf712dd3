using System.Numerics;

namespace Greasepaint.Engine.Physics;

/// <summary>Holds the body's position and leaves it free to turn (about <see cref="Axis"/>, in the object's space).</summary>
public sealed class HingeJoint : Joint
{
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    private protected override bool HoldsRotation => false;
}
