namespace Greasepaint.Engine.Physics;

/// <summary>Holds the body rigidly: position and rotation.</summary>
public sealed class FixedJoint : Joint
{
}
