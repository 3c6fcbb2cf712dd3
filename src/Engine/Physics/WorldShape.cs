using System.Numerics;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Physics;

internal enum ShapeKind
{
    /// <summary>An oriented box.</summary>
    Box,

    /// <summary>A segment swept by a radius; a sphere is a capsule whose ends meet.</summary>
    Capsule,
}

/// <summary>A collider's shape placed in the world, cached until its transform or settings change.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;

    // Box: centre, unit axes and half extents along them.
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;

    // Capsule: the two ends of the inner segment and the radius.
    public Vector3 A;
    public Vector3 B;
    public float Radius;

    public Bounds Bounds;

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        var extent = Abs(axisX) * half.X + Abs(axisY) * half.Y + Abs(axisZ) * half.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            Half = half,
            Bounds = new Bounds(center - extent, center + extent),
        };
    }

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            A = a,
            B = b,
            Radius = radius,
            Center = (a + b) * 0.5f,
            Bounds = new Bounds(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r),
        };
    }

    /// <summary>The same shape moved by an offset.</summary>
    public readonly WorldShape Offset(Vector3 by)
    {
        var s = this;
        s.Center += by;
        s.A += by;
        s.B += by;
        s.Bounds = new Bounds(Bounds.Min + by, Bounds.Max + by);
        return s;
    }

    /// <summary>A point in the box's own frame (axes unit, origin at the centre).</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxLocal(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    /// <summary>Unit axis and length of a row of a world matrix; a zero axis falls back to the given one.</summary>
    public static Vector3 Axis(Vector3 row, Vector3 fallback, out float length)
    {
        length = row.Length();
        return length > 1e-12f ? row / length : fallback;
    }
}
