using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Game.Effects;

/// <summary>
/// The random draws of an ambient effect. Without a seed they come from the run's one stream; with one, from a
/// repeatable sequence of the effect's own, so a lamp jumping all night long leaves the stream, and with it the
/// night's other chances (where the clown wakes, where the fuses lie), as they would be without it.
/// </summary>
public sealed class EffectRandom(int seed)
{
    private readonly ValueNoise own = new(seed);
    private int draws;

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Range(float min, float max) =>
        seed == 0 ? Rng.Range(min, max) : min + own.Hash(draws++, 0) * (max - min);
}
