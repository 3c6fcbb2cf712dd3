using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Physics;

/// <summary>
/// Which colliders are inside which trigger volumes, frame to frame. A pair that appears calls the enter hook
/// on both objects, a pair that goes (the collider left, was switched off, deactivated or destroyed) calls the
/// exit hook. All collections are kept and reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class TriggerContacts
{
    private readonly List<Collider> scratch = new();
    private readonly List<Pair> enters = new();
    private readonly List<Pair> exits = new();
    private List<Pair> previous = new();
    private List<Pair> current = new();
    private HashSet<long> previousKeys = new();
    private HashSet<long> currentKeys = new();

    public int ContactCount => previous.Count;

    public void Step(PhysicsWorld world)
    {
        current.Clear();
        currentKeys.Clear();

        // Between colliders that have not moved or changed, nothing can have changed either: keep those pairs.
        for (var i = 0; i < previous.Count; i++)
        {
            var p = previous[i];
            if (p.Trigger.Watched || p.Other.Watched || !StillValid(world, p)) continue;
            currentKeys.Add(p.Key);
            current.Add(p);
        }

        // Only pairs with a moving (or changed) side need their shapes compared.
        var moving = world.Watched;
        for (var i = 0; i < moving.Count; i++)
        {
            var c = moving[i];
            if (!c.Participates) continue;
            scratch.Clear();
            world.Grid.Gather(c.CachedShape.Bounds, scratch);
            for (var j = 0; j < scratch.Count; j++)
            {
                var o = scratch[j];
                if (o == c || o.GameObject == c.GameObject || !o.Participates) continue;
                if (c.IsTrigger)
                {
                    if (!o.IsTrigger) Consider(c, o);
                }
                else if (o.IsTrigger && !o.Watched)
                {
                    // A moving trigger compares itself with everything, this one included.
                    Consider(o, c);
                }
            }
        }
        scratch.Clear();
        for (var i = 0; i < previous.Count; i++)
            if (!currentKeys.Contains(previous[i].Key)) exits.Add(previous[i]);

        (previous, current) = (current, previous);
        (previousKeys, currentKeys) = (currentKeys, previousKeys);
        current.Clear();

        // Hooks run after the bookkeeping so that what they do (moving, adding colliders) cannot upset it.
        for (var i = 0; i < exits.Count; i++)
        {
            Deliver(exits[i].Trigger.GameObject, exits[i].Other, enter: false);
            Deliver(exits[i].Other.GameObject, exits[i].Trigger, enter: false);
        }
        for (var i = 0; i < enters.Count; i++)
        {
            Deliver(enters[i].Trigger.GameObject, enters[i].Other, enter: true);
            Deliver(enters[i].Other.GameObject, enters[i].Trigger, enter: true);
        }
        exits.Clear();
        enters.Clear();
    }

    private void Consider(Collider trigger, Collider other)
    {
        var pair = new Pair(trigger, other);
        if (currentKeys.Contains(pair.Key)) return;
        if (!ShapeContact.Overlaps(trigger.CachedShape, other.CachedShape)) return;
        currentKeys.Add(pair.Key);
        current.Add(pair);
        if (!previousKeys.Contains(pair.Key)) enters.Add(pair);
    }

    private static bool StillValid(PhysicsWorld world, in Pair p) =>
        p.Trigger.World == world && p.Other.World == world && p.Trigger.IsTrigger && !p.Other.IsTrigger &&
        p.Trigger.Participates && p.Other.Participates;

    private static void Deliver(GameObject target, Collider other, bool enter)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || (b.Hooks & HookSet.Trigger) == 0 || b.IsDestroyed || !b.Created) continue;
            try
            {
                if (enter) b.OnTriggerEnter(other);
                else b.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Guard.Report(e, b, enter ? "trigger enter" : "trigger exit");
            }
        }
    }

    private readonly struct Pair
    {
        public readonly Collider Trigger;
        public readonly Collider Other;
        public readonly long Key;

        public Pair(Collider trigger, Collider other)
        {
            Trigger = trigger;
            Other = other;
            Key = ((long)trigger.Id << 32) | (uint)other.Id;
        }
    }
}
