using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Audio;

/// <summary>
/// Plays clips: one clip that may loop, plus one-shots that overlap it and each other; flat or positional with a
/// distance fall-off to the listener. The play position is kept here, advanced in real time by the audio system,
/// so <see cref="IsPlaying"/> is right with or without a device. Disabling or destroying the object stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float volume = 1f;
    private bool awakeHandled;
    private AudioSystem? system;

    internal Playback Main;
    internal List<Playback>? OneShots;
    internal bool Paused;
    internal bool Registered;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set => volume = AudioMath.Clamp01(value);
    }

    /// <summary>Playback speed and pitch together (1 as recorded); below zero counts as zero.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Starts <see cref="Clip"/> the first time the source becomes enabled (by the end of that frame).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 plays flat (2D), 1 fully positional.</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 25f;

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Inverse;

    /// <summary>The group whose volume applies; none means the effects group.</summary>
    public AudioMixerGroup? Output { get; set; }

    /// <summary>
    /// The caption key of everything this source plays (a play may name its own); empty or null leaves it to
    /// the clip's own caption. Captioned sounds are listed, while heard, in <see cref="AudioSystem.Captions"/>.
    /// </summary>
    public string? Caption { get; set; }

    /// <summary>Keeps playing (time goes on) but is not heard.</summary>
    public bool Mute { get; set; }

    /// <summary>Seconds into the main clip.</summary>
    public float Time => Main.Time;

    /// <summary>The main clip or a one-shot is playing and not paused.</summary>
    public bool IsPlaying => !Paused && (Main.Active || (OneShots is { Count: > 0 }));

    /// <summary>Starts <see cref="Clip"/> from its beginning (restarting it if it was playing).</summary>
    public void Play()
    {
        if (Clip is null)
        {
            Log.Once(LogLevel.Warning, "audio.play-no-clip", $"Audio source on {Name} has no clip to play");
            return;
        }
        if (!CanPlay()) return;
        var audio = System;
        Main = Playback.Start(Clip, 1f, audio.NextVoiceId(), CaptionFor(Clip, null));
        Paused = false;
        audio.Track(this);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever plays; several overlap.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => PlayOneShot(clip, volumeScale, null);

    /// <summary>Plays <paramref name="clip"/> once, shown by <paramref name="caption"/> (empty or null: the source's or the clip's).</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale, string? caption)
    {
        if (clip is null || !CanPlay()) return;
        var audio = System;
        OneShots ??= new List<Playback>(4);
        OneShots.Add(Playback.Start(clip, AudioMath.Clamp01(volumeScale), audio.NextVoiceId(), CaptionFor(clip, caption)));
        audio.Track(this);
    }

    private string? CaptionFor(AudioClip clip, string? own)
    {
        if (!string.IsNullOrEmpty(own)) return own;
        if (!string.IsNullOrEmpty(Caption)) return Caption;
        return string.IsNullOrEmpty(clip.Caption) ? null : clip.Caption;
    }

    /// <summary>Ends the main clip and every one-shot.</summary>
    public void Stop()
    {
        Main = default;
        OneShots?.Clear();
        Paused = false;
    }

    /// <summary>Holds everything where it is until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (Main.Active || OneShots is { Count: > 0 }) Paused = true;
    }

    public void UnPause() => Paused = false;

    private AudioSystem System => system ??= Runtime.Audio;

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Once(LogLevel.Warning, "audio.play-disabled", $"Cannot play a disabled audio source ({Name})");
        return false;
    }

    protected internal override void OnEnable()
    {
        if (awakeHandled) return;
        awakeHandled = true;
        // Decided when the audio system next updates (the same frame), so a source added at run time can still
        // be given its clip and PlayOnAwake right after AddComponent.
        System.QueueAwake(this);
    }

    /// <summary>The first enable's due: start the clip if the source asks to be played on awake.</summary>
    internal void RunAwake()
    {
        if (PlayOnAwake && Clip is not null && !Main.Active && IsActiveAndEnabled) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    protected override void OnCloned()
    {
        base.OnCloned();
        Main = default;
        OneShots = null;
        Paused = false;
        Registered = false;
        awakeHandled = false;
        system = null;
    }
}
