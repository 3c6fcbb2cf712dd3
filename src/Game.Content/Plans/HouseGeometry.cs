using System.Numerics;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Content.Plans;

/// <summary>
/// The measures a level's rooms and doorways imply, worked out once for the checks, the builders, the cells and
/// the hunter's ways alike: a room's box, the line of its wall on a side, a doorway's opening.
/// </summary>
public static class HouseGeometry
{
    public const string Outside = "outside";

    /// <summary>Walls are this thick, centred on the rooms' lines.</summary>
    public const float WallThickness = Building.WallBuilder.Thickness;

    /// <summary>How far two lines may differ and still be one (a rounding in a hand-written number).</summary>
    public const float Tolerance = 0.001f;

    public static float MinX(RoomPlan r) => r.X![0];
    public static float MaxX(RoomPlan r) => r.X![1];
    public static float MinZ(RoomPlan r) => r.Z![0];
    public static float MaxZ(RoomPlan r) => r.Z![1];

    /// <summary>The coordinate of the room's wall line on a side (Z for north and south, X for east and west).</summary>
    public static float LineOf(RoomPlan r, string side) => side switch
    {
        WallSides.North => MinZ(r),
        WallSides.South => MaxZ(r),
        WallSides.West => MinX(r),
        _ => MaxX(r),
    };

    /// <summary>Where the room's side runs, along the wall: [from, to].</summary>
    public static (float From, float To) SpanOf(RoomPlan r, string side) =>
        WallSides.AlongX(side) ? (MinX(r), MaxX(r)) : (MinZ(r), MaxZ(r));

    /// <summary>The direction from a room's middle out through its wall on a side.</summary>
    public static Vector3 Outward(string side) => side switch
    {
        WallSides.North => -Vector3.UnitZ,
        WallSides.South => Vector3.UnitZ,
        WallSides.West => -Vector3.UnitX,
        _ => Vector3.UnitX,
    };

    /// <summary>The room's box from floor to ceiling, or the cell it writes for itself.</summary>
    public static Bounds CellOf(RoomPlan r) => r.Cell is [var x0, var y0, var z0, var x1, var y1, var z1]
        ? new Bounds(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1))
        : new Bounds(new Vector3(MinX(r), r.Floor, MinZ(r)), new Vector3(MaxX(r), r.Floor + r.Height, MaxZ(r)));

    /// <summary>The foot of a doorway's opening: its own, or the higher of its rooms' floors.</summary>
    public static float BottomOf(DoorwayPlan d, RoomPlan a, RoomPlan? b) => d.Bottom ?? MathF.Max(a.Floor, b?.Floor ?? a.Floor);

    /// <summary>The opening as a box through the wall (the wall's thickness across it, or the doorway's own depth).</summary>
    public static Bounds OpeningOf(DoorwayPlan d, RoomPlan a, RoomPlan? b)
    {
        var line = LineOf(a, d.Wall);
        var bottom = BottomOf(d, a, b);
        var half = (d.Depth ?? WallThickness) / 2;
        return WallSides.AlongX(d.Wall)
            ? new Bounds(new Vector3(d.At - d.Width / 2, bottom, line - half), new Vector3(d.At + d.Width / 2, bottom + d.Height, line + half))
            : new Bounds(new Vector3(line - half, bottom, d.At - d.Width / 2), new Vector3(line + half, bottom + d.Height, d.At + d.Width / 2));
    }

    /// <summary>The middle of the opening at its foot, on the wall's line.</summary>
    public static Vector3 FootOf(DoorwayPlan d, RoomPlan a, RoomPlan? b)
    {
        var line = LineOf(a, d.Wall);
        var bottom = BottomOf(d, a, b);
        return WallSides.AlongX(d.Wall) ? new Vector3(d.At, bottom, line) : new Vector3(line, bottom, d.At);
    }

    /// <summary>Whether a point lies on the room's floor plan (within <paramref name="margin"/> of it).</summary>
    public static bool Holds(RoomPlan r, float x, float z, float margin = 0) =>
        x >= MinX(r) - margin && x <= MaxX(r) + margin && z >= MinZ(r) - margin && z <= MaxZ(r) + margin;

    /// <summary>The height of the floor under a point of a room: a flight's tread where one stands, else the room's floor.</summary>
    public static float FloorUnder(LevelPlan level, RoomPlan room, float x, float z)
    {
        foreach (var flight in level.Stairs)
        {
            if ((flight.In ?? flight.From) != room.Name) continue;
            var from = level.Rooms.Find(r => r.Name == flight.From);
            var to = level.Rooms.Find(r => r.Name == flight.To);
            if (from is null || to is null || flight.Foot is not [var fx, var fz]) continue;
            var climb = Outward(flight.Climbs);
            var along = (x - fx) * climb.X + (z - fz) * climb.Z;
            var across = MathF.Abs((x - fx) * climb.Z - (z - fz) * climb.X);
            if (across > flight.Width / 2 || along < 0) continue;
            var step = Math.Min(flight.Steps, (int)MathF.Ceiling(along / flight.Run));
            return from.Floor + step * (to.Floor - from.Floor) / flight.Steps;
        }
        return room.Floor;
    }
}
