using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Plans;

/// <summary>
/// Builds a level's rooms from its checked plan: each room's floor and ceiling, the walls it owns with the
/// openings of the doorways on their lines cut into them, their trim, the room's lamps and fixed pieces, the
/// flights of steps, and the doors of the doorways (leaves, stops, save keys, locks and sounds).
/// </summary>
public static class PlannedHouse
{
    /// <summary>What a door that must stay shut is keyed to: no item of the game has this id.</summary>
    public const int NoItemOpens = int.MaxValue;

    /// <summary>The rooms' shells under one root of that name: one object per room (NAME + "Shell").</summary>
    public static GameObject BuildRooms(LevelPlan plan, PartBuilder parts, string rootName)
    {
        var root = new GameObject(rootName);
        foreach (var room in plan.Rooms)
        {
            var shell = RoomShell.Build(root, room.Name + "Shell", HouseGeometry.MinX(room), HouseGeometry.MaxX(room),
                HouseGeometry.MinZ(room), HouseGeometry.MaxZ(room), room.Floor, room.Height,
                Surface(parts, room.FloorMaterial), room.FloorThickness, Surface(parts, room.CeilingMaterial), room.CeilingThickness);
            if (room.Walls.Count > 0) BuildWalls(plan, room, shell, parts);
            foreach (var flight in plan.Stairs)
                if ((flight.In ?? flight.From) == room.Name) BuildFlight(plan, flight, shell, parts);
            foreach (var part in room.Parts) parts.Build(shell, part);
        }
        return root;
    }

    private static Engine.Rendering.Material? Surface(PartBuilder parts, string? name) => name is null ? null : parts.MaterialOf(name);

    private static void BuildWalls(LevelPlan plan, RoomPlan room, GameObject shell, PartBuilder parts)
    {
        // The walls stand on the room's floor: their openings are measured from it.
        var walls = new GameObject(room.Name + "Walls", shell.Transform);
        walls.Transform.LocalPosition = new Vector3(0, room.Floor, 0);
        foreach (var w in room.Walls)
        {
            var (spanFrom, spanTo) = HouseGeometry.SpanOf(room, w.Side);
            var from = w.From ?? spanFrom;
            var to = w.To ?? spanTo;
            var line = HouseGeometry.LineOf(room, w.Side);
            var height = w.Height ?? room.Height;
            var openings = OpeningsOn(plan, w.Side, line, from, to, room.Floor, height);
            var material = parts.MaterialOf(w.Material!);
            var alongX = WallSides.AlongX(w.Side);
            GameObject made;
            if (w.Lining)
            {
                // The face looks into the room: opposite the way out through the wall.
                var outward = HouseGeometry.Outward(w.Side);
                var face = -(int)(alongX ? outward.Z : outward.X);
                made = alongX
                    ? WallBuilder.LiningAlongX(walls, w.Name, line, face, from, to, height, material, openings)
                    : WallBuilder.Lining(walls, w.Name, line, face, from, to, height, material, openings);
            }
            else
                made = alongX
                    ? WallBuilder.AlongX(walls, w.Name, line, from, to, height, material, openings)
                    : WallBuilder.AlongZ(walls, w.Name, line, from, to, height, material, openings);
            if (room.Trim is { } trim && !w.Bare) Trim.DressWall(made, parts.MaterialOf(trim));
        }
    }

    /// <summary>The openings of every doorway on a wall's line, measured from the wall's start and from its floor.</summary>
    private static Opening[] OpeningsOn(LevelPlan plan, string side, float line, float from, float to, float floor, float height)
    {
        var found = new List<Opening>();
        var lo = MathF.Min(from, to);
        foreach (var d in plan.Doorways)
        {
            if (WallSides.AlongX(d.Wall) != WallSides.AlongX(side)) continue;
            var (a, b) = Rooms(plan, d);
            if (MathF.Abs(HouseGeometry.LineOf(a, d.Wall) - line) > HouseGeometry.Tolerance) continue;
            if (d.At <= MathF.Min(from, to) || d.At >= MathF.Max(from, to)) continue;
            var bottom = HouseGeometry.BottomOf(d, a, b);
            if (bottom + d.Height <= floor || bottom >= floor + height) continue;
            found.Add(new Opening(d.At - lo, d.Width, bottom + d.Height - floor));
        }
        return [.. found];
    }

