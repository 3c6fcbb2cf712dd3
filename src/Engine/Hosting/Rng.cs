namespace Greasepaint.Engine.Hosting;

/// <summary>The one seeded source of randomness of a run.</summary>
public static class Rng
{
    // A static facade with no object of its own: it reads the runtime running this flow.
#pragma warning disable RS0030
    private static Random Source => EngineRuntime.Current.Random;
#pragma warning restore RS0030

    /// <summary>A runtime's seeded source; the one place that makes a <see cref="Random"/>.</summary>
#pragma warning disable RS0030 // the engine's one seeded source is made here and nowhere else
    internal static Random NewSource(int seed) => new(seed);
#pragma warning restore RS0030

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => (float)Source.NextDouble();
}
