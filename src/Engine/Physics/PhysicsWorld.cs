namespace Greasepaint.Engine.Physics;

/// <summary>The colliders of the runtime and the queries over them.</summary>
public sealed class PhysicsWorld
{
    /// <summary>The frame's physics step: bodies move, trigger contacts are reported.</summary>
    internal void Step(float deltaTime)
    {
    }
}