    public static (RoomPlan A, RoomPlan? B) Rooms(LevelPlan plan, DoorwayPlan d) =>
        (plan.Rooms.Find(r => r.Name == d.Rooms[0])!, d.Rooms[1] == HouseGeometry.Outside ? null : plan.Rooms.Find(r => r.Name == d.Rooms[1]));

    /// <summary>A straight flight: each step a solid block from the floor below to its tread, a darker nosing on each so the steps read in torchlight.</summary>
    private static void BuildFlight(LevelPlan plan, StairsPlan flight, GameObject shell, PartBuilder parts)
    {
        var from = plan.Rooms.Find(r => r.Name == flight.From)!;
        var to = plan.Rooms.Find(r => r.Name == flight.To)!;
        var rise = (to.Floor - from.Floor) / flight.Steps;
        var climb = HouseGeometry.Outward(flight.Climbs);
        var alongX = climb.X != 0;
        var foot = new Vector3(flight.Foot![0], from.Floor, flight.Foot[1]);
        var tread = Surface(parts, flight.Material) ?? parts.MaterialOf("Floor");
        var nosing = Surface(parts, flight.Nosing);
        for (var i = 1; i <= flight.Steps; i++)
        {
            var top = i * rise;
            var middle = foot + climb * ((i - 0.5f) * flight.Run);
            var size = alongX ? new Vector3(flight.Run, top, flight.Width) : new Vector3(flight.Width, top, flight.Run);
            Slab.Create("Step" + i, shell, middle with { Y = from.Floor + top / 2 }, size, tread);
            if (nosing is null) continue;
            var edge = middle - climb * (flight.Run / 2 - 0.02f);
            var lip = alongX ? new Vector3(0.04f, 0.01f, flight.Width) : new Vector3(flight.Width, 0.01f, 0.04f);
            Slab.Create("Nosing", shell, edge with { Y = from.Floor + top + 0.005f }, lip, nosing, solid: false);
        }
    }

    /// <summary>The doors of the doorways that the plan makes (not those code makes), under one root of that name.</summary>
    public static GameObject BuildDoors(LevelPlan plan, PartBuilder parts, string rootName)
    {
        var root = new GameObject(rootName);
        foreach (var d in plan.Doorways)
        {
            if (d.Door is not { Made: false } door || door.Kind == DoorKinds.None) continue;
            var (a, b) = Rooms(plan, d);
            var foot = HouseGeometry.FootOf(d, a, b);
            var into = door.Swing == d.Rooms[0] ? -HouseGeometry.Outward(d.Wall) : HouseGeometry.Outward(d.Wall);
            var wood = Surface(parts, door.Material) ?? parts.MaterialOf("DoorWood");
            var knob = Surface(parts, door.Knob) ?? wood;
            var alongX = WallSides.AlongX(d.Wall);
            if (door.Kind == DoorKinds.Sliding)
                Sliding(root, d, door, foot, into, alongX, wood, knob);
            else
                Hinged(root, d, door, foot, into, alongX, wood, knob);
        }
        return root;
    }

    private static void Hinged(GameObject root, DoorwayPlan d, DoorwayDoorPlan door, Vector3 foot, Vector3 into, bool alongX, Engine.Rendering.Material wood,
        Engine.Rendering.Material knob)
    {
        var width = door.LeafWidth ?? d.Width;
        var height = door.LeafHeight ?? d.Height - 0.02f;
        // The leaf runs from its hinge along its local +X: this turn lays it across the opening from the hinge's end.
        var towards = -HouseGeometry.Outward(door.Hinge!);
        var hinge = foot - towards * (d.Width / 2);
        var yaw = towards.X > 0.5f ? 0f : towards.X < -0.5f ? 180f : towards.Z > 0 ? -90f : 90f;
        var leaf = DoorLeaf.Hinged(root, door.Name, hinge, yaw, width, height, wood, knob);
        var made = Make(leaf, door, Door.DoorActionType.LerpRotation);
        // Open, the leaf turns into the room it swings to: a quarter turn one way or the other.
        var turned = new Vector3(towards.Z, 0, -towards.X);
        var sign = Vector3.Dot(turned, into) > 0 ? 1f : -1f;
        made.ToRotation = new Vector3(0, yaw + sign * door.OpenAngle, 0);
        // The stop goes on the side the leaf does not swing to, against the shut leaf.
        var back = -(alongX ? into.Z : into.X);
        DoorStops.Head(root, foot, alongX, d.Width, d.Height, DoorLeaf.Thickness, back, wood);
    }

