using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Physics;

/// <summary>
/// A simple rigid body: gravity, velocity, drag, forces and explosions, moved by the physics step and stopped
/// by solid colliders. It does not turn; a kinematic body is left where its owner puts it.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private Vector3 pendingForce;
    private Vector3 pendingAcceleration;
    private PhysicsWorld? world;

    /// <summary>Kilograms; never taken below a gram so forces stay finite.</summary>
    public float Mass
    {
        get => mass;
        set => mass = MathF.Max(value, 0.001f);
    }

    public Vector3 Velocity { get; set; }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    /// <summary>Air resistance: the velocity loses this fraction per second (roughly).</summary>
    public float Drag { get; set; }

    /// <summary>True when the last step left the body resting on something below it.</summary>
    public bool IsGrounded { get; internal set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }
    }

    /// <summary>
    /// Pushes the body away from the position, weaker with distance and nothing beyond the radius (a radius of
    /// zero or less reaches everywhere at full strength). The upwards modifier moves the explosion's centre down
    /// by that much for the direction, so bodies are thrown upwards more.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force)
    {
        var bodyPosition = Transform.Position;
        var distance = Vector3.Distance(bodyPosition, position);
        if (radius > 0 && distance > radius) return;
        var falloff = radius > 0 ? 1f - distance / radius : 1f;
        var from = position - new Vector3(0, upwardsModifier, 0);
        var direction = bodyPosition - from;
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>The forces of the step, taken once.</summary>
    internal Vector3 TakeAcceleration()
    {
        var a = pendingForce / mass + pendingAcceleration;
        pendingForce = Vector3.Zero;
        pendingAcceleration = Vector3.Zero;
        return a;
    }

    internal override void OnAttached()
    {
        world = Runtime.Physics;
        world.Add(this);
    }

    internal override void OnDetached()
    {
        world?.Remove(this);
        world = null;
    }

    protected override void OnCloned()
    {
        world = null;
        pendingForce = Vector3.Zero;
        pendingAcceleration = Vector3.Zero;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
