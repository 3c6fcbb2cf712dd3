using System.Numerics;
using System.Reflection;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;

namespace Greasepaint.Game.Tests.Content.Plans;

/// <summary>
/// Every level built from its plan, as the game loads it: every room has the hunter's points, every way between
/// two points stays on the floors and through the doorways (in the rooms the hunter comes to), every doorway is a portal between its rooms' cells,
/// and no two saving objects share a save key.
/// </summary>
public sealed class LevelLayoutTests : GameTestBase
{
    /// <summary>The levels whose rooms and doorways their plan writes.</summary>
    public static TheoryData<string> Levels() => ["scene1", "Basement"];

    private LevelPlan Load(string level)
    {
        ContentStart.Load(Host, level, 5);
        return PlanFiles.Read<LevelPlan>(Host.Runtime, $"Levels/{level}.json");
    }

    private static NavGraph Graph() => GameObject.FindObjectOfType<NavigationGraph>()!.Graph;

    /// <summary>On the room's storey: a way cut straight across a flight's last treads may pass a little under the floor it reaches.</summary>
    private static bool OnFloor(RoomPlan room, Vector3 p, float below = 0.05f) => p.Y >= room.Floor - below && p.Y <= room.Floor + room.Height;

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_room_has_the_hunters_points(string level)
    {
        var plan = Load(level);
        var graph = Graph();
        foreach (var room in plan.Rooms.Where(r => r.Hunted))
        {
            var inside = Enumerable.Range(0, graph.Count).Count(i => HouseGeometry.Holds(room, graph.Position(i).X, graph.Position(i).Z) && OnFloor(room, graph.Position(i)));
            Assert.True(inside > 0, $"{level}: {room.Name} has no point of the hunter's");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_way_between_two_points_keeps_inside_the_rooms_and_goes_through_doorways(string level)
    {
        var plan = Load(level);
        var graph = Graph();
        const float step = 0.05f, inner = HouseGeometry.WallThickness / 2;
        var links = 0;
        for (var a = 0; a < graph.Count; a++)
            for (var k = 0; k < graph.LinkCount(a); k++)
            {
                var b = graph.Neighbour(a, k);
                if (b < a) continue;
                links++;
                var from = graph.Position(a);
                var to = graph.Position(b);
                var samples = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / step));
                for (var s = 0; s <= samples; s++)
                {
                    var p = Vector3.Lerp(from, to, s / (float)samples);
                    var inRoom = plan.Rooms.Exists(r => HouseGeometry.Holds(r, p.X, p.Z, -inner) && OnFloor(r, p, below: 0.5f));
                    // Seen from above: a way up a flight rises through the top doorway along the treads, under its sill.
                    var inDoorway = plan.Doorways.Exists(d =>
                    {
                        if (d.Shut) return false;
                        var (ra, rb) = PlannedHouse.Rooms(plan, d);
                        // The wall the opening is cut in, as thick as walls are, whatever the depth of its portal.
                        var box = HouseGeometry.OpeningOf(d with { Depth = null }, ra, rb);
                        return p.X >= box.Min.X && p.X <= box.Max.X && p.Z >= box.Min.Z && p.Z <= box.Max.Z;
                    });
                    Assert.True(inRoom || inDoorway, $"{level}: the way {graph.NameOf(a)} - {graph.NameOf(b)} leaves the rooms at {p}");
                }
            }
        Assert.True(links >= plan.Doorways.Count(d => !d.Shut && d.Approach > 0 && !d.ClosedToHunter), $"{level}: {links} ways");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_doorway_is_a_portal_between_its_rooms_cells_closed_by_its_door(string level)
    {
        var plan = Load(level);
        var portals = Host.Runtime.Render.Cells.Portals;
        foreach (var d in plan.Doorways.Where(d => !d.Shut))
        {
            var (a, b) = PlannedHouse.Rooms(plan, d);
            var opening = HouseGeometry.OpeningOf(d, a, b);
            var portal = portals.SingleOrDefault(p => p.From?.Name == a.Name + "Cell" && p.To?.Name == (b is null ? null : b.Name + "Cell")
                && Vector3.Distance(p.Doorway.Center, opening.Center) < 0.01f);
            Assert.True(portal is not null, $"{level}: no portal for {d.Name}");
            Assert.Equal(d.Door is { Kind: not DoorKinds.None }, portal!.Gate is not null);
        }
        // A hatch is a portal through a floor.
        Assert.Equal(plan.Doorways.Count(d => !d.Shut) + plan.Hatches.Count, portals.Count);
    }

    /// <summary>
    /// Keys that more than one object saves on purpose: the player's lives, kept by the player and shown by the
    /// hearts; the cellar key, carried by each clown the cellar may wake (one wakes, the others are taken away).
    /// </summary>
    private static readonly string[] SharedOnPurpose =
        [Greasepaint.Content.Scenes.Scene1.Scene1Guids.PlayerLives, Greasepaint.Content.Scenes.Basement.BasementGuids.ClownKey];

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_two_saving_objects_share_a_save_key(string level)
    {
        Load(level);
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        var saving = 0;
        foreach (var component in GameObject.FindObjectsOfType<Component>(includeInactive: true))
        {
            if (component.GetType().GetField("guid", BindingFlags.Public | BindingFlags.Instance)?.GetValue(component) is not string key) continue;
            saving++;
            if (SharedOnPurpose.Contains(key)) continue;
            var who = $"{component.GameObject.Name} ({component.GetType().Name})";
            Assert.True(keys.TryAdd(key, who), $"{level}: {who} saves under {key}, as {keys.GetValueOrDefault(key)} does");
        }
        Assert.True(saving > 5, $"{level}: only {saving} saving objects were found");
    }
}
