namespace Greasepaint.Content.Plans;

/// <summary>A file of clips (Data/Clips/NAME.json): the motions one kind of model plays, each by its trigger's name.</summary>
public sealed record ClipFile
{
    /// <summary>The schema the file follows (for editors; not read).</summary>
    [System.Text.Json.Serialization.JsonPropertyName("$schema")]
    public string? Schema { get; init; }

    public List<ClipPlan> Clips { get; init; } = [];
}

/// <summary>
/// One clip: its name (the trigger that plays it), its length in seconds, whether it loops (from <see cref="LoopFrom"/>,
/// after a lead-in) or hands on to the clip <see cref="Next"/>, its named events, and a track of keyed poses per pivot.
/// </summary>
public sealed record ClipPlan
{
    public string Name { get; init; } = "";
    public float Duration { get; init; }
    public bool Loop { get; init; }
    public float LoopFrom { get; init; }
    public string? Next { get; init; }
    public List<ClipEventPlan>? Events { get; init; }

    /// <summary>The keys of each pivot, by the pivot's name ("" is the animated object itself), in time order.</summary>
    public Dictionary<string, List<PoseKeyPlan>> Tracks { get; init; } = [];
}

/// <summary>A moment of a clip at which the animator calls the listeners of its name.</summary>
public sealed record ClipEventPlan
{
    public float Time { get; init; }
    public string Name { get; init; } = "";
}

/// <summary>A pivot's pose at a time: how far it moves from its rest place, and its turn from its rest (Euler degrees).</summary>
public sealed record PoseKeyPlan
{
    public float Time { get; init; }
    public float[]? Offset { get; init; }
    public float[]? Turn { get; init; }
}
