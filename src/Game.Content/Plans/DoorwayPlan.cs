namespace Greasepaint.Content.Plans;

/// <summary>
/// A doorway between two rooms (or a room and the outside): the opening it cuts in the wall on the given side of
/// the first room, which must be the second room's opposite wall, and the door in it. The opening's place is its
/// middle along the wall, in world measures (X along a north or south wall, Z along an east or west one).
/// </summary>
public sealed record DoorwayPlan
{
    public string Name { get; init; } = "";

    /// <summary>The two rooms, by name; "outside" for the world beyond the house.</summary>
    public string[] Rooms { get; init; } = [];

    /// <summary>The side of the first room whose wall it is in: north, south, east or west.</summary>
    public string Wall { get; init; } = "";

    public float At { get; init; }
    public float Width { get; init; } = 1.1f;
    public float Height { get; init; } = 2.1f;

    /// <summary>The opening's foot; none: the higher of the two rooms' floors.</summary>
    public float? Bottom { get; init; }

    /// <summary>Never passed: the opening is cut and its door stands in it, but no portal or way goes through (a nailed-shut door).</summary>
    public bool Shut { get; init; }

    public DoorwayDoorPlan? Door { get; init; }

    /// <summary>The hunter's points on each side, this far from the wall's line (0: none).</summary>
    public float Approach { get; init; } = 0.8f;

    /// <summary>The hunter's patrol picks this doorway's points too.</summary>
    public bool Patrol { get; init; }

    /// <summary>The hunter never goes through, nor waits by it (a refuge's door): it has no points.</summary>
    public bool ClosedToHunter { get; init; }

    /// <summary>
    /// How deep its portal reaches through the wall (none: the wall's thickness); 0 for a flat one, which lets
    /// through only what is seen within the opening itself (the open side of a porch, the head of a flight).
    /// </summary>
    public float? Depth { get; init; }
}

/// <summary>
/// The door of a doorway. hinged: a leaf turning on the hinge end of the opening (west, east, north or south)
/// into the room it swings into; sliding: a leaf on one room's side of the wall pushed along it; none: an archway.
/// The door is made by the plan (its leaf, stop, sounds, save key) unless "made" says code makes it.
/// </summary>
public sealed record DoorwayDoorPlan
{
    public string Kind { get; init; } = DoorKinds.Hinged;

    /// <summary>The leaf's object name, by which code and the doorway's portal find it.</summary>
    public string Name { get; init; } = "";

    /// <summary>The end of the opening the hinge is at; a sliding door's: the way it slides.</summary>
    public string? Hinge { get; init; }

    /// <summary>The room a hinged leaf swings into, or the room whose side a sliding leaf runs on ("outside" allowed).</summary>
    public string? Swing { get; init; }

    /// <summary>How far a hinged leaf turns open, degrees.</summary>
    public float OpenAngle { get; init; } = 90f;

    /// <summary>The leaf's size; none: the opening's width, and its height less 2 cm.</summary>
    public float? LeafWidth { get; init; }
    public float? LeafHeight { get; init; }

    /// <summary>A sliding leaf's reach past its opening on each side and at the top, and its distance from the wall's middle.</summary>
    public float Overlap { get; init; } = 0.05f;
    public float Offset { get; init; } = 0.16f;

    /// <summary>The leaf's surface and its knob's.</summary>
    public string? Material { get; init; }
    public string? Knob { get; init; }

    /// <summary>The save key of the door's state (a fixed guid).</summary>
    public string Guid { get; init; } = "";

    /// <summary>The text the door is shown by.</summary>
    public string Label { get; init; } = "Door";

    /// <summary>The item (by name) that unlocks it.</summary>
    public string? Key { get; init; }

    /// <summary>Locked with no key of the house: only code opens it.</summary>
    public bool Locked { get; init; }

    public string? OpenSound { get; init; }
    public string? CloseSound { get; init; }
    public string? LockedSound { get; init; }

    public float? Duration { get; init; }

    /// <summary>The clown opens it by walking up to it.</summary>
    public bool OpenedByClown { get; init; }

    /// <summary>Made by the scene's code (a keypad's door); the plan only names it for its portal and the hunter's gate.</summary>
    public bool Made { get; init; }
}

public static class DoorKinds
{
    public const string Hinged = "hinged", Sliding = "sliding", None = "none";
    public static readonly string[] All = [Hinged, Sliding, None];
}
