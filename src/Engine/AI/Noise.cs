using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.AI;

/// <summary>A sound that listeners may hear: where, how loud (metres it carries through open air), who made it.</summary>
public readonly record struct NoiseEvent(int Id, Vector3 Position, float Loudness, double Time, GameObject? Maker);

/// <summary>
/// The recent noises of one runtime in a ring of fixed size: making a noise allocates nothing, and listeners
/// read the ones made since they last looked.
/// </summary>
public sealed class NoiseBoard
{
    public const int Capacity = 64;

    private readonly NoiseEvent[] ring = new NoiseEvent[Capacity];

    /// <summary>Id of the newest noise (0 before any).</summary>
    public int LastId { get; private set; }

    public void Emit(Vector3 position, float loudness, GameObject? maker, double time)
    {
        if (!(loudness > 0)) return;
        LastId++;
        ring[LastId % Capacity] = new NoiseEvent(LastId, position, loudness, time, maker);
    }

    /// <summary>The noise of that id if it is still kept.</summary>
    public bool TryGet(int id, out NoiseEvent noise)
    {
        noise = ring[id % Capacity];
        return id > 0 && noise.Id == id;
    }

    /// <summary>The oldest id still kept.</summary>
    public int OldestId => Math.Max(1, LastId - Capacity + 1);
}

/// <summary>Making noises in the current runtime.</summary>
public static class Noise
{
    // A static facade with no object of its own (a noise may have no maker): it reads the runtime running this flow.
#pragma warning disable RS0030
    private static EngineRuntime Running => EngineRuntime.Current;
#pragma warning restore RS0030

    public static NoiseBoard Board => Running.State<NoiseBoard>();

    /// <summary>A noise heard up to <paramref name="loudness"/> metres away in open air.</summary>
    public static void Emit(Vector3 position, float loudness, GameObject? maker = null)
    {
        var runtime = maker?.Runtime ?? Running;
        runtime.State<NoiseBoard>().Emit(position, loudness, maker, runtime.Clock.Time);
    }
}
