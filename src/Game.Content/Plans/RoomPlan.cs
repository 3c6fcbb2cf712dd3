namespace Greasepaint.Content.Plans;

/// <summary>
/// One room of a level: its floor plan (the middle of its walls, min and max along X and along Z), its floor and
/// ceiling, the walls it builds (a wall two rooms share is written once, by one of them), its lamps, the points
/// the hunter walks by, and its name on the map. Code and saves know a room by its name.
/// </summary>
public sealed record RoomPlan
{
    public string Name { get; init; } = "";

    /// <summary>[min, max] along X, metres (north is -Z).</summary>
    public float[]? X { get; init; }

    /// <summary>[min, max] along Z.</summary>
    public float[]? Z { get; init; }

    /// <summary>The floor's surface, metres above the ground floor's.</summary>
    public float Floor { get; init; }

    /// <summary>The ceiling's underside above the floor.</summary>
    public float Height { get; init; } = 2.8f;

    /// <summary>The floor's surface (a slab under the floor line); none: the room has no floor of its own (a porch's deck).</summary>
    public string? FloorMaterial { get; init; }

    public float FloorThickness { get; init; } = 0.1f;

    /// <summary>The ceiling's surface (a slab over the ceiling line); none: no ceiling of its own.</summary>
    public string? CeilingMaterial { get; init; }

    public float CeilingThickness { get; init; } = 0.1f;

    /// <summary>The skirting and door frames of the walls this room builds (none: bare walls).</summary>
    public string? Trim { get; init; }

    /// <summary>The walls this room builds, with the openings of the doorways on their lines cut into them.</summary>
    public List<WallPlan> Walls { get; init; } = [];

    /// <summary>The room's lamps and fixed pieces (a stairwell's upper walls, a handrail): parts placed in the level's space.</summary>
    public List<PartPlan> Parts { get; init; } = [];

    /// <summary>The room's cell, when it is not the floor plan from floor to ceiling: [minX, minY, minZ, maxX, maxY, maxZ].</summary>
    public float[]? Cell { get; init; }

    /// <summary>The room's name on the map (and in the saved explored map); none: not on the map.</summary>
    public string? Map { get; init; }

    /// <summary>The points the hunter walks by in this room, besides those the doorways make on each side of them.</summary>
    public List<WaypointPlan> Waypoints { get; init; } = [];

    /// <summary>Whether the hunter ever comes here (false: a room its way never reaches, with no points of its own).</summary>
    public bool Hunted { get; init; } = true;
}

/// <summary>
/// A wall a room builds on one side of its floor plan: its object's name, its surface, and whether it is a lining
/// (a thin face over a neighbour's wall, seen and never collided with). Its length is the room's side unless
/// from/to say otherwise (world measures along the wall, e.g. one wall along two rooms).
/// </summary>
public sealed record WallPlan
{
    /// <summary>north, south, east or west.</summary>
    public string Side { get; init; } = "";

    public string Name { get; init; } = "";
    public string? Material { get; init; }
    public bool Lining { get; init; }
    public float? From { get; init; }
    public float? To { get; init; }

    /// <summary>Its height from the room's floor (default the room's height).</summary>
    public float? Height { get; init; }

    /// <summary>No skirting or frames on this wall, whatever the room's trim.</summary>
    public bool Bare { get; init; }
}

/// <summary>
/// A point the hunter walks by: its name, its place ([x, z] on the room's floor or [x, y, z]), whether the patrol
/// picks it, and the points of the same room it leads to straight (none: every other point of the room).
/// </summary>
public sealed record WaypointPlan
{
    public string Name { get; init; } = "";
    public float[]? At { get; init; }
    public bool Patrol { get; init; }
    public List<string>? Links { get; init; }
}

public static class WallSides
{
    public const string North = "north", South = "south", East = "east", West = "west";
    public static readonly string[] All = [North, South, East, West];

    public static string Opposite(string side) => side switch
    {
        North => South,
        South => North,
        East => West,
        _ => East,
    };

    /// <summary>A north or south wall runs along X; an east or west wall along Z.</summary>
    public static bool AlongX(string side) => side is North or South;
}
