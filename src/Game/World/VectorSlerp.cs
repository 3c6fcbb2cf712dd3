using System.Numerics;

namespace Greasepaint.Game.World;

/// <summary>Spherical interpolation of 3-vectors: the direction turns by a fraction of the angle, the length moves linearly.</summary>
public static class VectorSlerp
{
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        var fromLength = from.Length();
        var toLength = to.Length();
        var length = fromLength + (toLength - fromLength) * t;
        if (fromLength < 1e-6f || toLength < 1e-6f) return Vector3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var angle = MathF.Acos(dot) * t;
        // The component of b perpendicular to a gives the turning plane.
        var perpendicular = b - a * dot;
        if (perpendicular.LengthSquared() < 1e-12f) return (dot > 0 ? a : Vector3.Lerp(a, b, t)) * length;
        perpendicular = Vector3.Normalize(perpendicular);
        return (a * MathF.Cos(angle) + perpendicular * MathF.Sin(angle)) * length;
    }
}
