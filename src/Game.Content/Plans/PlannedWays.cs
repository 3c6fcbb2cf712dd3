using System.Numerics;
using Greasepaint.Engine.Navigation;

namespace Greasepaint.Content.Plans;

/// <summary>
/// The hunter's ways, made from a level's rooms and doorways: a point on each side of every doorway (a little way
/// into each room, on the floor there, a stair's tread included), the points each room names, the links inside
/// each room (those a room's points list, else every pair: a bare room is open floor), and a link through each
/// doorway (one closed to the hunter has no points), barred while its gate says so (a shut door the hunter cannot open, boards still up).
/// </summary>
public static class PlannedWays
{
    public static void Build(LevelPlan plan, NavGraph graph, Func<DoorwayPlan, INavGate?> gateOf)
    {
        var nodes = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var d in plan.Doorways)
        {
            if (!WayNames.HasPoints(d)) continue;
            var (a, b) = PlannedHouse.Rooms(plan, d);
            var foot = HouseGeometry.FootOf(d, a, b);
            var outward = HouseGeometry.Outward(d.Wall);
            var sides = new List<int>();
            foreach (var (room, into) in new[] { (a, -outward), (b, outward) })
            {
                if (room is null) continue;
                var at = foot + into * d.Approach;
                at.Y = HouseGeometry.FloorUnder(plan, room, at.X, at.Z);
                var name = WayNames.DoorwaySide(d.Name, room.Name);
                nodes[name] = graph.AddNode(name, at, d.Patrol);
                sides.Add(nodes[name]);
            }
            if (sides.Count == 2) graph.Connect(sides[0], sides[1], gateOf(d));
        }
        foreach (var room in plan.Rooms)
            foreach (var w in room.Waypoints)
            {
                var at = w.At!.Length == 3
                    ? new Vector3(w.At[0], w.At[1], w.At[2])
                    : new Vector3(w.At[0], HouseGeometry.FloorUnder(plan, room, w.At[0], w.At[1]), w.At[1]);
                nodes[w.Name] = graph.AddNode(w.Name, at, w.Patrol);
            }
        foreach (var (a, b) in Links(plan)) graph.Connect(nodes[a], nodes[b]);
    }

    /// <summary>The links inside the rooms, by point name: a room whose points list their links has those, else every pair.</summary>
    public static List<(string A, string B)> Links(LevelPlan plan)
    {
        var links = new List<(string, string)>();
        foreach (var room in plan.Rooms)
        {
            if (room.Waypoints.Exists(w => w.Links is not null))
            {
                foreach (var w in room.Waypoints)
                    foreach (var to in w.Links ?? []) links.Add((w.Name, to));
                continue;
            }
            var names = WayNames.OfRoom(plan, room);
            for (var i = 0; i < names.Count; i++)
                for (var j = i + 1; j < names.Count; j++) links.Add((names[i], names[j]));
        }
        return links;
    }
}
