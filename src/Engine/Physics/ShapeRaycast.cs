/*
 * Finds where a ray first enters a box or capsule placed in the world, and the surface normal
 * there. Cast picks the routine by shape kind: Box clips the ray against three pairs of faces,
 * while Capsule solves for the cylinder side and falls back to Sphere for the round ends.
 * Directions must be unit length, since the capsule and sphere equations leave out the squared
 * length of dir.
 */
using System.Numerics;

namespace Greasepaint.Engine.Physics;

/// <summary>
/// Ray tests against placed shapes. A ray that starts inside a shape does not hit it, so a probe cast from
/// inside the caster's own body sees the world beyond.
/// </summary>
internal static class ShapeRaycast
{
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? Box(shape, origin, dir, maxDistance, out distance, out normal)
            : Capsule(shape, origin, dir, maxDistance, out distance, out normal);

    private static bool Box(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var o = s.ToBoxLocal(origin);
        var d = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = Component(o, axis);
            var da = Component(d, axis);
            var h = Component(s.Half, axis);
            if (MathF.Abs(da) < 1e-12f)
            {
                // A ray parallel to these faces misses unless it already runs between them;
                // dividing by da would fail here.
                if (oa < -h || oa > h) return false;
                continue;
            }
            var inv = 1f / da;
            var t1 = (-h - oa) * inv;
            var t2 = (h - oa) * inv;
            // Going up the axis, the ray meets the -h face first and the normal points down; a
            // swap means +h came first. With h 1, oa -3 and da 1, t1 is 2, t2 is 4 and the sign
            // stays -1.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = axis;
                enterSign = sign;
            }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return false;
        }
        if (enterAxis < 0 || tEnter < 0 || tEnter > maxDistance) return false;
        distance = tEnter;
        normal = enterAxis switch { 0 => s.AxisX, 1 => s.AxisY, _ => s.AxisZ } * enterSign;
        return true;
    }

    private static bool Capsule(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var r2 = s.Radius * s.Radius;
        var nearest = ShapeContact.ClosestOnSegment(s.A, s.B, origin);
        // Past this point the origin is outside, which lets Sphere treat a negative near root as a
        // ball behind the ray.
        if (Vector3.DistanceSquared(nearest, origin) <= r2) return false;

        var ba = s.B - s.A;
        var oa = origin - s.A;
        var baba = Vector3.Dot(ba, ba);
        var t = float.PositiveInfinity;
        if (baba > 1e-12f)
        {
            // Side of the cylinder first, then the end spheres.
            var bard = Vector3.Dot(ba, dir);
            var baoa = Vector3.Dot(ba, oa);
            var rdoa = Vector3.Dot(dir, oa);
            var oaoa = Vector3.Dot(oa, oa);
            // qa falls to zero as the ray turns parallel to the axis; only the round ends can then
            // be hit first.
            var qa = baba - bard * bard;
            var qb = baba * rdoa - baoa * bard;
            var qc = baba * oaoa - baoa * baoa - r2 * baba;
            if (qa > 1e-9f)
            {
                var h = qb * qb - qa * qc;
                if (h >= 0)
                {
                    var tc = (-qb - MathF.Sqrt(h)) / qa;
                    var y = baoa + tc * bard;
                    // y is the position along the axis times its length, so 0 to baba spans the
                    // segment; beyond it the end spheres decide.
                    if (y > 0 && y < baba && tc >= 0) t = tc;
                }
            }
        }
        if (float.IsPositiveInfinity(t))
        {
            t = MathF.Min(Sphere(s.A, r2, origin, dir), Sphere(s.B, r2, origin, dir));
            if (float.IsPositiveInfinity(t)) return false;
        }
        if (t > maxDistance) return false;
        var p = origin + dir * t;
        var n = p - ShapeContact.ClosestOnSegment(s.A, s.B, p);
        normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -dir;
        distance = t;
        return true;
    }

    /// <summary>
    /// Takes the near root, or infinity for a miss so that Min picks the other end. From 5 away,
    /// heading at the centre with radius 1, b is -5, c is 24, h is 1 and t is 4.
    /// </summary>
    private static float Sphere(Vector3 center, float r2, Vector3 origin, Vector3 dir)
    {
        var oc = origin - center;
        var b = Vector3.Dot(dir, oc);
        var c = Vector3.Dot(oc, oc) - r2;
        var h = b * b - c;
        if (h < 0) return float.PositiveInfinity;
        var t = -b - MathF.Sqrt(h);
        return t >= 0 ? t : float.PositiveInfinity;
    }

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
