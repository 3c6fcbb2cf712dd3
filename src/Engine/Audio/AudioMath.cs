using System.Numerics;

namespace Greasepaint.Engine.Audio;

/// <summary>The arithmetic of hearing: distance fall-off and stereo position.</summary>
public static class AudioMath
{
    public static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    /// <summary>Gain 0..1 of a positional sound at a distance: full inside the minimum, silent from the maximum on.</summary>
    public static float Rolloff(AudioRolloff mode, float distance, float minDistance, float maxDistance)
    {
        var min = MathF.Max(minDistance, 0.0001f);
        var max = MathF.Max(maxDistance, min);
        if (distance <= min) return 1f;
        if (distance >= max) return 0f;
        if (mode == AudioRolloff.Linear) return 1f - (distance - min) / (max - min);
        // 1/d falls but never reaches 0; shifting and rescaling keeps its shape and ends it at max.
        var floor = min / max;
        return (min / distance - floor) / (1f - floor);
    }

    /// <summary>Gain of a source for a listener, blended between flat (blend 0) and fully positional (blend 1).</summary>
    public static float Attenuation(
        Vector3 source, Vector3 listener, float spatialBlend, AudioRolloff mode, float minDistance, float maxDistance)
    {
        var blend = Clamp01(spatialBlend);
        if (blend <= 0f) return 1f;
        var positional = Rolloff(mode, Vector3.Distance(source, listener), minDistance, maxDistance);
        return 1f + (positional - 1f) * blend;
    }

    /// <summary>-1 fully left .. +1 fully right, from where the source lies along the listener's right vector.</summary>
    public static float Pan(Vector3 source, Vector3 listener, Vector3 listenerRight, float spatialBlend)
    {
        var blend = Clamp01(spatialBlend);
        if (blend <= 0f) return 0f;
        var to = source - listener;
        var length = to.Length();
        if (length < 0.0001f) return 0f;
        return Math.Clamp(Vector3.Dot(to / length, listenerRight) * blend, -1f, 1f);
    }
}
