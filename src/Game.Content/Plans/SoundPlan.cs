namespace Greasepaint.Content.Plans;

/// <summary>
/// A code-made sound's settings as its file writes them (Data/Sounds/NAME.json): its length, the seeds of its noises,
/// its resonators (a centre frequency and its sharpness), its strike envelopes (attack and decay), and the named
/// numbers and lists its recipe mixes with. The recipe (how they are put together) stays in code.
/// </summary>
public sealed record SoundPlan
{
    /// <summary>The schema the file follows (for editors; not read).</summary>
    [System.Text.Json.Serialization.JsonPropertyName("$schema")]
    public string? Schema { get; init; }

    /// <summary>Seconds of sound (of one turn, for a loop).</summary>
    public float Seconds { get; init; }

    public Dictionary<string, uint>? Seeds { get; init; }
    public Dictionary<string, ResonatorPlan>? Resonators { get; init; }
    public Dictionary<string, StrikePlan>? Strikes { get; init; }
    public Dictionary<string, float>? Values { get; init; }
    public Dictionary<string, float[]>? Lists { get; init; }
}

/// <summary>A band-pass ringing at <see cref="Frequency"/> Hz; a higher <see cref="Q"/> rings longer and narrower.</summary>
public sealed record ResonatorPlan
{
    public float Frequency { get; init; }
    public float Q { get; init; }
}

/// <summary>A strike: a rise over <see cref="Attack"/> seconds, then a fall by e every <see cref="Decay"/> seconds.</summary>
public sealed record StrikePlan
{
    public float Attack { get; init; }
    public float Decay { get; init; }
}
