using System.Numerics;

namespace Greasepaint.Engine.Physics;

/// <summary>A capsule along the object's up axis; the height counts the rounded ends.</summary>
public class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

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

    public float Height
    {
        get => height;
        set
        {
            var old = height;
            height = value;
            OnHeightChanged(old, value);
            MarkShapeDirty();
        }
    }

    /// <summary>Half the length from the centre to an end, in the object's space: never less than the radius.</summary>
    internal static float HalfLength(float height, float radius) => MathF.Max(MathF.Abs(height) * 0.5f, MathF.Abs(radius));

    private protected virtual void OnHeightChanged(float oldHeight, float newHeight)
    {
    }

    private protected override WorldShape BuildShape(in Matrix4x4 world)
    {
        var ax = new Vector3(world.M11, world.M12, world.M13).Length();
        var up = WorldShape.Axis(new Vector3(world.M21, world.M22, world.M23), Vector3.UnitY, out var sy);
        var az = new Vector3(world.M31, world.M32, world.M33).Length();
        var r = MathF.Abs(radius) * MathF.Max(ax, az);
        var half = MathF.Max(MathF.Abs(height) * sy * 0.5f - r, 0f);
        var c = Vector3.Transform(center, world);
        return WorldShape.Capsule(c - up * half, c + up * half, r);
    }
}
