using System.Numerics;

namespace Greasepaint.Engine.Animation;

/// <summary>A pose of one part at a time in a clip: an offset from its rest position and a turn from its rest rotation (Euler degrees).</summary>
public readonly record struct PoseKey(float Time, Vector3 Offset, Vector3 Euler);

/// <summary>A named moment of a clip: when the clip passes its time, the animator calls the listeners of that name.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>The keys of one part of a model, found by name under the animated object ("" is the object itself).</summary>
public sealed class PoseTrack(string part, params PoseKey[] keys)
{
    public string Part { get; } = part;

    public PoseKey[] Keys { get; } = keys;

    /// <summary>The pose at the time, interpolated between the keys around it (held before the first and after the last).</summary>
    public void Sample(float time, out Vector3 offset, out Quaternion rotation)
    {
        var keys = Keys;
        if (keys.Length == 0)
        {
            offset = Vector3.Zero;
            rotation = Quaternion.Identity;
            return;
        }
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time) next++;
        if (next == 0 || next == keys.Length)
        {
            var k = keys[next == 0 ? 0 : keys.Length - 1];
            offset = k.Offset;
            rotation = Mathematics.MathX.Euler(k.Euler);
            return;
        }
        var a = keys[next - 1];
        var b = keys[next];
        var t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
        // Eased between keys, so a walk swings rather than ticks.
        t = t * t * (3f - 2f * t);
        offset = Vector3.Lerp(a.Offset, b.Offset, t);
        rotation = Quaternion.Slerp(Mathematics.MathX.Euler(a.Euler), Mathematics.MathX.Euler(b.Euler), t);
    }
}

/// <summary>
/// A procedural clip: tracks of keyed poses over a duration, looping (from its start, or from
/// <see cref="LoopFrom"/> after a lead-in played once) or played once (holding its last pose, or going on to the
/// clip named <see cref="Next"/>), with <see cref="Events"/> at set moments.
/// </summary>
public sealed class AnimationClip(string name, float duration, bool loop, params PoseTrack[] tracks)
{
    public string Name { get; } = name;

    public float Duration { get; } = MathF.Max(duration, 1e-3f);

    public bool Loop { get; } = loop;

    public PoseTrack[] Tracks { get; } = tracks;

    /// <summary>Seconds a looping clip goes back to at its end; what comes before plays once, as a lead-in.</summary>
    public float LoopFrom { get; init; }

    /// <summary>The trigger played when a clip that does not loop has ended; null holds the last pose.</summary>
    public string? Next { get; init; }

    /// <summary>Moments at which the clip calls back (a muzzle flash at the kick), in time order or not.</summary>
    public ClipEvent[] Events { get; init; } = [];
}
