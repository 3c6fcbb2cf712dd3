namespace Greasepaint.Content.Plans;

/// <summary>
/// One piece of a placed thing as a plan file writes it: an object with a local place, turn and scale, an optional
/// look (a shape and a material), an optional collider, and the parts under it. A part that names a prefab is built
/// from that prefab's parts; a part with no material takes its parent's, so a prefab is painted where it is placed.
/// </summary>
public sealed record PartPlan
{
    /// <summary>The object's name; code finds a part by a name that is unique in its level.</summary>
    public string Name { get; init; } = "";

    /// <summary>A prefab from the prefab files, built under this part.</summary>
    public string? Prefab { get; init; }

    /// <summary>none (an empty pivot), slab (a box with a collider unless solid is false), box, cylinder, sphere, capsule, plane.</summary>
    public string Shape { get; init; } = PartShapes.None;

    /// <summary>Local position, metres.</summary>
    public float[]? At { get; init; }

    /// <summary>Local rotation, degrees about X, Y and Z.</summary>
    public float[]? Turn { get; init; }

    /// <summary>Local scale: one number for all three axes, or three.</summary>
    public float[]? Scale { get; init; }

    /// <summary>A box's or a slab's size; a plane's width and depth.</summary>
    public float[]? Size { get; init; }

    public float Radius { get; init; }
    public float Height { get; init; }
    public int Segments { get; init; }

    /// <summary>A sphere's rings, a capsule's cap rings.</summary>
    public int Rings { get; init; }

    /// <summary>Texture repeats per metre; a slab's default is the house's, other shapes stretch one texture.</summary>
    public float? Tiling { get; init; }

    public string? Material { get; init; }

    /// <summary>Whether a slab gets its box collider (default yes); a box never does.</summary>
    public bool? Solid { get; init; }

    /// <summary>A box collider of its own, sized apart from the look (a drawer's whole front, a trigger zone).</summary>
    public ColliderPlan? Collider { get; init; }

    /// <summary>Built inactive; a behaviour shows it later.</summary>
    public bool Hidden { get; init; }

    public int? Layer { get; init; }
    public string? Tag { get; init; }

    /// <summary>The way a code-made prefab faces (a chair's back, a picture's front): [x, y, z].</summary>
    public float[]? Facing { get; init; }

    /// <summary>A code-made prefab's other surfaces by role (a picture's "canvas").</summary>
    public Dictionary<string, string>? Paints { get; init; }

    /// <summary>Makes the part a pick-up of a story item.</summary>
    public PickupPlan? Pickup { get; init; }

    /// <summary>Makes the part a hanging lamp (its light, bulb, cord and shade); the part's place is the bulb's.</summary>
    public LampPlan? Lamp { get; init; }

    /// <summary>Makes the part a hiding place: the part's place is the middle of the volume the player stands in.</summary>
    public HidingPlan? Hiding { get; init; }

    /// <summary>Makes the part a door, a flap or a drawer that the player opens.</summary>
    public DoorPlan? Door { get; init; }

    public List<PartPlan>? Parts { get; init; }

    /// <summary>Puts a bare light on the part, with no bulb or shade to show it (the glow through a gap, a projector's beam).</summary>
    public LightPlan? Light { get; init; }

    /// <summary>The seed of a code-made prefab's irregular shape (a blood mark): the same seed, the same marks.</summary>
    public int Seed { get; init; }

    /// <summary>Where a code-made prefab that runs from the part's place ends (a trail), in the same frame: [x, y, z].</summary>
    public float[]? To { get; init; }

    /// <summary>
    /// The save key under which the game remembers that this thing left its place (taken, or its place given up by
    /// a random choice of places); a remembered thing is gone on the next start.
    /// </summary>
    public string? SaveKey { get; init; }
}

/// <summary>A bare light: point, spot or directional (the sky's), its brightness, reach and colour, and a spot's cone in degrees.</summary>
public sealed record LightPlan
{
    public string Type { get; init; } = "point";
    public float Intensity { get; init; } = 1f;
    public float Range { get; init; } = 10f;
    public float[]? Color { get; init; }
    public float SpotAngle { get; init; } = 30f;

    /// <summary>A point of the level the light looks at (a window's moonlight on the far wall), whatever the part's turn.</summary>
    public float[]? Aim { get; init; }
}

/// <summary>A story item to take: its item (by name), the text it is shown by, the message on taking it, the size of its collider.</summary>
public sealed record PickupPlan
{
    public string Item { get; init; } = "";
    public string Label { get; init; } = "";
    public string Message { get; init; } = "";
    public float[]? Reach { get; init; }

    /// <summary>A key: it opens the door whose key id is its item.</summary>
    public bool Key { get; init; }
}

public sealed record LampPlan
{
    public float Intensity { get; init; } = 1f;
    public float Range { get; init; } = 5f;
    public float[]? Color { get; init; }

    /// <summary>The flex up to the ceiling, metres; 0 for a bulb with no cord or shade.</summary>
    public float Cord { get; init; } = 0.3f;
}

public sealed record HidingPlan
{
    /// <summary>The size of the volume the player stands in.</summary>
    public float[]? Size { get; init; }

    /// <summary>The eye of the view from inside, in the parent's space (as the part's place is).</summary>
    public float[]? Eye { get; init; }

    public float Yaw { get; init; }
    public float Pitch { get; init; }
    public float Glimmer { get; init; } = 1.3f;
}

/// <summary>
/// A door on the part: its save key, the text it is shown by, how it moves (LerpPosition, LerpRotation,
/// LerpPositionRotation) and where to, the item that unlocks it, and its sounds by name.
/// </summary>
public sealed record DoorPlan
{
    public string Guid { get; init; } = "";
    public string Label { get; init; } = "";
    public string Motion { get; init; } = "LerpRotation";

    /// <summary>How far the open door has moved from its shut place (added to the part's place).</summary>
    public float[]? OpenBy { get; init; }

    /// <summary>The open door's local rotation, degrees.</summary>
    public float[]? OpenTurn { get; init; }

    public float? Duration { get; init; }

    /// <summary>The item (by name) that unlocks it; none: it is not locked.</summary>
    public string? Key { get; init; }

    public string? LockedSound { get; init; }

    /// <summary>The tag of what opens it by walking into it (the clown's), if anything.</summary>
    public string? OpensFor { get; init; }

    /// <summary>The text shown when it is tried while locked, over the doors' own.</summary>
    public string? LockedMessage { get; init; }
}

/// <summary>A box collider: its size, its centre on the object, whether it is a trigger.</summary>
public sealed record ColliderPlan
{
    public float[]? Size { get; init; }
    public float[]? Center { get; init; }
    public bool Trigger { get; init; }

    /// <summary>box (the default), sphere or capsule (upright, round a mesh centred on its object).</summary>
    public string Shape { get; init; } = "box";

    /// <summary>A sphere's or a capsule's radius, a capsule's height.</summary>
    public float Radius { get; init; }
    public float Height { get; init; }

    public static readonly string[] Shapes = ["box", "sphere", "capsule"];
}

/// <summary>A named surface a plan file defines for itself (a model's paints), over the ones the scene passes in.</summary>
public sealed record MaterialPlan
{
    public float[]? Color { get; init; }
    public float[]? Emission { get; init; }
    public bool Lit { get; init; } = true;
}

public static class PartShapes
{
    public const string None = "none", Slab = "slab", Box = "box", Cylinder = "cylinder", Sphere = "sphere", Capsule = "capsule", Plane = "plane";
    public static readonly string[] All = [None, Slab, Box, Cylinder, Sphere, Capsule, Plane];
}
