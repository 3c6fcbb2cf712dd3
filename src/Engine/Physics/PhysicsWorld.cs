using System.Numerics;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Physics;

/// <summary>
/// The colliders of the runtime and the queries over them. Colliders sit in a grid; the step looks at every
/// collider's transform version once a frame, and colliders seen moving lately are looked at before each
/// query too, so a door swung during the frame is where the next ray expects it.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Steps without movement after which a collider is no longer checked before each query.</summary>
    private const int StillStepsBeforeRest = 30;

    private readonly List<Collider> colliders = new();
    private readonly List<Collider> watched = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> queryScratch = new();
    private readonly TriggerContacts triggers = new();
    private readonly BodySolver solver = new();
    private readonly List<IStepWalker> walkers = new();
    private int nextId;

    public PhysicsWorld() => Mover = new CapsuleMover(this);

    /// <summary>The acceleration of every body that uses gravity, in this world only.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal CapsuleMover Mover { get; }

    /// <summary>The fixed steps the frame's game time is spent in.</summary>
    public FixedSteps Steps { get; } = new();

    internal SpatialGrid Grid { get; } = new(2f);

    internal IReadOnlyList<Collider> Colliders => colliders;

    internal IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>Colliders that moved, changed or came back lately; all others are known to be where they were.</summary>
    internal IReadOnlyList<Collider> Watched => watched;

    public int ColliderCount => colliders.Count;

    /// <summary>
    /// The frame's physics: its game time is spent in fixed steps; in each the bodies move and the trigger contacts
    /// are reported. A frame without a step still reports the contacts of what was moved by hand.
    /// </summary>
    internal void Step(float deltaTime)
    {
        var steps = Steps.Take(deltaTime);
        SyncTransforms();
        if (steps == 0) triggers.Step(this);
        for (var i = 0; i < steps; i++)
        {
            if (i > 0)
            {
                // The walkers' step before this one: their last step of the frame is theirs, in their frame hook.
                StepWalkers();
                SyncTransforms();
            }
            solver.Step(this, Steps.StepSeconds);
            triggers.Step(this);
        }
    }

    internal void AddWalker(IStepWalker walker)
    {
        if (!walkers.Contains(walker)) walkers.Add(walker);
    }

    internal void RemoveWalker(IStepWalker walker) => walkers.Remove(walker);

    private void StepWalkers()
    {
        // By index: a walker's step may switch another off (and out of the list).
        for (var i = 0; i < walkers.Count; i++)
        {
            var walker = walkers[i];
            try
            {
                walker.TakeStep(Steps.StepSeconds);
            }
            catch (Exception e)
            {
                Core.Guard.Report(e, walker as Core.EngineObject, "physics step");
            }
        }
    }

    /// <summary>Brings every collider's placement up to date with its transform.</summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.Refresh();
            if (c.NeedsPlacement)
            {
                Place(c);
                Watch(c);
            }
            else
            {
                c.StillSteps++;
            }
            // Switched on or reactivated without moving: its contacts must be looked at again.
            var participates = c.Participates;
            if (participates && !c.WasParticipating) Watch(c);
            c.WasParticipating = participates;
        }
        for (var i = watched.Count - 1; i >= 0; i--)
        {
            var c = watched[i];
            if (c.StillSteps <= StillStepsBeforeRest) continue;
            c.Watched = false;
            watched[i] = watched[^1];
            watched.RemoveAt(watched.Count - 1);
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool hitTriggers = false)
    {
        hit = default;
        var len2 = direction.LengthSquared();
        if (len2 < 1e-20f || !(maxDistance > 0) || float.IsNaN(origin.X + origin.Y + origin.Z)) return false;
        var dir = direction / MathF.Sqrt(len2);
        SyncWatched();

        var best = maxDistance;
        Collider? bestCollider = null;
        var bestNormal = Vector3.Zero;
        var mark = Grid.NextStamp();
        var big = Grid.Oversized;
        for (var i = 0; i < big.Count; i++) Test(big[i]);
        if (Grid.TryBeginWalk(origin, dir, maxDistance, out var walk))
        {
            while (true)
            {
                var cell = Grid.CellAt(walk.X, walk.Y, walk.Z);
                if (cell is not null)
                    for (var i = 0; i < cell.Count; i++) Test(cell[i]);
                if (walk.Finished(best)) break;
                walk.Advance();
            }
        }
        if (bestCollider is null) return false;
        hit = new RaycastHit { Collider = bestCollider, Distance = best, Normal = bestNormal, Point = origin + dir * best };
        return true;

        void Test(Collider c)
        {
            if (c.QueryStamp == mark) return;
            c.QueryStamp = mark;
            if (!Accepts(c, layerMask, hitTriggers)) return;
            if (!ShapeRaycast.Cast(c.CachedShape, origin, dir, best, out var d, out var n) || d > best) return;
            if (bestCollider is not null && d == best) return;
            best = d;
            bestNormal = n;
            bestCollider = c;
        }
    }

    /// <summary>Colliders whose shape touches the sphere, appended to the list; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.Everything,
        bool hitTriggers = false)
    {
        SyncWatched();
        var probe = WorldShape.Capsule(center, center, MathF.Max(radius, 0f));
        queryScratch.Clear();
        Grid.Gather(probe.Bounds, queryScratch);
        var added = 0;
        for (var i = 0; i < queryScratch.Count; i++)
        {
            var c = queryScratch[i];
            if (!Accepts(c, layerMask, hitTriggers) || !ShapeContact.Overlaps(c.CachedShape, probe)) continue;
            results.Add(c);
            added++;
        }
        queryScratch.Clear();
        return added;
    }

    /// <summary>Solid colliders that take part and whose cells touch the bounds, except those of the given object tree.</summary>
    internal void GatherSolids(in Bounds bounds, List<Collider> into, Core.Transform? exclude)
    {
        SyncWatched();
        into.Clear();
        Grid.Gather(bounds, into);
        for (var i = into.Count - 1; i >= 0; i--)
        {
            var c = into[i];
            if (c.IsTrigger || !c.Participates || (exclude is not null && c.Transform.IsChildOf(exclude)))
            {
                into[i] = into[^1];
                into.RemoveAt(into.Count - 1);
            }
        }
    }

    internal void Add(Collider c)
    {
        if (c.World is not null) return;
        c.World = this;
        c.Id = ++nextId;
        c.WorldIndex = colliders.Count;
        colliders.Add(c);
        Watch(c);
    }

    internal void Remove(Collider c)
    {
        if (c.World != this) return;
        var i = c.WorldIndex;
        var last = colliders[^1];
        colliders[i] = last;
        last.WorldIndex = i;
        colliders.RemoveAt(colliders.Count - 1);
        Grid.Remove(c);
        if (c.Watched)
        {
            watched.Remove(c);
            c.Watched = false;
        }
        c.WorldIndex = -1;
        c.World = null;
    }

    internal void Add(Rigidbody body)
    {
        if (!bodies.Contains(body)) bodies.Add(body);
    }

    internal void Remove(Rigidbody body) => bodies.Remove(body);

    /// <summary>Looks at the collider before each query until it has been still for a while.</summary>
    internal void Watch(Collider c)
    {
        c.StillSteps = 0;
        if (c.Watched || c.World != this) return;
        c.Watched = true;
        watched.Add(c);
    }

    /// <summary>Places a collider again at once (after the character controller moved it).</summary>
    internal void UpdateNow(Collider c)
    {
        c.Refresh();
        if (c.NeedsPlacement) Place(c);
        Watch(c);
    }

    private void SyncWatched()
    {
        for (var i = 0; i < watched.Count; i++)
        {
            var c = watched[i];
            c.Refresh();
            if (!c.NeedsPlacement) continue;
            Place(c);
            c.StillSteps = 0;
        }
    }

    private void Place(Collider c)
    {
        Grid.Place(c, c.CachedShape.Bounds);
        c.NeedsPlacement = false;
    }

    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (hitTriggers || !c.IsTrigger) && LayerMask.Contains(layerMask, c.GameObject.Layer) && c.Participates;
}
