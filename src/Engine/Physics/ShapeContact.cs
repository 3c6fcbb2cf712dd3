/*
 * Tests two placed shapes for overlap and works out the push that separates them, without keeping
 * state between calls. Penetration picks a routine by the two kinds: capsule pairs shrink to two
 * spheres at the closest points of their segments, a capsule against a box is solved in the box's
 * frame, and two boxes use separating axes. Shapes that only touch count as apart, and a miss
 * gives a zero normal and depth. Overlaps runs the same test behind a cheaper bounds check.
 */
using System.Numerics;

namespace Greasepaint.Engine.Physics;

/// <summary>
/// How deep one placed shape sits in another and which way pushes it out. The normal always points from
/// the second shape towards the first: moving the first shape by normal * depth separates them.
/// </summary>
internal static class ShapeContact
{
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (a.Kind == ShapeKind.Capsule)
            return b.Kind == ShapeKind.Capsule ? CapsuleCapsule(a, b, out normal, out depth) : CapsuleBox(a, b, out normal, out depth);
        if (b.Kind == ShapeKind.Capsule)
        {
            // The capsule must go first, so the normal comes back pointing from a to b and is
            // negated to keep the promised direction.
            var hit = CapsuleBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, out normal, out depth);
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b) =>
        a.Bounds.Intersects(b.Bounds) && Penetration(a, b, out _, out _);

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // A sphere is a capsule whose ends coincide; returning early avoids dividing by a zero
        // length.
        if (len2 < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        ClosestSegmentSegment(a.A, a.B, b.A, b.B, out var pa, out var pb);
        return Spheres(pa, a.Radius, pb, b.Radius, out normal, out depth);
    }

    private static bool Spheres(Vector3 pa, float ra, Vector3 pb, float rb, out Vector3 normal, out float depth)
    {
        var d = pa - pb;
        var dist2 = d.LengthSquared();
        var sum = ra + rb;
        // Comparing squares spares the root on a miss. Radii of 0.5 each at distance 0.8 go on to
        // give depth 0.2.
        if (dist2 >= sum * sum)
        {
            normal = default;
            depth = 0;
            return false;
        }
        var dist = MathF.Sqrt(dist2);
        // Coinciding centres have no direction between them, so up is used instead of dividing by
        // zero.
        normal = dist > 1e-6f ? d / dist : Vector3.UnitY;
        depth = sum - dist;
        return true;
    }

    /// <summary>The capsule against a box: the deepest point of its segment, found on the convex signed distance.</summary>
    private static bool CapsuleBox(in WorldShape capsule, in WorldShape box, out Vector3 normal, out float depth)
    {
        var la = box.ToBoxLocal(capsule.A);
        var lb = box.ToBoxLocal(capsule.B);
        Vector3 p;
        if (Vector3.DistanceSquared(la, lb) < 1e-12f)
        {
            p = la;
        }
        else
        {
            float lo = 0f, hi = 1f;
            // Distance to a box is convex along the segment, so dropping the third beyond the
            // worse probe keeps a minimum. After 24 rounds the range is (2/3)^24, about 0.00006 of
            // the segment.
            for (var i = 0; i < 24; i++)
            {
                var m1 = lo + (hi - lo) * (1f / 3f);
                var m2 = hi - (hi - lo) * (1f / 3f);
                if (SignedDistance(Vector3.Lerp(la, lb, m1), box.Half) <= SignedDistance(Vector3.Lerp(la, lb, m2), box.Half)) hi = m2;
                else lo = m1;
            }
            p = Vector3.Lerp(la, lb, (lo + hi) * 0.5f);
        }
        var sd = SignedDistance(p, box.Half);
        if (sd >= capsule.Radius)
        {
            normal = default;
            depth = 0;
            return false;
        }
        Vector3 localNormal;
        if (sd > 1e-6f)
        {
            var clamped = Vector3.Clamp(p, -box.Half, box.Half);
            // Outside the box sd equals the length of p - clamped, so the division yields a unit
            // normal.
            localNormal = (p - clamped) / sd;
        }
        else
        {
            // Inside: out through the nearest face.
            var gap = box.Half - Vector3.Abs(p);
            // Ties prefer X, then Y, and a zero coordinate counts as positive so the normal is
            // never zero. With half sizes 1 and p (0.2, 0.9, 0) the gaps are 0.8, 0.1 and 1, so
            // the exit is +Y.
            if (gap.X <= gap.Y && gap.X <= gap.Z) localNormal = new Vector3(MathF.Sign(p.X) is 0 ? 1 : MathF.Sign(p.X), 0, 0);
            else if (gap.Y <= gap.Z) localNormal = new Vector3(0, MathF.Sign(p.Y) is 0 ? 1 : MathF.Sign(p.Y), 0);
            else localNormal = new Vector3(0, 0, MathF.Sign(p.Z) is 0 ? 1 : MathF.Sign(p.Z));
        }
        normal = box.AxisX * localNormal.X + box.AxisY * localNormal.Y + box.AxisZ * localNormal.Z;
        // Inside, sd is negative and adds to the depth: radius 0.5 with sd -0.1 gives 0.6.
        depth = capsule.Radius - sd;
        return true;
    }

    /// <summary>Signed distance of a point in the box frame: negative inside.</summary>
    private static float SignedDistance(Vector3 p, Vector3 half)
    {
        var q = Vector3.Abs(p) - half;
        var outside = Vector3.Max(q, Vector3.Zero).Length();
        // Zero once any coordinate lies outside, so only one of the two terms counts. With half
        // sizes 1, (2, 0, 0) gives 1 and (0.5, 0, 0) gives -0.5.
        var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    /// <summary>Separating axes of two oriented boxes; the axis of least overlap pushes them apart.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = float.PositiveInfinity;
        var d = a.Center - b.Center;
        // Three face axes of each box, then the nine cross products of their edges; i = 11 pairs
        // a's Y with b's Z.
        for (var i = 0; i < 15; i++)
        {
            Vector3 axis;
            if (i < 3) axis = AxisOf(a, i);
            else if (i < 6) axis = AxisOf(b, i - 3);
            else
            {
                axis = Vector3.Cross(AxisOf(a, (i - 6) / 3), AxisOf(b, (i - 6) % 3));
                var len2 = axis.LengthSquared();
                // Parallel edges give almost no cross product, and the face axes already cover
                // that direction.
                if (len2 < 1e-8f) continue;
                // Overlaps are comparable as depths only along unit axes.
                axis /= MathF.Sqrt(len2);
            }
            var overlap = Project(a, axis) + Project(b, axis) - MathF.Abs(Vector3.Dot(d, axis));
            if (overlap <= 0)
            {
                normal = default;
                depth = 0;
                return false;
            }
            // The strict comparison lets the earlier axis win a tie, so face axes go before edge
            // pairs.
            if (overlap < depth)
            {
                depth = overlap;
                normal = Vector3.Dot(d, axis) < 0 ? -axis : axis;
            }
        }
        return true;
    }

    private static Vector3 AxisOf(in WorldShape s, int i) => i switch { 0 => s.AxisX, 1 => s.AxisY, _ => s.AxisZ };

    /// <summary>
    /// Half the box's extent along the axis; two boxes overlap there when these sums exceed the
    /// distance between centres.
    /// </summary>
    private static float Project(in WorldShape s, Vector3 axis) =>
        s.Half.X * MathF.Abs(Vector3.Dot(s.AxisX, axis)) + s.Half.Y * MathF.Abs(Vector3.Dot(s.AxisY, axis)) +
        s.Half.Z * MathF.Abs(Vector3.Dot(s.AxisZ, axis));

    /// <summary>Closest points of two segments (the classic clamped solution).</summary>
    private static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= 1e-12f)
        {
            s = 0;
            // The first segment is a point here, so it is simply projected onto the second.
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Parallel segments have no single closest pair, so s starts at 0 and t follows
                // from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the second point, so s must be solved again for that end or the
                // pair would not be closest.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }
}
