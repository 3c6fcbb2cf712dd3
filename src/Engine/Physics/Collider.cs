using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Physics;

/// <summary>A collision shape on an object: solid, or a trigger volume that reports what enters and leaves.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts and blocks nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>A disabled collider is neither hit nor touched.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The box that holds the shape in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>The rigid body on this object or a parent, if any.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>The nearest hit of the ray with this shape within the distance.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);
}
