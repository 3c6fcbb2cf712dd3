using System.Numerics;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering;

/// <summary>Whether a spot light's cone reaches a box: a mesh wholly outside the cone gets none of its light.</summary>
public static class SpotCone
{
    /// <summary>
    /// Tests the cone (apex, unit axis, cosine of the half angle below 90 degrees) against the sphere round the
    /// box, so it may say yes for a box just outside the cone, never no for one inside it.
    /// </summary>
    public static bool Touches(Vector3 apex, Vector3 axis, float cosHalfAngle, Bounds box)
    {
        var centre = (box.Min + box.Max) * 0.5f;
        var radius = (box.Max - box.Min).Length() * 0.5f;
        var v = centre - apex;
        var lengthSq = v.LengthSquared();
        if (lengthSq <= radius * radius) return true;
        var along = Vector3.Dot(v, axis);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cosHalfAngle * cosHalfAngle));
        var aside = MathF.Sqrt(MathF.Max(0f, lengthSq - along * along));
        // How far the sphere's centre lies outside the cone's side.
        return cosHalfAngle * aside - along * sin <= radius;
    }
}
