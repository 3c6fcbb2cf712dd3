using System.Numerics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Physics;

/// <summary>
/// Carries out a character move in three passes: up by the step height, across, then down again (by the step,
/// the requested fall, and a snap that keeps the feet on stairs). Each pass advances in slices shorter than
/// the radius and pushes the capsule out of what it overlaps; walls push it only sideways, so it slides
/// along them and cannot climb them.
/// </summary>
internal sealed class CapsuleMover
{
    private const int PushIterations = 4;
    private const float CeilingNormalY = -0.3f;
    private const float BelowNormalY = 0.3f;

    private readonly PhysicsWorld world;
    private readonly List<Collider> candidates = new();

    private Vector3 offsetA;
    private Vector3 offsetB;
    private float radius;
    private float walkableNormalY;

    public CapsuleMover(PhysicsWorld world) => this.world = world;

    private enum Pass
    {
        Up,
        Side,
        Down,
    }

    public CollisionFlags Move(CharacterController cc, Vector3 motion, float seconds)
    {
        if (!cc.Participates || cc.World != world) return CollisionFlags.None;
        if (!(float.IsFinite(motion.X) && float.IsFinite(motion.Y) && float.IsFinite(motion.Z))) return CollisionFlags.None;

        world.UpdateNow(cc);
        var shape = cc.CachedShape;
        var t = cc.Transform;
        var start = t.Position;
        offsetA = shape.A - start;
        offsetB = shape.B - start;
        radius = MathF.Max(shape.Radius, 0.01f);
        walkableNormalY = MathF.Cos(Math.Clamp(cc.SlopeLimit, 0f, 89f) * MathX.Deg2Rad);

        var stepOffset = MathF.Max(cc.StepOffset, 0f);
        var reach = stepOffset * 2f + cc.SkinWidth * 2f + 0.05f;
        var sweep = shape.Bounds.Encapsulate(shape.Offset(motion).Bounds).Expand(reach);
        world.GatherSolids(sweep, candidates, t);

        var horizontal = new Vector3(motion.X, 0, motion.Z);
        var vertical = motion.Y;
        var snap = cc.IsGrounded && vertical <= 0;
        var step = cc.IsGrounded && horizontal.LengthSquared() > 1e-12f ? stepOffset : 0f;

        var flags = Run(start, horizontal, vertical, step, snap ? stepOffset : cc.SkinWidth, out var end);
        // Riding over an edge can lift more than a step; such a ledge is a wall.
        if (step > 0 && end.Y - start.Y > stepOffset + 0.01f)
            flags = Run(start, horizontal, vertical, 0f, snap ? stepOffset : cc.SkinWidth, out end);

        candidates.Clear();
        t.Position = end;
        world.UpdateNow(cc);
        cc.Velocity = seconds > 0 ? (end - start) / seconds : Vector3.Zero;
        cc.CollisionFlags = flags;
        cc.IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    private CollisionFlags Run(Vector3 p, Vector3 horizontal, float vertical, float step, float probe, out Vector3 end)
    {
        var flags = CollisionFlags.None;
        var lift = step + MathF.Max(vertical, 0f);
        if (lift > 0) p = Sweep(p, new Vector3(0, lift, 0), Pass.Up, ref flags, out _);
        if (horizontal.LengthSquared() > 0) p = Sweep(p, horizontal, Pass.Side, ref flags, out _);
        var drop = step + MathF.Max(-vertical, 0f) + probe;
        p = Sweep(p, new Vector3(0, -drop, 0), Pass.Down, ref flags, out var touched);
        // The probe only feels for ground; if nothing was there, the feet do not sink by it.
        if (!touched) p.Y += probe;
        end = p;
        return flags;
    }

    private Vector3 Sweep(Vector3 p, Vector3 delta, Pass pass, ref CollisionFlags flags, out bool touched)
    {
        touched = false;
        var slices = (int)Math.Clamp(MathF.Ceiling(delta.Length() / (radius * 0.5f)), 1, 64);
        var slice = delta / slices;
        for (var i = 0; i < slices; i++)
        {
            p += slice;
            for (var iteration = 0; iteration < PushIterations; iteration++)
            {
                if (!PushOut(ref p, pass, ref flags)) break;
                touched = true;
            }
        }
        return p;
    }

    private bool PushOut(ref Vector3 p, Pass pass, ref CollisionFlags flags)
    {
        var capsule = WorldShape.Capsule(p + offsetA, p + offsetB, radius);
        var any = false;
        for (var i = 0; i < candidates.Count; i++)
        {
            ref readonly var other = ref candidates[i].CachedShape;
            if (!capsule.Bounds.Intersects(other.Bounds)) continue;
            if (!ShapeContact.Penetration(capsule, other, out var n, out var depth) || depth < 1e-5f) continue;
            if (n.Y > BelowNormalY) flags |= CollisionFlags.Below;
            else if (n.Y < CeilingNormalY) flags |= CollisionFlags.Above;
            else flags |= CollisionFlags.Sides;
            var push = Push(n, depth, pass, StandsOn(other, n, pass));
            p += push;
            capsule = capsule.Offset(push);
            any = true;
        }
        return any;
    }

    /// <summary>
    /// Ground to stand on: a walkable surface, or, when coming down, the edge of a box whose top is walkable
    /// (the lip of a stair), so the feet settle on it instead of being pushed back off.
    /// </summary>
    private bool StandsOn(in WorldShape other, Vector3 n, Pass pass)
    {
        if (n.Y >= walkableNormalY) return true;
        if (pass != Pass.Down || n.Y <= BelowNormalY || other.Kind != ShapeKind.Box) return false;
        var up = MathF.Max(MathF.Abs(other.AxisX.Y), MathF.Max(MathF.Abs(other.AxisY.Y), MathF.Abs(other.AxisZ.Y)));
        return up >= walkableNormalY;
    }

    private Vector3 Push(Vector3 n, float depth, Pass pass, bool ground)
    {
        if (ground)
        {
            // Ground: straight up, so standing on a slope does not creep down it.
            return pass == Pass.Side ? n * depth : new Vector3(0, depth / n.Y, 0);
        }
        if (n.Y > CeilingNormalY && pass != Pass.Down)
        {
            // A wall or an edge too high to walk: only sideways, so it cannot be climbed.
            var flat = new Vector3(n.X, 0, n.Z);
            var len = flat.Length();
            if (len > 1e-3f) return flat / len * MathF.Min(depth / len, radius);
        }
        return n * depth;
    }
}
