using System.Numerics;
using Greasepaint.Engine.Animation;

namespace Greasepaint.Content.Characters;

/// <summary>The pose of one part at a time: an offset from its rest position and a turn from its rest rotation (Euler degrees).</summary>
public delegate (Vector3 Offset, Vector3 Euler) PartPose(int part, float time);

/// <summary>
/// Keyed tracks taken from a pose written as a function of time, for motions that are easier to say as curves
/// (a paddle, a bob) than as hand-placed keys; sampled once, when the clip is made.
/// </summary>
public static class PoseSampler
{
    /// <summary><paramref name="count"/> times spread evenly from 0 to <paramref name="duration"/>, both ends included.</summary>
    public static float[] Even(float duration, int count)
    {
        var times = new float[Math.Max(2, count)];
        for (var i = 0; i < times.Length; i++) times[i] = duration * i / (times.Length - 1);
        return times;
    }

    /// <summary>A track per part, keyed at each of <paramref name="times"/>.</summary>
    public static PoseTrack[] Tracks(string[] parts, float[] times, PartPose pose)
    {
        var tracks = new PoseTrack[parts.Length];
        for (var p = 0; p < parts.Length; p++)
        {
            var keys = new PoseKey[times.Length];
            for (var k = 0; k < times.Length; k++)
            {
                var (offset, euler) = pose(p, times[k]);
                keys[k] = new PoseKey(times[k], offset, euler);
            }
            tracks[p] = new PoseTrack(parts[p], keys);
        }
        return tracks;
    }
}
