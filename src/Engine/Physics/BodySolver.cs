/*
 * Advances the world's bodies one after another, in list order, each finished before the next
 * begins. A free body gets its new velocity first, then covers the resulting travel in substeps,
 * with rounds of separation after each that correct both position and velocity. The two collider
 * lists are scratch space shared by all bodies, refilled as needed and emptied when the step ends,
 * so calls must not overlap.
 */
using System.Numerics;
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Physics;

/// <summary>
/// Moves the rigid bodies each step: joints hold theirs, kinematic ones stay, the rest take gravity, forces and
/// drag, then are pushed out of solid colliders and lose the velocity that pointed into them.
/// </summary>
internal sealed class BodySolver
{
    private const int MaxSubsteps = 16;
    private const int PushIterations = 4;
    private const float GroundFriction = 6f;
    private const float GroundNormalY = 0.7f;

    private readonly List<Collider> own = new();
    private readonly List<Collider> nearby = new();

    public void Step(PhysicsWorld world, float dt)
    {
        var bodies = world.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsDestroyed || !body.GameObject.ActiveInHierarchy) continue;
            var joint = body.GameObject.GetComponent<Joint>();
            if (joint is not null)
            {
                body.TakeAcceleration();
                body.Velocity = Vector3.Zero;
                joint.Hold(body);
                continue;
            }
            if (body.IsKinematic)
            {
                body.TakeAcceleration();
                continue;
            }
            Integrate(world, body, dt);
        }
        own.Clear();
        nearby.Clear();
    }

    private void Integrate(PhysicsWorld world, Rigidbody body, float dt)
    {
        var v = body.Velocity;
        if (body.UseGravity) v += world.Gravity * dt;
        v += body.TakeAcceleration() * dt;
        // Dividing keeps the factor between 0 and 1 however large the drag: drag 2 over 0.5 s
        // halves the velocity, never reverses it.
        if (body.Drag > 0) v *= 1f / (1f + body.Drag * dt);

        own.Clear();
        body.GameObject.GetComponents(own);
        var smallest = float.PositiveInfinity;
        // Runs backwards because RemoveAt shifts the later items down.
        for (var i = own.Count - 1; i >= 0; i--)
        {
            var c = own[i];
            if (c.IsTrigger || !c.Participates)
            {
                own.RemoveAt(i);
                continue;
            }
            world.UpdateNow(c);
            smallest = MathF.Min(smallest, SmallestExtent(c.CachedShape));
        }

        var t = body.Transform;
        var travel = v * dt;
        // A substep covers at most half the thinnest collider, so thin obstacles are not skipped.
        // With 0.2 thickness the limit is 0.1, and a travel of 0.35 takes 4 substeps; past 16,
        // substeps grow longer instead. Without colliders the limit is infinite and one step does.
        var maxStep = float.IsFinite(smallest) ? MathF.Max(smallest * 0.5f, 0.02f) : float.PositiveInfinity;
        var steps = (int)Math.Clamp(MathF.Ceiling(travel.Length() / maxStep), 1, MaxSubsteps);
        var grounded = false;
        for (var s = 0; s < steps; s++)
        {
            t.Position += travel / steps;
            if (own.Count == 0) continue;
            // Leaving one collider can press the body into another, so rounds repeat until nothing
            // touches or the limit is reached.
            for (var iteration = 0; iteration < PushIterations; iteration++)
            {
                if (!PushOut(world, body, ref v, ref grounded)) break;
            }
        }
        if (grounded)
        {
            // At 0.02 s this keeps 0.88 of the horizontal speed; the floor at zero stops a long
            // step from reversing it.
            var keep = MathF.Max(0f, 1f - GroundFriction * dt);
            v = new Vector3(v.X * keep, v.Y, v.Z * keep);
        }
        // Bodies solved later this step test against these cached shapes, so they must match the
        // final position.
        for (var i = 0; i < own.Count; i++) world.UpdateNow(own[i]);
        body.Velocity = v;
        body.IsGrounded = grounded;
    }

    /// <summary>One round of separating the body's colliders from what they touch; true if anything touched.</summary>
    private bool PushOut(PhysicsWorld world, Rigidbody body, ref Vector3 v, ref bool grounded)
    {
        var any = false;
        var t = body.Transform;
        for (var i = 0; i < own.Count; i++)
        {
            var c = own[i];
            world.UpdateNow(c);
            var shape = c.CachedShape;
            world.GatherSolids(shape.Bounds, nearby, t);
            for (var j = 0; j < nearby.Count; j++)
            {
                if (!ShapeContact.Penetration(shape, nearby[j].CachedShape, out var normal, out var depth) || depth < 1e-5f) continue;
                var push = normal * depth;
                t.Position += push;
                // The local copy follows the push, so the next neighbour is tested from the
                // corrected place.
                shape = shape.Offset(push);
                var into = Vector3.Dot(v, normal);
                // Only the inward part goes: falling at 5 onto a floor leaves 0, while sliding and
                // separating motion stay.
                if (into < 0) v -= normal * into;
                if (normal.Y > GroundNormalY) grounded = true;
                any = true;
            }
        }
        return any;
    }

    private static float SmallestExtent(in WorldShape s) =>
        s.Kind == ShapeKind.Capsule ? s.Radius * 2f : 2f * MathF.Min(s.Half.X, MathF.Min(s.Half.Y, s.Half.Z));
}
