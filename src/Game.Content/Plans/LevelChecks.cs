/*
 * Checks a level's plan and throws a PlanException at the first fault it meets, so a plan that
 * passes has been through every step here. Check runs the rooms first and collects them by name;
 * the doorways, stairs and hatches after them look their rooms up in that table. The doors of
 * doorways and hatches share two sets, so a leaf's name or a save key may not repeat between them.
 * Waypoints come last, since their names and links depend on the doorways and rooms already
 * checked. WayNames composes the point names that this last step compares.
 */
using Greasepaint.Content.Sounds;
using static System.FormattableString;

namespace Greasepaint.Content.Plans;

/// <summary>
/// The checks of a level's rooms, doorways, stairs and hatches, made with the rest of the plan before anything is
/// built: each fault names the file, the entry and the field.
/// </summary>
public static class LevelChecks
{
    public static void Check(string file, LevelPlan plan, PartBuilder parts)
    {
        // Filled by CheckRoom as it goes. Names compare ordinally, so "Hall" and "hall" are two
        // different rooms.
        var rooms = new Dictionary<string, RoomPlan>(StringComparer.Ordinal);
        var saved = new HashSet<string>(StringComparer.Ordinal);
        var doors = new HashSet<string>(StringComparer.Ordinal);
        // This loop ends before a doorway is looked at, so a doorway may name a room written
        // anywhere in the list.
        for (var i = 0; i < plan.Rooms.Count; i++) CheckRoom(file, plan.Rooms[i], $"rooms[{i}] ({plan.Rooms[i].Name})", rooms, parts);
        var doorways = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < plan.Doorways.Count; i++)
        {
            var d = plan.Doorways[i];
            var at = $"doorways[{i}] ({d.Name})";
            if (d.Name.Length == 0) throw new PlanException(file, $"doorways[{i}]", "name", "every doorway needs a name");
            if (!doorways.Add(d.Name)) throw new PlanException(file, at, "name", "two doorways have this name");
            CheckDoorway(file, d, at, rooms);
            // The doorway is checked before its door, so the width and height the leaf is measured
            // against are already known to be over 0.
            if (d.Door is { } door) CheckDoor(file, door, at + ".door", d.Width, d.Height, rooms, saved, doors);
        }
        for (var i = 0; i < plan.Stairs.Count; i++)
        {
            var s = plan.Stairs[i];
            var at = $"stairs[{i}] ({s.Name})";
            // "outside" fails here, as CheckRoom never lets a room of that name into the table: a
            // flight has to join two rooms.
            Room(file, at, "from", s.From, rooms);
            Room(file, at, "to", s.To, rooms);
            // Checked so that the lookup of the flight's room further down cannot miss its key.
            if (s.In is { } inRoom) Room(file, at, "in", inRoom, rooms);
            if (s.Foot is not { Length: 2 }) throw new PlanException(file, at, "foot", "needs two numbers [x, z]");
            // Outward turns a side it does not know into east, so a misspelt side would climb the
            // wrong way without a word.
            if (!WallSides.All.Contains(s.Climbs)) throw new PlanException(file, at, "climbs", $"'{s.Climbs}' is not a side ({string.Join(", ", WallSides.All)})");
            // HouseGeometry.FloorUnder divides by the steps and by the run, so neither may be 0.
            if (s.Steps < 1) throw new PlanException(file, at, "steps", "a flight needs a step");
            if (s.Run <= 0 || s.Width <= 0) throw new PlanException(file, at, s.Run <= 0 ? "run" : "width", "must be more than 0");
            Material(file, at, "material", s.Material, parts);
            Material(file, at, "nosing", s.Nosing, parts);
            // The whole flight stands in its room, from its foot to its last tread.
            var room = rooms[s.In ?? s.From];
            var climb = HouseGeometry.Outward(s.Climbs);
            // The run of all the steps, laid out from the foot. A flight with its foot at [2, 5]
            // that climbs north by 12 steps of 0.25 goes 3 towards lower Z and ends at [2, 2].
            var end = (X: s.Foot[0] + climb.X * s.Steps * s.Run, Z: s.Foot[1] + climb.Z * s.Steps * s.Run);
            // The room's floor plan is a rectangle, so when both ends lie in it the straight line
            // between them does too. The margin lets an end reach up to a wall's thickness past
            // the room's lines.
            if (!HouseGeometry.Holds(room, s.Foot[0], s.Foot[1], HouseGeometry.WallThickness) || !HouseGeometry.Holds(room, end.X, end.Z, HouseGeometry.WallThickness))
                throw new PlanException(file, at, "foot", Invariant($"the flight from [{s.Foot[0]:0.###}, {s.Foot[1]:0.###}] to [{end.X:0.###}, {end.Z:0.###}] is not in {room.Name}"));
        }
        for (var i = 0; i < plan.Hatches.Count; i++)
        {
            var h = plan.Hatches[i];
            var at = $"hatches[{i}] ({h.Name})";
            Room(file, at, "below", h.Below, rooms);
            // Only the upper end may be the outside; the room below has to exist.
            if (h.Above != HouseGeometry.Outside) Room(file, at, "above", h.Above, rooms);
            if (h.At is not { Length: 2 }) throw new PlanException(file, at, "at", "needs two numbers [x, z]");
            // The pattern refuses a missing size, a wrong count and a number of 0 or less all at
            // once.
            if (h.Size is not [> 0, > 0]) throw new PlanException(file, at, "size", "needs two numbers [width, depth] over 0");
            if (h.Door is { } door)
            {
                // The plan builds doors in walls; a hatch's lid is the scene's code's, found by its name.
                if (door.Kind != DoorKinds.None && !door.Made) throw new PlanException(file, at + ".door", "made", "a hatch's lid is made by the scene's code: write \"made\": true");
                // What reaches this call is a door of kind none or a made one, so CheckDoor tests
                // its kind and its name and returns before it reads the opening's size.
                CheckDoor(file, door, at + ".door", h.Size[0], h.Size[1], rooms, saved, doors);
            }
        }
        CheckWaypoints(file, plan);
    }

    private static void CheckRoom(string file, RoomPlan r, string at, Dictionary<string, RoomPlan> rooms, PartBuilder parts)
    {
        if (r.Name.Length == 0) throw new PlanException(file, at, "name", "every room needs a name");
        if (r.Name == HouseGeometry.Outside) throw new PlanException(file, at, "name", "'outside' is the world beyond the rooms");
        // The room is entered before its measures are checked. A fault further down throws, so no
        // lookup ever meets a half-checked room.
        if (!rooms.TryAdd(r.Name, r)) throw new PlanException(file, at, "name", "two rooms have this name");
        // HouseGeometry reads these pairs without a null check, so everything that measures a room
        // relies on this line and the next.
        if (r.X is not [var x0, var x1] || x1 <= x0) throw new PlanException(file, at, "x", "needs [min, max] with min under max");
        if (r.Z is not [var z0, var z1] || z1 <= z0) throw new PlanException(file, at, "z", "needs [min, max] with min under max");
        if (r.Height <= 0) throw new PlanException(file, at, "height", "must be more than 0");
        // Without a cell the room's box is used. CellOf would also fall back to that box for a
        // cell of another length, so a miscount is refused here instead of being passed over.
        if (r.Cell is { } cell && cell.Length != 6) throw new PlanException(file, at, "cell", "needs six numbers [minX, minY, minZ, maxX, maxY, maxZ]");
        Material(file, at, "floorMaterial", r.FloorMaterial, parts);
        Material(file, at, "ceilingMaterial", r.CeilingMaterial, parts);
        Material(file, at, "trim", r.Trim, parts);
        for (var i = 0; i < r.Walls.Count; i++)
        {
            var w = r.Walls[i];
            var wat = $"{at}.walls[{i}]";
            if (w.Name.Length == 0) throw new PlanException(file, wat, "name", "every wall needs a name");
            if (!WallSides.All.Contains(w.Side)) throw new PlanException(file, wat, "side", $"'{w.Side}' is not a side ({string.Join(", ", WallSides.All)})");
            // Material lets a missing name pass, so a wall, which must have one, is tested for it
            // first.
            if (w.Material is null) throw new PlanException(file, wat, "material", "a wall needs its surface");
            Material(file, wat, "material", w.Material, parts);
        }
        for (var i = 0; i < r.Parts.Count; i++) parts.Check(r.Parts[i], $"{at}.parts[{i}]");
        if (!r.Hunted && r.Waypoints.Count > 0) throw new PlanException(file, at, "waypoints", "a room the hunter never comes to has no points of its way");
    }

    private static void CheckDoorway(string file, DoorwayPlan d, string at, Dictionary<string, RoomPlan> rooms)
    {
        if (d.Rooms.Length != 2) throw new PlanException(file, at, "rooms", "a doorway joins two rooms (or a room and \"outside\")");
        // The first room cannot be "outside": the wall's line and span are measured from it.
        var a = Room(file, at, "rooms[0]", d.Rooms[0], rooms);
        var b = d.Rooms[1] == HouseGeometry.Outside ? null : Room(file, at, "rooms[1]", d.Rooms[1], rooms);
        if (!WallSides.All.Contains(d.Wall)) throw new PlanException(file, at, "wall", $"'{d.Wall}' is not a side ({string.Join(", ", WallSides.All)})");
        if (d.Width <= 0 || d.Height <= 0) throw new PlanException(file, at, d.Width <= 0 ? "width" : "height", "must be more than 0");
        var line = HouseGeometry.LineOf(a, d.Wall);
        var (from, to) = HouseGeometry.SpanOf(a, d.Wall);
        if (b is not null)
        {
            // The two rooms have to meet on one line. If the first has Z [0, 5] and the second Z
            // [5, 9], a south wall lies at 5 for the first, and the second's north wall is at 5 as
            // well.
            var theirs = HouseGeometry.LineOf(b, WallSides.Opposite(d.Wall));
            if (MathF.Abs(theirs - line) > HouseGeometry.Tolerance)
                throw new PlanException(file, at, "rooms", Invariant($"{a.Name}'s {d.Wall} wall (at {line:0.###}) is not {b.Name}'s {WallSides.Opposite(d.Wall)} wall (at {theirs:0.###}): the rooms do not touch there"));
            // Narrows the span to what both rooms have: X [0, 4] and X [3, 8] leave 3 to 4. Rooms
            // that touch only at a corner leave nothing and are refused. Towards the outside the
            // first room's whole side counts.
            var (bFrom, bTo) = HouseGeometry.SpanOf(b, d.Wall);
            (from, to) = (MathF.Max(from, bFrom), MathF.Min(to, bTo));
            if (to <= from) throw new PlanException(file, at, "rooms", $"{a.Name} and {b.Name} share no wall on that side");
        }
        // The opening is centred on its place. On a shared wall from 3 to 4, a width of 0.9 at 3.5
        // runs from 3.05 to 3.95 and fits, while 1.1 runs from 2.95 to 4.05 and does not.
        if (d.At - d.Width / 2 < from - HouseGeometry.Tolerance || d.At + d.Width / 2 > to + HouseGeometry.Tolerance)
            throw new PlanException(file, at, "at", Invariant($"the opening ({d.At - d.Width / 2:0.###} to {d.At + d.Width / 2:0.###}) is not on the rooms' shared wall ({from:0.###} to {to:0.###})"));
    }

    private static void CheckDoor(string file, DoorwayDoorPlan door, string at, float width, float height,
        Dictionary<string, RoomPlan> rooms, HashSet<string> saved, HashSet<string> doors)
    {
        if (!DoorKinds.All.Contains(door.Kind)) throw new PlanException(file, at, "kind", $"'{door.Kind}' is not a door ({string.Join(", ", DoorKinds.All)})");
        if (door.Name.Length == 0) throw new PlanException(file, at, "name", "a door needs the name code finds it by");
        if (!doors.Add(door.Name)) throw new PlanException(file, at, "name", "two doors have this name");
        // An archway and a door made by code need no more than a known kind and a name of their
        // own; the rest describes a leaf the plan builds.
        if (door.Kind == DoorKinds.None || door.Made) return;
        if (door.Guid.Length == 0) throw new PlanException(file, at, "guid", "a door needs its save key");
        if (!Guid.TryParse(door.Guid, out _)) throw new PlanException(file, at, "guid", $"'{door.Guid}' is not a guid");
        if (!saved.Add(door.Guid)) throw new PlanException(file, at, "guid", "another door saves under this key");
        // A door without a key passes; one that is given has to be a known item.
        if (door.Key is { } key && !PlanItems.TryGet(key, out _)) throw new PlanException(file, at, "key", $"'{key}' is not an item ({string.Join(", ", PlanItems.Names)})");
        foreach (var (field, sound) in new[] { ("openSound", door.OpenSound), ("closeSound", door.CloseSound), ("lockedSound", door.LockedSound) })
            if (sound is not null && SoundLibrary.Get(sound) is null) throw new PlanException(file, at, field, $"'{sound}' is not a sound");
        if (door.Hinge is not { } hinge || !WallSides.All.Contains(hinge))
            throw new PlanException(file, at, "hinge", $"a {door.Kind} door needs the side its hinge is at (or it slides to): {string.Join(", ", WallSides.All)}");
        if (door.Swing is not { } swing) throw new PlanException(file, at, "swing", "a door needs the room it swings into (or runs beside)");
        if (swing != HouseGeometry.Outside) Room(file, at, "swing", swing, rooms);
        var sliding = door.Kind == DoorKinds.Sliding;
        // With the default overlap, an opening of 1.1 by 2.1 gives a hinged leaf of 1.1 by 2.08
        // and a sliding one of 1.2 by 2.15. The overlap counts on both sides but only once in the
        // height.
        var leafWidth = door.LeafWidth ?? (sliding ? width + 2 * door.Overlap : width);
        var leafHeight = door.LeafHeight ?? (sliding ? height + door.Overlap : height - 0.02f);
        // A hinged leaf turns inside its opening; a sliding one covers it, or a crack of the room beyond shows.
        if (!sliding && (leafWidth > width + HouseGeometry.Tolerance || leafHeight > height + HouseGeometry.Tolerance))
            throw new PlanException(file, at, leafWidth > width ? "leafWidth" : "leafHeight", Invariant($"the leaf ({leafWidth:0.###} by {leafHeight:0.###}) does not fit its opening ({width:0.###} by {height:0.###})"));
        if (sliding && (leafWidth < width - HouseGeometry.Tolerance || leafHeight < height - HouseGeometry.Tolerance))
            throw new PlanException(file, at, leafWidth < width ? "leafWidth" : "leafHeight", Invariant($"the sliding leaf ({leafWidth:0.###} by {leafHeight:0.###}) does not cover its opening ({width:0.###} by {height:0.###})"));
    }

    /// <summary>
    /// Works in two passes: the first makes every waypoint's name unique and places it in its room,
    /// the second follows the links.
    /// </summary>
    private static void CheckWaypoints(string file, LevelPlan plan)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        // The doorways' points go in first, so a waypoint written by hand cannot take the name of
        // one made for a doorway.
        foreach (var d in plan.Doorways)
            if (WayNames.HasPoints(d))
                foreach (var room in d.Rooms) names.Add(WayNames.DoorwaySide(d.Name, room));
        for (var i = 0; i < plan.Rooms.Count; i++)
        {
            var room = plan.Rooms[i];
            for (var j = 0; j < room.Waypoints.Count; j++)
            {
                var w = room.Waypoints[j];
                var at = $"rooms[{i}] ({room.Name}).waypoints[{j}] ({w.Name})";
                if (w.Name.Length == 0) throw new PlanException(file, at, "name", "every waypoint needs a name");
                if (!names.Add(w.Name)) throw new PlanException(file, at, "name", "two waypoints have this name");
                if (w.At is not ({ Length: 2 } or { Length: 3 })) throw new PlanException(file, at, "at", "needs [x, z] or [x, y, z]");
                // Of three numbers the middle one is the height, which the floor plan has no use
                // for.
                var (x, z) = w.At.Length == 2 ? (w.At[0], w.At[1]) : (w.At[0], w.At[2]);
                if (!HouseGeometry.Holds(room, x, z)) throw new PlanException(file, at, "at", $"[{x}, {z}] is not in {room.Name}");
            }
        }
        for (var i = 0; i < plan.Rooms.Count; i++)
        {
            var room = plan.Rooms[i];
            // A link stays within its room, where the doorways' points count as the room's own.
            // The list is whole before links are read, so a link may name a waypoint written
            // later.
            var own = WayNames.OfRoom(plan, room);
            for (var j = 0; j < room.Waypoints.Count; j++)
                foreach (var link in room.Waypoints[j].Links ?? [])
                    if (!own.Contains(link))
                        throw new PlanException(file, $"rooms[{i}] ({room.Name}).waypoints[{j}] ({room.Waypoints[j].Name})", "links",
                            $"'{link}' is not a point of {room.Name} ({string.Join(", ", own)})");
        }
    }

    /// <summary>
    /// Finds a room by name or throws with the known names listed. It relies on the table being
    /// complete, so it is called only after all the rooms are read.
    /// </summary>
    private static RoomPlan Room(string file, string at, string field, string name, Dictionary<string, RoomPlan> rooms) =>
        rooms.TryGetValue(name, out var room) ? room
            : throw new PlanException(file, at, field, $"'{name}' is not a room ({string.Join(", ", rooms.Keys)})");

    /// <summary>
    /// A missing name passes, which makes the material optional wherever the caller does not ask
    /// for it first.
    /// </summary>
    private static void Material(string file, string at, string field, string? name, PartBuilder parts)
    {
        if (name is not null && !parts.HasMaterial(name))
            throw new PlanException(file, at, field, $"'{name}' is not a material of this scene");
    }
}

/// <summary>The names of the hunter's points a plan makes: a doorway's point in each of its rooms, and a room's own.</summary>
public static class WayNames
{
    /// <summary>
    /// Doorway "HallDoor" and room "Hall" give "HallDoor.Hall", which is how a waypoint's link has
    /// to write it.
    /// </summary>
    public static string DoorwaySide(string doorway, string room) => doorway + "." + room;

    /// <summary>A doorway the hunter passes has a point on each side; a shut one, or one closed to the hunter, has none.</summary>
    public static bool HasPoints(DoorwayPlan d) => !d.Shut && !d.ClosedToHunter && d.Approach > 0;

    /// <summary>Every point in a room: its own and those of the doorways into it (shut doorways make none).</summary>
    public static List<string> OfRoom(LevelPlan plan, RoomPlan room)
    {
        var names = new List<string>();
        // A doorway's point on the outside is in no room's list, since no room bears that name.
        foreach (var d in plan.Doorways)
            if (HasPoints(d) && d.Rooms.Contains(room.Name)) names.Add(DoorwaySide(d.Name, room.Name));
        foreach (var w in room.Waypoints) names.Add(w.Name);
        return names;
    }
}
