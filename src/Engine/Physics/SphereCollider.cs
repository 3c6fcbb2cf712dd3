/*
 * Places a ball in the world as a capsule whose two ends coincide, so it needs no shape kind of
 * its own; both setters mark the shape dirty because BuildShape depends on their values.
 */
using System.Numerics;

namespace Greasepaint.Engine.Physics;

/// <summary>A ball; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set { center = value; MarkShapeDirty(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; MarkShapeDirty(); }
    }

    private protected override WorldShape BuildShape(in Matrix4x4 world)
    {
        // Row lengths are the axis scales: 1, 2 and 3 with radius 0.5 give 1.5.
        var sx = new Vector3(world.M11, world.M12, world.M13).Length();
        var sy = new Vector3(world.M21, world.M22, world.M23).Length();
        var sz = new Vector3(world.M31, world.M32, world.M33).Length();
        var c = Vector3.Transform(center, world);
        return WorldShape.Capsule(c, c, MathF.Abs(radius) * MathF.Max(sx, MathF.Max(sy, sz)));
    }
}
