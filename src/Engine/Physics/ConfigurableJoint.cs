namespace Greasepaint.Engine.Physics;

/// <summary>A joint whose limits are set by content; here it holds the body like a fixed joint.</summary>
public sealed class ConfigurableJoint : Joint
{
}
