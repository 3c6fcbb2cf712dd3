namespace Greasepaint.Content.Plans;

/// <summary>
/// A level as its plan file writes it (Data/Levels/NAME.json): its rooms, doorways, stairs and hatches, and the things placed in it, each top-level thing by a
/// name of its own. The scene's code finds what it gives behaviour to by name (<see cref="PlannedLevel.Thing"/>).
/// </summary>
public sealed record LevelPlan
{
    /// <summary>The schema the file follows (for editors; not read).</summary>
    [System.Text.Json.Serialization.JsonPropertyName("$schema")]
    public string? Schema { get; init; }

    /// <summary>The surfaces the file defines for itself, over those the scene passes in.</summary>
    public Dictionary<string, MaterialPlan>? Materials { get; init; }

    /// <summary>The rooms: floor plans, floors and ceilings, walls, lamps, the hunter's points, the map's names.</summary>
    public List<RoomPlan> Rooms { get; init; } = [];

    /// <summary>The doorways between rooms and to the outside, their openings and doors.</summary>
    public List<DoorwayPlan> Doorways { get; init; } = [];

    /// <summary>The flights of steps between floors.</summary>
    public List<StairsPlan> Stairs { get; init; } = [];

    /// <summary>The hatches in floors.</summary>
    public List<HatchPlan> Hatches { get; init; } = [];

    /// <summary>The placed things: furniture, props, the shapes of pick-ups and story props. Each builds under the scene's root.</summary>
    public List<PartPlan> Things { get; init; } = [];
}
