namespace Greasepaint.Content.Sounds;

/// <summary>Seeded white noise (xorshift): the same seed gives the same sound on every machine and run.</summary>
internal struct SynthNoise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next value, evenly spread over -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Next value in 0..1.</summary>
    public float Next01() => (Next() + 1f) * 0.5f;
}