    private static void Sliding(GameObject root, DoorwayPlan d, DoorwayDoorPlan door, Vector3 foot, Vector3 into, bool alongX, Engine.Rendering.Material wood,
        Engine.Rendering.Material knob)
    {
        // It overlaps its opening all round, so no crack of the room beyond shows while it is shut.
        var width = door.LeafWidth ?? d.Width + 2 * door.Overlap;
        var height = door.LeafHeight ?? d.Height + door.Overlap;
        var centre = foot + into * door.Offset + new Vector3(0, height / 2, 0);
        var leaf = DoorLeaf.Centred(root, door.Name, centre, alongX ? 0f : 90f, width, height, wood, knob);
        var made = Make(leaf, door, Door.DoorActionType.LerpPosition);
        made.ToPosition = leaf.Transform.LocalPosition + HouseGeometry.Outward(door.Hinge!) * width;
    }

    private static Door Make(GameObject leaf, DoorwayDoorPlan plan, Door.DoorActionType motion)
    {
        var door = DoorMaker.Make(leaf, plan.Guid, plan.Label, motion);
        if (plan.Duration is { } seconds) door.LerpDuration = seconds;
        if (plan.Key is { } key && PlanItems.TryGet(key, out var id)) door.ID = id;
        if (plan.Locked) door.ID = NoItemOpens;
        if (plan.OpenSound is { } open) door.OpenSound = SoundLibrary.Get(open);
        if (plan.CloseSound is { } close) door.CloseSound = SoundLibrary.Get(close);
        if (plan.LockedSound is { } locked) door.LockedSound = SoundLibrary.Get(locked);
        if (plan.OpenedByClown) door.tagTarget = Game.Core.Tags.Enemy;
        return door;
    }

    /// <summary>
    /// The rooms as cells and the doorways as portals (a shut doorway makes none), built after every door: a
    /// doorway with a door is closed while the door is shut.
    /// </summary>
    public static void BuildCells(LevelPlan plan, string rootName)
    {
        var cells = new CellPlan(rootName);
        var byName = new Dictionary<string, Engine.Rendering.Visibility.Cell>(StringComparer.Ordinal);
        foreach (var room in plan.Rooms) byName[room.Name] = cells.Space(room.Name, HouseGeometry.CellOf(room));
        foreach (var d in plan.Doorways)
        {
            if (d.Shut) continue;
            var (a, b) = Rooms(plan, d);
            var door = d.Door is { Kind: not DoorKinds.None } withDoor ? withDoor.Name : null;
            cells.Doorway(byName[a.Name], b is null ? null : byName[b.Name], HouseGeometry.OpeningOf(d, a, b), door);
        }
        // A hatch is a doorway in a floor: a flat box through the floor of the room above.
        foreach (var h in plan.Hatches)
        {
            var below = byName[h.Below];
            var above = h.Above == HouseGeometry.Outside ? null : byName[h.Above];
            var floor = plan.Rooms.Find(r => r.Name == h.Above)?.Floor ?? below.Box.Max.Y;
            var half = new Vector3(h.Size![0] / 2, HouseGeometry.WallThickness / 2, h.Size[1] / 2);
            var middle = new Vector3(h.At![0], floor, h.At[1]);
            var door = h.Door is { Kind: not DoorKinds.None } withDoor ? withDoor.Name : null;
            cells.Doorway(below, above, new Bounds(middle - half, middle + half), door);
        }
    }
}
