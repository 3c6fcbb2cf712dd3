using System.Numerics;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;

namespace Greasepaint.Content.Plans;

/// <summary>
/// A clip file read and checked whole, its clips made once and shared by every animator that plays them (a clip
/// holds no state of its own). <see cref="AddTo"/> gives an animator every clip under its name, after checking that
/// each pivot the clips move is a part of the animated object.
/// </summary>
public sealed class PlannedClips
{
    private readonly AnimationClip[] clips;

    public string File { get; }

    private PlannedClips(string file, AnimationClip[] clips)
    {
        File = file;
        this.clips = clips;
    }

    /// <summary>Checks a clip file already read (<paramref name="file"/> is what its errors call it) and makes its clips.</summary>
    public static PlannedClips Check(string file, ClipFile read)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < read.Clips.Count; i++)
        {
            var clip = read.Clips[i];
            var entry = $"clips[{i}]";
            if (clip.Name.Length == 0) throw new PlanException(file, entry, "name", "every clip needs a name");
            if (!names.Add(clip.Name)) throw new PlanException(file, $"{entry} ({clip.Name})", "name", "two clips have this name");
        }
        var made = new AnimationClip[read.Clips.Count];
        for (var i = 0; i < made.Length; i++) made[i] = Make(file, $"clips[{i}] ({read.Clips[i].Name})", read.Clips[i], names);
        return new PlannedClips(file, made);
    }

    private static AnimationClip Make(string file, string entry, ClipPlan clip, HashSet<string> names)
    {
        if (clip.Duration <= 0) throw new PlanException(file, entry, "duration", "must be more than 0");
        if (clip.LoopFrom < 0 || clip.LoopFrom >= clip.Duration) throw new PlanException(file, entry, "loopFrom", "must be from 0 to before the clip's end");
        if (clip.LoopFrom > 0 && !clip.Loop) throw new PlanException(file, entry, "loopFrom", "only a looping clip loops from a time");
        if (clip.Next is { } next)
        {
            if (clip.Loop) throw new PlanException(file, entry, "next", "a looping clip never ends, so it has no next");
            if (!names.Contains(next)) throw new PlanException(file, entry, "next", $"'{next}' is not a clip of this file");
        }
        var events = new ClipEvent[clip.Events?.Count ?? 0];
        for (var i = 0; i < events.Length; i++)
        {
            var e = clip.Events![i];
            if (e.Name.Length == 0) throw new PlanException(file, entry, $"events[{i}].name", "an event needs a name");
            if (e.Time < 0 || e.Time > clip.Duration) throw new PlanException(file, entry, $"events[{i}].time", "must be within the clip");
            events[i] = new ClipEvent(e.Time, e.Name);
        }
        if (clip.Tracks.Count == 0) throw new PlanException(file, entry, "tracks", "a clip needs a track");
        var tracks = new List<PoseTrack>(clip.Tracks.Count);
        foreach (var (pivot, keys) in clip.Tracks)
        {
            var field = $"tracks.{pivot}";
            if (keys.Count == 0) throw new PlanException(file, entry, field, "a track needs a key");
            var made = new PoseKey[keys.Count];
            for (var k = 0; k < keys.Count; k++)
            {
                var key = keys[k];
                var at = $"{field}[{k}]";
                if (key.Time < 0 || key.Time > clip.Duration) throw new PlanException(file, entry, at + ".time", "must be within the clip");
                if (k > 0 && key.Time < keys[k - 1].Time) throw new PlanException(file, entry, at + ".time", "keys go in time order");
                var offset = PlanVectors.Vector(file, entry, at + ".offset", key.Offset) ?? Vector3.Zero;
                var turn = PlanVectors.Vector(file, entry, at + ".turn", key.Turn) ?? Vector3.Zero;
                made[k] = new PoseKey(key.Time, offset, turn);
            }
            tracks.Add(new PoseTrack(pivot, made));
        }
        return new AnimationClip(clip.Name, clip.Duration, clip.Loop, [.. tracks]) { LoopFrom = clip.LoopFrom, Next = clip.Next, Events = events };
    }

    /// <summary>Gives the animator every clip under its own name; a track of a pivot the object lacks is an error.</summary>
    public Animator AddTo(Animator animator)
    {
        var body = animator.GameObject.Transform;
        foreach (var clip in clips)
        {
            foreach (var track in clip.Tracks)
                if (track.Part.Length > 0 && body.FindDeep(track.Part) is null)
                    throw new PlanException(File, $"clip {clip.Name}", $"tracks.{track.Part}", $"{animator.GameObject.Name} has no part of this name");
            animator.AddClip(clip.Name, clip);
        }
        return animator;
    }
}
