using System.Numerics;

namespace Greasepaint.Engine.Physics;

/// <summary>A box turned with its object and sized by the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    /// <summary>Centre of the box in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; MarkShapeDirty(); }
    }

    /// <summary>Edge lengths in the object's own space.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; MarkShapeDirty(); }
    }

    private protected override WorldShape BuildShape(in Matrix4x4 world)
    {
        var ax = WorldShape.Axis(new Vector3(world.M11, world.M12, world.M13), Vector3.UnitX, out var sx);
        var ay = WorldShape.Axis(new Vector3(world.M21, world.M22, world.M23), Vector3.UnitY, out var sy);
        var az = WorldShape.Axis(new Vector3(world.M31, world.M32, world.M33), Vector3.UnitZ, out var sz);
        var half = Vector3.Abs(size) * new Vector3(sx, sy, sz) * 0.5f;
        return WorldShape.Box(Vector3.Transform(center, world), ax, ay, az, half);
    }
}
