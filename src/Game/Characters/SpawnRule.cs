using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Physics;

namespace Greasepaint.Game.Characters;

/// <summary>
/// Where a clown may wake without being on top of the player: out of the player's sight, far enough by the
/// clown's own waypoints, and off the way from the player to what the guide asks for next. Measures by the
/// graph, so a clown behind a wall a metre away counts as the walk round it.
/// </summary>
public sealed class SpawnRule
{
    /// <summary>Metres of path a spawn point must lie from the player.</summary>
    public float MinPathDistance = 15f;

    /// <summary>Metres a spawn point must keep from the way to the current objective.</summary>
    public float ObjectiveClearance = 3f;

    /// <summary>A spawn point and a way point closer in height than this are on one floor.</summary>
    public const float FloorHeight = 1.5f;

    /// <summary>Where a clown's head is, above its feet, when the player looks for it.</summary>
    public const float HeadHeight = 1.5f;

    public const float EyeHeight = 1.6f;

    /// <summary>Layers that do not hide a clown from the player: the player's own body and the clowns'.</summary>
    public int SeeThroughLayers = (1 << Core.Layers.Player) | (1 << Core.Layers.Clown);

    private readonly List<int> path = new();
    private readonly List<Vector3> objectiveWay = new();

    /// <summary>Metres of the clown's walk from the spawn point to the player; infinity when no way is open.</summary>
    public float PathDistance(NavGraph? graph, Vector3 from, Vector3 to, string agentTag)
    {
        if (graph is null || graph.Count == 0) return Vector3.Distance(from, to);
        var a = graph.Nearest(from);
        var b = graph.Nearest(to);
        if (!graph.FindPath(a, b, path, agentTag)) return float.PositiveInfinity;
        var length = Vector3.Distance(from, graph.Position(a)) + Vector3.Distance(graph.Position(b), to);
        for (var i = 1; i < path.Count; i++) length += Vector3.Distance(graph.Position(path[i - 1]), graph.Position(path[i]));
        return length;
    }

    /// <summary>Whether nothing solid stands between the player's eye and the head of a clown at <paramref name="feet"/>.</summary>
    public bool InSight(GameObject player, Vector3 feet)
    {
        var eye = player.Transform.Position + new Vector3(0, EyeHeight, 0);
        var head = feet + new Vector3(0, HeadHeight, 0);
        var toHead = head - eye;
        var distance = toHead.Length();
        if (distance < 1e-3f) return true;
        var direction = toHead / distance;
        var mask = ~SeeThroughLayers;
        var travelled = 0f;
        // The player's own colliders (the torch, a held item) are looked past.
        for (var i = 0; i < 8; i++)
        {
            if (!Physics.Raycast(eye + direction * travelled, direction, out var hit, distance - travelled, mask)) return true;
            if (!hit.Transform.IsChildOf(player.Transform)) return false;
            travelled += hit.Distance + 0.01f;
            if (travelled >= distance) return true;
        }
        return true;
    }

    /// <summary>
    /// Lays out the way from the player to the objective over the graph (the player, the waypoints, the objective),
    /// or forgets it when there is no objective.
    /// </summary>
    public void SetObjective(NavGraph? graph, Vector3 player, Vector3? objective, string agentTag)
    {
        objectiveWay.Clear();
        if (objective is not { } goal) return;
        objectiveWay.Add(player);
        if (graph is not null && graph.Count > 0 && graph.FindPath(graph.Nearest(player), graph.Nearest(goal), path, agentTag))
            for (var i = 0; i < path.Count; i++) objectiveWay.Add(graph.Position(path[i]));
        objectiveWay.Add(goal);
    }

    /// <summary>Whether a spawn point lies within <see cref="ObjectiveClearance"/> of the way laid out by <see cref="SetObjective"/>, on its floor.</summary>
    public bool OnObjectiveWay(Vector3 feet)
    {
        for (var i = 1; i < objectiveWay.Count; i++)
        {
            var a = objectiveWay[i - 1];
            var b = objectiveWay[i];
            var closest = ClosestOnSegment(a, b, feet);
            if (MathF.Abs(closest.Y - feet.Y) > FloorHeight) continue;
            var flat = closest - feet;
            flat.Y = 0;
            if (flat.Length() < ObjectiveClearance) return true;
        }
        return false;
    }

    private static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-8f) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }
}
