using System.Runtime.InteropServices;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Scenes;

namespace Greasepaint.Engine.Audio;

/// <summary>
/// The sounds of the runtime: playing sources, the music stream, mixer groups and global volumes. Each frame it
/// advances every playback in real time (sound does not stop with the time scale) and lists the voices a device
/// should play, with their final volume and pan.
/// </summary>
public sealed class AudioSystem
{
    public const string MusicGroupName = "Music";
    public const string EffectsGroupName = "Effects";

    private readonly List<AudioSource> sources = new(32);
    private readonly List<AudioListener> listeners = new(2);
    private readonly List<AudioSource> awaking = new(8);
    private readonly List<MusicTrack> music = new(4);
    private readonly List<AudioVoice> voices = new(64);
    private readonly List<AudioMixerGroup> groups = new(4);
    private readonly List<HeardCaption> captions = new(16);
    private float musicVolume = 1f;
    private float effectsVolume = 1f;
    private int lastVoiceId;

    // Music that does not persist belongs to the scene active when it starts (none for a system outside a runtime).
    private readonly SceneManager? scenes;

    public AudioSystem()
    {
        MusicGroup = CreateGroup(MusicGroupName);
        EffectsGroup = CreateGroup(EffectsGroupName);
    }

    internal AudioSystem(SceneManager scenes)
        : this()
    {
        this.scenes = scenes;
    }

    public AudioMixerGroup MusicGroup { get; }

    public AudioMixerGroup EffectsGroup { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>Global volume of music and of sources routed to the music group, 0..1.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = AudioMath.Clamp01(value);
    }

    /// <summary>The share of its volume a sudden clip keeps while sudden sounds are softened.</summary>
    public const float SuddenSoftening = 0.4f;

    /// <summary>The loudest sample a softened sudden clip may reach, well under clipping (1).</summary>
    public const float SuddenPeakLimit = 0.5f;

    /// <summary>
    /// Sudden clips (<see cref="AudioClip.Sudden"/>) play at <see cref="SuddenSoftening"/> of their volume, and
    /// never so loud that their loudest sample passes <see cref="SuddenPeakLimit"/>.
    /// </summary>
    public bool SoftenSuddenSounds { get; set; }

    /// <summary>The gain a clip plays at after the sudden-sound limiter.</summary>
    public float Limited(AudioClip clip, float gain)
    {
        if (!SoftenSuddenSounds || !clip.Sudden || gain <= 0f) return gain;
        gain *= SuddenSoftening;
        var peak = clip.Peak;
        return peak * gain > SuddenPeakLimit ? SuddenPeakLimit / peak : gain;
    }

