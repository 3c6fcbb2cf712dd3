using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Autoplay;

/// <summary>
/// Takes the player from wherever they stand to a place a step needs: along the level's ways (opening the doors on
/// them, going through the mirror and down the hatch), then the last stretch straight to the place.
/// </summary>
public sealed class AutoplayLegs
{
    private readonly EngineRuntime runtime;
    private readonly AutoplayHand hand;

    public AutoplayLegs(EngineRuntime runtime, AutoplayHand hand)
    {
        this.runtime = runtime;
        this.hand = hand;
    }

    /// <summary>The ways of the level now played; null in a scene without any.</summary>
    public WayGraph? Ways { get; set; }

    /// <summary>The points still ahead on the walk under way (empty when none is), so a watcher can tell what lies ahead.</summary>
    public List<Vector3> Ahead { get; } = new();

    public IEnumerable<object?> GoTo(Vector3 target, float within = 0.25f)
    {
        var ways = Ways ?? throw new InvalidOperationException("no ways are known in this scene");
        var from = ways.NearestSeen(runtime, hand.Position);
        var to = ways.NearestSeen(runtime, target);
        var route = ways.Route(from, to) ?? throw new InvalidOperationException($"no open way from {ways.NameOf(from)} to {ways.NameOf(to)}");
        Ahead.Clear();
        Ahead.Add(ways.At(from));
        foreach (var way in route) Ahead.Add(ways.At(way.To));
        Ahead.Add(target);
        try
        {
            foreach (var f in Follow(ways, from, route, target, within)) yield return f;
        }
        finally
        {
            Ahead.Clear();
        }
    }

    private IEnumerable<object?> Follow(WayGraph ways, int from, List<Way> route, Vector3 target, float within)
    {
        if (route.Count == 0 || !WayGraph.Clear(runtime, hand.Position, ways.At(from)) || Far(hand.Position, ways.At(from)))
            foreach (var f in Walk(ways.At(from))) yield return f;
        if (Ahead.Count > 0) Ahead.RemoveAt(0);
        foreach (var way in route)
        {
            if (way.Kind == WayKind.Door) foreach (var f in OpenIfShut(way.Door!)) yield return f;
            if (way.Kind == WayKind.Through)
            {
                var arrived = way.Arrived!;
                foreach (var f in hand.WalkUntil(way.Towards, () => arrived(hand.Position))) yield return f;
                foreach (var f in hand.Frames(10)) yield return f;
                if (Ahead.Count > 0) Ahead.RemoveAt(0);
                continue;
            }
            foreach (var f in Walk(ways.At(way.To))) yield return f;
            if (Ahead.Count > 0) Ahead.RemoveAt(0);
        }
        foreach (var f in Walk(target, within)) yield return f;
    }

    /// <summary>The points a walk to the target passes, from where the player stands; null when no way is open.</summary>
    public List<Vector3>? RoutePoints(Vector3 target)
    {
        if (Ways is not { } ways) return null;
        var from = ways.NearestSeen(runtime, hand.Position);
        var route = ways.Route(from, ways.NearestSeen(runtime, target));
        if (route is null) return null;
        var points = new List<Vector3> { hand.Position, ways.At(from) };
        foreach (var way in route) points.Add(ways.At(way.To));
        points.Add(target);
        return points;
    }

    private static bool Far(Vector3 a, Vector3 b) => Vector3.Distance(a with { Y = 0 }, b with { Y = 0 }) > 0.5f;

    private IEnumerable<object?> Walk(Vector3 point, float within = 0.25f)
    {
        foreach (var f in hand.WalkTo(point, within)) yield return f;
        if (!hand.Arrived) throw new InvalidOperationException($"the player got stuck at {hand.Position} on the way to {point}");
    }

    /// <summary>The middle of the object's collider (a hinged door's origin is its hinge edge), else its origin.</summary>
    public static Vector3 FaceOf(GameObject target) =>
        target.GetComponent<BoxCollider>()?.WorldBounds.Center ?? target.Transform.Position;

    /// <summary>Aims at a door's middle and opens it with the interact action, unless it stands open already.</summary>
    public IEnumerable<object?> OpenIfShut(string doorName)
    {
        var leaf = GameObject.Find(doorName);
        var door = leaf?.GetComponent<Door>();
        if (leaf is null || door is null || door.isOpen) yield break;
        var face = FaceOf(leaf);
        foreach (var f in hand.Aim(face with { Y = hand.Position.Y + 1.2f })) yield return f;
        foreach (var f in hand.Tap(PlayerActions.Interact)) yield return f;
        foreach (var f in hand.Seconds(1.2f)) yield return f;
        if (!door.isOpen) throw new InvalidOperationException($"the {doorName} did not open from {hand.Position}");
    }
}
