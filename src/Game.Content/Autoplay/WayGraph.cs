using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Autoplay;

/// <summary>How a way from one place to the next is gone.</summary>
public enum WayKind
{
    /// <summary>Walked straight.</summary>
    Walk,

    /// <summary>Through a door, opened first when it is shut; barred while it is shut and locked.</summary>
    Door,

    /// <summary>Walked straight ahead until the player is somewhere else (a mirror's twin, the floor under a hatch).</summary>
    Through,
}

/// <summary>One way between two places; <see cref="Open"/> bars it while false (boards still up, a column still standing).</summary>
public sealed record Way(int From, int To, WayKind Kind, string? Door = null, Func<bool>? Open = null, Func<Vector3, bool>? Arrived = null, Vector3 Towards = default);

/// <summary>
/// The places a player walks between in one level and the ways that join them, as the player knows the house:
/// a route from wherever the player stands (the nearest place in plain view) to wherever a step needs them.
/// </summary>
public sealed class WayGraph
{
    private readonly List<(string Name, Vector3 At)> places = new();
    private readonly List<Way> ways = new();

    public int Add(string name, Vector3 at)
    {
        places.Add((name, at));
        return places.Count - 1;
    }

    public int Count => places.Count;

    public Vector3 At(int place) => places[place].At;

    public string NameOf(int place) => places[place].Name;

    /// <summary>Every way, each direction on its own (a check that the ways agree with the level's plan reads them).</summary>
    public IReadOnlyList<Way> Ways => ways;

    /// <summary>Joins two places both ways.</summary>
    public void Join(int a, int b, WayKind kind = WayKind.Walk, string? door = null, Func<bool>? open = null)
    {
        ways.Add(new Way(a, b, kind, door, open));
        ways.Add(new Way(b, a, kind, door, open));
    }

    /// <summary>A way that goes one way only (through a mirror, down a hatch), done once <paramref name="arrived"/> holds.</summary>
    public void OneWay(int from, int to, Vector3 towards, Func<Vector3, bool> arrived) =>
        ways.Add(new Way(from, to, WayKind.Through, Arrived: arrived, Towards: towards));

    /// <summary>The ways to follow from <paramref name="from"/> to <paramref name="to"/>, fewest metres first; null when none is open.</summary>
    public List<Way>? Route(int from, int to)
    {
        var n = places.Count;
        var cost = new float[n];
        var via = new Way?[n];
        var done = new bool[n];
        Array.Fill(cost, float.MaxValue);
        cost[from] = 0;
        for (;;)
        {
            var best = -1;
            for (var i = 0; i < n; i++)
                if (!done[i] && cost[i] < float.MaxValue && (best < 0 || cost[i] < cost[best])) best = i;
            if (best < 0) return null;
            if (best == to) break;
            done[best] = true;
            foreach (var way in ways)
            {
                if (way.From != best || done[way.To] || !Passable(way)) continue;
                var c = cost[best] + Vector3.Distance(At(way.From), At(way.To));
                if (c < cost[way.To])
                {
                    cost[way.To] = c;
                    via[way.To] = way;
                }
            }
        }
        var route = new List<Way>();
        for (var at = to; at != from; at = via[at]!.From) route.Add(via[at]!);
        route.Reverse();
        return route;
    }

    private static bool Passable(Way way)
    {
        if (way.Open is { } open && !open()) return false;
        if (way.Kind != WayKind.Door || way.Door is null) return true;
        var door = GameObject.Find(way.Door)?.GetComponent<Door>();
        // A locked door (one that still wants its key) is no way until the key has opened it.
        return door is null || door.isOpen || door.ID < 0;
    }

    /// <summary>The nearest place on the same floor that can be seen from the point (nothing solid between), else the nearest on that floor.</summary>
    public int NearestSeen(EngineRuntime runtime, Vector3 point)
    {
        var seen = -1;
        var any = -1;
        for (var i = 0; i < places.Count; i++)
        {
            if (MathF.Abs(At(i).Y - point.Y) > 1.2f) continue;
            var d = Flat(At(i) - point);
            if (any < 0 || d < Flat(At(any) - point)) any = i;
            if ((seen < 0 || d < Flat(At(seen) - point)) && Clear(runtime, point, At(i))) seen = i;
        }
        return seen >= 0 ? seen : any;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    /// <summary>Nothing solid between the two points at a standing man's chest height (the player's and the clown's bodies aside).</summary>
    public static bool Clear(EngineRuntime runtime, Vector3 start, Vector3 end)
    {
        var a = start with { Y = start.Y + 1.2f };
        var b = end with { Y = end.Y + 1.2f };
        var along = b - a;
        var length = along.Length();
        if (length < 0.05f) return true;
        const int ignore = (1 << Game.Core.Layers.Player) | (1 << Characters.ClownTrees.ClownLayer);
        return !runtime.Physics.Raycast(a, along / length, out _, length, ~ignore);
    }
}