    /// <summary>Global volume of every other source, 0..1.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = AudioMath.Clamp01(value);
    }

    /// <summary>The ears positional sounds are heard with: the listener enabled last. None plays everything flat.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>
    /// Whether a device makes these sounds heard; the desktop backend sets it when it opened one. Without one
    /// (also in a headless run) the game may show its sounds as captions instead.
    /// </summary>
    public bool HasDevice { get; set; }

    /// <summary>Below this loudness a captioned sound counts as not heard.</summary>
    public const float CaptionThreshold = 0.02f;

    /// <summary>The captioned sounds that reach the listener after the last update, the loudest play of each source.</summary>
    public ReadOnlySpan<HeardCaption> Captions => CollectionsMarshal.AsSpan(captions);

    /// <summary>What should be heard after the last update; a device reads it once a frame.</summary>
    public ReadOnlySpan<AudioVoice> Voices => CollectionsMarshal.AsSpan(voices);

    /// <summary>The music being played (fading out or not).</summary>
    public int MusicTrackCount => music.Count;

    /// <summary>The music track started last and not fading out, if any.</summary>
    public AudioClip? CurrentMusic
    {
        get
        {
            for (var i = music.Count - 1; i >= 0; i--)
                if (!music[i].FadingOut) return music[i].Clip;
            return null;
        }
    }

    /// <summary>The loudness of the music stream right now: each track's volume times its fade, summed (before global volumes).</summary>
    public float MusicLevel
    {
        get
        {
            var sum = 0f;
            foreach (var t in music) sum += t.Volume * t.Level;
            return sum;
        }
    }

    public AudioMixerGroup? GetGroup(string name)
    {
        foreach (var g in groups)
            if (g.Name == name) return g;
        return null;
    }

    /// <summary>The group with this name, made when absent.</summary>
    public AudioMixerGroup CreateGroup(string name)
    {
        var existing = GetGroup(name);
        if (existing is not null) return existing;
        var group = new AudioMixerGroup(name);
        groups.Add(group);
        return group;
    }

    /// <summary>
    /// Starts <paramref name="clip"/> as the music: the music already playing fades out over each track's own
    /// fade-out time, the new one fades in over <paramref name="fadeInSeconds"/> of real time. A track that does not
    /// persist stops when the scene that was active when it started is unloaded.
    /// </summary>
    public void PlayMusic(
        AudioClip clip,
        float fadeInSeconds = 0f,
        float volume = 1f,
        bool loop = true,
        float fadeOutSeconds = 0f,
        bool persist = true)
    {
        ArgumentNullException.ThrowIfNull(clip);
        foreach (var t in music)
            if (!t.FadingOut) t.FadeOut(t.FadeOutSeconds);
        StartTrack(clip, fadeInSeconds, volume, loop, fadeOutSeconds, persist);
    }

    /// <summary>Fades the playing music out and the new one in over the same real time.</summary>
    public void CrossFade(AudioClip clip, float seconds, float volume = 1f, bool loop = true)
    {
        ArgumentNullException.ThrowIfNull(clip);
        foreach (var t in music)
            if (!t.FadingOut) t.FadeOut(seconds);
        StartTrack(clip, seconds, volume, loop, seconds, persist: true);
    }

    /// <summary>Fades all music out over <paramref name="fadeOutSeconds"/> of real time (0 stops at once).</summary>
    public void StopMusic(float fadeOutSeconds = 0f)
    {
        foreach (var t in music) t.FadeOut(fadeOutSeconds);
        if (fadeOutSeconds <= 0f) music.Clear();
    }

    /// <summary>Stops every source and the music at once.</summary>
    public void StopAll()
    {
        foreach (var s in sources)
        {
            s.Stop();
            s.Registered = false;
        }
        sources.Clear();
        awaking.Clear();
        music.Clear();
        voices.Clear();
        captions.Clear();
    }

    /// <summary>Advances every playback by <paramref name="realSeconds"/> and rebuilds the voice list.</summary>
    public void Update(float realSeconds)
    {
        if (realSeconds < 0f || float.IsNaN(realSeconds)) realSeconds = 0f;
        voices.Clear();
        captions.Clear();
        RunAwakes();
        UpdateMusic(realSeconds);
        UpdateSources(realSeconds);
    }

    internal int NextVoiceId() => ++lastVoiceId;

    /// <summary>Lists the loudest captioned play of the source (the latest of equals), if it reaches the listener.</summary>
    private void NoteCaptions(AudioSource s, float loudness, bool positional)
    {
        string? key = null;
        var best = 0f;
        if (s.Main.Active && s.Main.Caption is not null && loudness > best)
        {
            key = s.Main.Caption;
            best = loudness;
        }
        var shots = s.OneShots;
        if (shots is not null)
            foreach (var shot in shots)
            {
                var level = loudness * shot.VolumeScale;
                // A later play as loud as an earlier one is the news: it takes the caption.
                if (shot.Caption is null || level < best) continue;
                key = shot.Caption;
                best = level;
            }
        if (key is not null && best >= CaptionThreshold) captions.Add(new HeardCaption(key, s.Transform.Position, best, positional));
    }

    internal void Track(AudioSource source)
    {
        if (source.Registered) return;
        source.Registered = true;
        sources.Add(source);
    }

    internal void QueueAwake(AudioSource source) => awaking.Add(source);

    private void RunAwakes()
    {
        // Indexed: a source's play may not add to this list, but keep it safe if it ever does.
        for (var i = 0; i < awaking.Count; i++)
            if (!awaking[i].IsDestroyed) awaking[i].RunAwake();
        awaking.Clear();
    }

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    private void StartTrack(AudioClip clip, float fadeIn, float volume, bool loop, float fadeOut, bool persist)
    {
        var track = new MusicTrack
        {
            Clip = clip,
            VoiceId = NextVoiceId(),
            Volume = AudioMath.Clamp01(volume),
            Loop = loop,
            FadeOutSeconds = MathF.Max(0f, fadeOut),
            OwnerScene = persist ? null : scenes?.ActiveScene,
            Level = fadeIn > 0f ? 0f : 1f,
            FadeRate = fadeIn > 0f ? 1f / fadeIn : 0f,
        };
        music.Add(track);
    }

    private void UpdateMusic(float dt)
    {
        var global = MusicGroup.Volume * musicVolume;
        for (var i = music.Count - 1; i >= 0; i--)
        {
            var t = music[i];
            if (t.OwnerScene is { IsLoaded: false } && !t.FadingOut) t.FadeOut(t.FadeOutSeconds);
            if (!t.Advance(dt)) music.RemoveAt(i);
        }
        foreach (var t in music)
            voices.Add(new AudioVoice(t.VoiceId, t.Clip, t.Volume * t.Level * global, 1f, 0f, t.Loop, false, true, t.Time));
    }

    private void UpdateSources(float dt)
    {
        var listener = Listener;
        var hasListener = listener is { IsDestroyed: false };
        var ears = hasListener ? listener!.Transform.Position : default;
        var right = hasListener ? listener!.Transform.Right : System.Numerics.Vector3.UnitX;

        for (var i = sources.Count - 1; i >= 0; i--)
        {
            var s = sources[i];
            if (s.IsDestroyed || (!s.Main.Active && s.OneShots is not { Count: > 0 }))
            {
                s.Registered = false;
                sources.RemoveAt(i);
                continue;
            }

            var pitch = MathF.Max(0f, s.Pitch);
            var step = s.Paused ? 0f : dt * pitch;
            if (s.Main.Active && !s.Main.Advance(step, s.Loop)) s.Main = default;
            var shots = s.OneShots;
            if (shots is not null)
            {
                for (var k = shots.Count - 1; k >= 0; k--)
                {
                    var shot = shots[k];
                    if (shot.Advance(step, false)) shots[k] = shot;
                    else shots.RemoveAt(k);
                }
            }
            if (!s.Main.Active && shots is not { Count: > 0 }) continue;

            var group = s.Output ?? EffectsGroup;
            var global = ReferenceEquals(group, MusicGroup) ? musicVolume : effectsVolume;
            var gain = s.Mute ? 0f : s.Volume * group.Volume * global;
            var pan = 0f;
            var fallOff = 1f;
            var positional = hasListener && s.SpatialBlend > 0f;
            if (positional)
            {
                var at = s.Transform.Position;
                fallOff = AudioMath.Attenuation(at, ears, s.SpatialBlend, s.Rolloff, s.MinDistance, s.MaxDistance);
                gain *= fallOff;
                pan = AudioMath.Pan(at, ears, right, s.SpatialBlend);
            }
            if (!s.Mute && !s.Paused) NoteCaptions(s, s.Volume * fallOff, positional);
            if (s.Main.Active)
                voices.Add(new AudioVoice(s.Main.VoiceId, s.Main.Clip!, Limited(s.Main.Clip!, gain), pitch, pan, s.Loop, s.Paused, false, s.Main.Time));
            if (shots is null) continue;
            foreach (var shot in shots)
                voices.Add(new AudioVoice(shot.VoiceId, shot.Clip!, Limited(shot.Clip!, gain * shot.VolumeScale), pitch, pan, false, s.Paused, false, shot.Time));
        }
    }
}
