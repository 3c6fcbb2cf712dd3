using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;

// API fixed for the other subsystems; the physics work replaces these bodies and splits the file.
namespace Greasepaint.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds WorldBounds => throw new NotImplementedException();

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit) => throw new NotImplementedException();
}

public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public override Bounds WorldBounds => throw new NotImplementedException();

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit) => throw new NotImplementedException();
}

/// <summary>A capsule along the object's up axis.</summary>
public class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public override Bounds WorldBounds => throw new NotImplementedException();

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit) => throw new NotImplementedException();
}

[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>The character capsule: moves by request, collides and slides against solid colliders, steps up small ledges.</summary>
public sealed class CharacterController : CapsuleCollider
{
    public float StepOffset { get; set; } = 0.3f;

    public float SlopeLimit { get; set; } = 45f;

    public float SkinWidth { get; set; } = 0.02f;

    public bool IsGrounded { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by the world motion at once, stopped and slid by solid colliders.</summary>
    public CollisionFlags Move(Vector3 motion) => throw new NotImplementedException();
}

public enum ForceMode
{
    Force,
    Impulse,
    VelocityChange,
    Acceleration,
}

/// <summary>A simple rigid body: gravity, velocity, forces, an explosion.</summary>
public sealed class Rigidbody : Component
{
    public float Mass { get; set; } = 1f;

    public Vector3 Velocity { get; set; }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    public float Drag { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();

    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f) =>
        throw new NotImplementedException();
}

/// <summary>A joint that ties a body to another or to the world; removing the component frees it.</summary>
public class Joint : Component
{
    public Rigidbody? ConnectedBody { get; set; }
}

public sealed class FixedJoint : Joint
{
}

public sealed class HingeJoint : Joint
{
    public Vector3 Axis { get; set; } = Vector3.UnitX;
}

/// <summary>Physics queries of the current runtime.</summary>
public static class Physics
{
    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The nearest hit along the ray against colliders on the mask's layers (triggers only when asked).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool hitTriggers = false) => throw new NotImplementedException();

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool hitTriggers = false) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Colliders whose shape touches the sphere; appended to the list.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.Everything,
        bool hitTriggers = false) => throw new NotImplementedException();
}
