namespace Greasepaint.Content.Plans;

/// <summary>
/// A straight flight of steps from one room's floor to another's: where its first step starts (the foot, [x, z]
/// at the middle across), the way it climbs (north, south, east or west), how many steps, each step's run, its
/// width across, and the surfaces of its treads and of the nosing on each.
/// </summary>
public sealed record StairsPlan
{
    public string Name { get; init; } = "";
    public string From { get; init; } = "";
    public string To { get; init; } = "";
    public float[]? Foot { get; init; }
    public string Climbs { get; init; } = WallSides.East;
    public int Steps { get; init; }
    public float Run { get; init; } = 0.25f;
    public float Width { get; init; }

    /// <summary>The room the flight stands in (its cell holds the steps); none: the first room.</summary>
    public string? In { get; init; }

    public string? Material { get; init; }
    public string? Nosing { get; init; }
}

/// <summary>
/// A hatch in a floor: the room under it and the room over it (or "outside"), its middle [x, z] and its size
/// [width along X, depth along Z], and its lid (made by the scene's code, named here for the portal it closes).
/// </summary>
public sealed record HatchPlan
{
    public string Name { get; init; } = "";
    public string Below { get; init; } = "";
    public string Above { get; init; } = "";
    public float[]? At { get; init; }
    public float[]? Size { get; init; }
    public DoorwayDoorPlan? Door { get; init; }
}
