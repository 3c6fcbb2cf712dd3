using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Engine.Animation;

/// <summary>
/// Plays procedural clips on the parts of a model, chosen by trigger name, with a short blend from the pose
/// before. Disabled, it leaves the model in the pose it reached.
/// </summary>
public sealed class Animator : Behaviour
{
    private Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private List<Part> parts = new();
    private Dictionary<AnimationClip, int[]> bindings = new();
    private AnimationClip? current;
    private float time;
    private Vector3[] fromOffset = [];
    private Quaternion[] fromRotation = [];
    private Vector3[] toOffset = [];
    private Quaternion[] toRotation = [];
    private float blend = 1f;
    private bool bound;
    private Dictionary<string, Action> eventListeners = new(StringComparer.Ordinal);

    // The clip time up to which its events have been called; below zero before the first step, so an event at 0 is called.
    private float eventsDoneUntil = -1f;

    private sealed class Part(Transform transform)
    {
        public readonly Transform Transform = transform;
        public readonly Vector3 RestPosition = transform.LocalPosition;
        public readonly Quaternion RestRotation = transform.LocalRotation;
    }

    /// <summary>Seconds a change of clip takes to blend in.</summary>
    public float BlendSeconds = 0.15f;

    /// <summary>Playback rate of the current clip.</summary>
    public float Speed = 1f;

    /// <summary>The clip playing, or null.</summary>
    public string? CurrentClip => current?.Name;

    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime => time;

    /// <summary>The clip that plays when the trigger of that name is set.</summary>
    public void AddClip(string trigger, AnimationClip clip) => clips[trigger] = clip;

    public bool HasTrigger(string trigger) => clips.ContainsKey(trigger);

    /// <summary>Calls <paramref name="listener"/> each time a playing clip passes an event of that name.</summary>
    public void AddEventListener(string eventName, Action listener) =>
        eventListeners[eventName] = eventListeners.TryGetValue(eventName, out var earlier) ? earlier + listener : listener;

    /// <summary>Plays the trigger's clip from its start; a looping clip already playing goes on undisturbed.</summary>
    public void SetTrigger(string trigger)
    {
        if (!clips.TryGetValue(trigger, out var clip))
        {
            Log.Once(LogLevel.Warning, "animator.trigger", trigger, $"{Name}: no clip for the trigger {trigger}");
            return;
        }
        if (clip == current && clip.Loop) return;
        Bind();
        // The pose now showing is where the blend starts.
        for (var i = 0; i < parts.Count; i++)
        {
            fromOffset[i] = parts[i].Transform.LocalPosition - parts[i].RestPosition;
            fromRotation[i] = Quaternion.Inverse(parts[i].RestRotation) * parts[i].Transform.LocalRotation;
        }
        current = clip;
        time = 0;
        eventsDoneUntil = -1f;
        blend = BlendSeconds > 0 ? 0f : 1f;
    }

    protected internal override void OnStart() => Bind();

    protected internal override void OnLateFrame()
    {
        if (current is null) return;
        var clip = current;
        var dt = Runtime.Clock.DeltaTime;
        time += dt * Speed;
        if (time >= clip.Duration)
        {
            CallEvents(clip, clip.Duration);
            // A listener at the clip's end may have set another trigger: that clip stands, untouched by this one's end.
            if (current != clip) return;
            if (clip.Loop)
            {
                time = LoopTime(clip, time);
                // The loop's start again: its events from there on are due once more.
                eventsDoneUntil = Math.Clamp(clip.LoopFrom, 0f, clip.Duration) - 1e-6f;
            }
            else if (clip.Next is { } next && clips.ContainsKey(next))
            {
                SetTrigger(next);
                return;
            }
            else time = clip.Duration;
        }
        CallEvents(clip, time);
        // A listener may have set another trigger: that clip is shown from the next frame.
        if (current != clip) return;
        if (blend < 1f) blend = MathF.Min(1f, blend + dt / BlendSeconds);
        Apply();
    }

    /// <summary>Calls the events of the clip after the last one called, up to and including <paramref name="until"/>.</summary>
    private void CallEvents(AnimationClip clip, float until)
    {
        var from = eventsDoneUntil;
        if (until <= from) return;
        eventsDoneUntil = until;
        var events = clip.Events;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            if (e.Time > from && e.Time <= until && eventListeners.TryGetValue(e.Name, out var listener)) listener();
        }
    }

    private static float LoopTime(AnimationClip clip, float time)
    {
        var from = Math.Clamp(clip.LoopFrom, 0f, clip.Duration);
        var span = clip.Duration - from;
        return span > 1e-6f ? from + (time - from) % span : from;
    }

    private void Apply()
    {
        var clip = current!;
        var map = bindings[clip];
        for (var i = 0; i < parts.Count; i++)
        {
            toOffset[i] = Vector3.Zero;
            toRotation[i] = Quaternion.Identity;
        }
        for (var t = 0; t < clip.Tracks.Length; t++)
        {
            var part = map[t];
            if (part < 0) continue;
            clip.Tracks[t].Sample(time, out toOffset[part], out toRotation[part]);
        }
        for (var i = 0; i < parts.Count; i++)
        {
            var offset = blend < 1f ? Vector3.Lerp(fromOffset[i], toOffset[i], blend) : toOffset[i];
            var turn = blend < 1f ? Quaternion.Slerp(fromRotation[i], toRotation[i], blend) : toRotation[i];
            var p = parts[i];
            p.Transform.LocalPosition = p.RestPosition + offset;
            p.Transform.LocalRotation = p.RestRotation * turn;
        }
    }

    /// <summary>Finds each clip's parts by name once, and remembers their rest poses.</summary>
    private void Bind()
    {
        if (bound) return;
        bound = true;
        foreach (var clip in clips.Values)
        {
            var map = new int[clip.Tracks.Length];
            for (var t = 0; t < clip.Tracks.Length; t++) map[t] = PartIndex(clip.Tracks[t].Part);
            bindings[clip] = map;
        }
        fromOffset = new Vector3[parts.Count];
        toOffset = new Vector3[parts.Count];
        fromRotation = new Quaternion[parts.Count];
        toRotation = new Quaternion[parts.Count];
        Array.Fill(fromRotation, Quaternion.Identity);
        Array.Fill(toRotation, Quaternion.Identity);
    }

    private int PartIndex(string name)
    {
        var transform = name.Length == 0 ? Transform : Transform.FindDeep(name);
        if (transform is null)
        {
            Log.Once(LogLevel.Warning, "animator.part", name, $"{Name}: no part named {name}");
            return -1;
        }
        for (var i = 0; i < parts.Count; i++)
            if (parts[i].Transform == transform) return i;
        parts.Add(new Part(transform));
        return parts.Count - 1;
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        // The copy animates its own parts: clips are shared content, bindings are found again.
        clips = new Dictionary<string, AnimationClip>(clips, StringComparer.Ordinal);
        // Listeners belong to the original's objects; the copy's are added to it anew.
        eventListeners = new Dictionary<string, Action>(StringComparer.Ordinal);
        parts = new List<Part>();
        bindings = new Dictionary<AnimationClip, int[]>();
        current = null;
        bound = false;
    }
}
