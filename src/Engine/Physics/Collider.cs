using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Physics;

/// <summary>A collision shape on an object: solid, or a trigger volume that reports what enters and leaves.</summary>
public abstract class Collider : Component
{
    private WorldShape shape;
    private int shapeVersion = -1;
    private bool shapeDirty = true;

    // Book-keeping of the world that holds this collider.
    internal PhysicsWorld? World;
    internal int WorldIndex = -1;
    internal int Id;
    internal int QueryStamp;
    internal int StillSteps;
    internal bool Watched;
    internal GridSpan Span;

    private bool isTrigger;
    private bool enabled = true;

    /// <summary>Whether it took part at the last step; a collider that comes back is checked again for contacts.</summary>
    internal bool WasParticipating;

    /// <summary>A trigger reports contacts and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            World?.Watch(this);
        }
    }

    /// <summary>A disabled collider is neither hit nor touched.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            World?.Watch(this);
        }
    }

    /// <summary>The box that holds the shape in world space.</summary>
    public Bounds WorldBounds => Shape.Bounds;

    /// <summary>The rigid body on this object or a parent, if any.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>Takes part in queries and contacts: enabled, not destroyed, on an object active in the hierarchy.</summary>
    public bool Participates => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The nearest hit of the ray with this shape within the distance.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!ShapeRaycast.Cast(Shape, ray.Origin, ray.Direction, maxDistance, out var distance, out var normal)) return false;
        hit = new RaycastHit { Collider = this, Distance = distance, Normal = normal, Point = ray.GetPoint(distance) };
        return true;
    }

    /// <summary>The point of the shape nearest to the given one (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var s = Shape;
        if (s.Kind == ShapeKind.Box)
        {
            var local = Vector3.Clamp(s.ToBoxLocal(point), -s.Half, s.Half);
            return s.FromBoxLocal(local);
        }
        var onSegment = ShapeContact.ClosestOnSegment(s.A, s.B, point);
        var d = point - onSegment;
        var len = d.Length();
        return len <= s.Radius ? point : onSegment + d / len * s.Radius;
    }

    /// <summary>The shape placed where the object is now (the world places it again on its next look).</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            if (Refresh()) World?.Watch(this);
            return ref shape;
        }
    }

    /// <summary>The shape as the broad phase last saw it; queries read this so grid and shape agree.</summary>
    internal ref readonly WorldShape CachedShape => ref shape;

    /// <summary>Set when the shape was recomputed and the grid has not placed it since.</summary>
    internal bool NeedsPlacement;

    /// <summary>Recomputes the placed shape if the object moved or a setting changed; true when it did.</summary>
    internal bool Refresh()
    {
        var version = Transform.Version;
        if (!shapeDirty && version == shapeVersion) return false;
        shape = BuildShape(Transform.LocalToWorld);
        shapeVersion = version;
        shapeDirty = false;
        NeedsPlacement = true;
        return true;
    }

    /// <summary>The shape in world space from the object's matrix (rows are the scaled axes).</summary>
    private protected abstract WorldShape BuildShape(in Matrix4x4 world);

    /// <summary>A setting of the shape changed: the world looks at it again on the next query.</summary>
    private protected void MarkShapeDirty()
    {
        shapeDirty = true;
        World?.Watch(this);
    }

    internal override void OnAttached() => Runtime.Physics.Add(this);

    internal override void OnDetached() => World?.Remove(this);

    protected override void OnCloned()
    {
        World = null;
        WorldIndex = -1;
        Watched = false;
        StillSteps = 0;
        Span = default;
        shapeDirty = true;
        shapeVersion = -1;
        NeedsPlacement = false;
        WasParticipating = false;
    }
}
