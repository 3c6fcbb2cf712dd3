using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Greasepaint.Engine.Raylib.Audio;

/// <summary>
/// Makes the audio model heard through raylib: each voice of the audio system becomes a sound alias (effects) or
/// an audio stream (music); volume, pitch and pan follow the voice every frame, and a voice that is gone stops.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    public const string NoDeviceMessage = "No audio device: the game runs silent";

    private readonly Dictionary<AudioClip, ClipSounds> clips = new();
    private readonly Dictionary<int, PlayingSound> sounds = new();
    private readonly Dictionary<int, MusicStream> streams = new();
    private readonly List<int> finished = new();
    private readonly Stack<PlayingSound> spare = new();
    private bool disposed;

    private RaylibAudioDevice()
    {
    }

    /// <summary>Opens the audio device; null (and one log line) when there is none, and the game runs silent.</summary>
    public static IAudioDevice? TryCreate()
    {
        try
        {
            RL.InitAudioDevice();
            if (RL.IsAudioDeviceReady()) return new RaylibAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // No native library for this machine is the same, to the game, as no sound card.
        }
        Log.Once(LogLevel.Warning, "audio.no-device", NoDeviceMessage);
        return null;
    }

    /// <summary>The model's -1 (left) .. +1 (right) as raylib's pan, where 0.5 is the centre and 1 the left side.</summary>
    internal static float ToRaylibPan(float pan) => Math.Clamp(0.5f - pan * 0.5f, 0f, 1f);

    public void Update(AudioSystem system)
    {
        if (disposed) return;
        foreach (var s in sounds.Values) s.Seen = false;
        foreach (var m in streams.Values) m.Seen = false;

        foreach (ref readonly var voice in system.Voices)
        {
            if (voice.IsMusic) UpdateMusic(voice);
            else UpdateSound(voice);
        }

        DropUnseen();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var m in streams.Values) m.Unload();
        streams.Clear();
        sounds.Clear();
        foreach (var c in clips.Values) c.Unload();
        clips.Clear();
        RL.CloseAudioDevice();
    }

    private void UpdateSound(in AudioVoice voice)
    {
        if (!sounds.TryGetValue(voice.Id, out var playing))
        {
            if (!clips.TryGetValue(voice.Clip, out var owner))
            {
                owner = ClipSounds.Load(voice.Clip);
                clips.Add(voice.Clip, owner);
            }
            playing = spare.Count > 0 ? spare.Pop() : new PlayingSound { Owner = owner };
            playing.Owner = owner;
            playing.Sound = owner.Rent();
            playing.Paused = false;
            sounds.Add(voice.Id, playing);
            Apply(playing.Sound, voice);
            RL.PlaySound(playing.Sound);
        }
        else
        {
            Apply(playing.Sound, voice);
        }
        playing.Seen = true;

        if (voice.Paused != playing.Paused)
        {
            if (voice.Paused) RL.PauseSound(playing.Sound);
            else RL.ResumeSound(playing.Sound);
            playing.Paused = voice.Paused;
        }
        // A loop is a sound replayed when raylib reaches its end; the model keeps the true position.
        else if (voice.Loop && !voice.Paused && !RL.IsSoundPlaying(playing.Sound))
        {
            RL.PlaySound(playing.Sound);
        }
    }

    private void UpdateMusic(in AudioVoice voice)
    {
        if (!streams.TryGetValue(voice.Id, out var stream))
        {
            stream = new MusicStream(voice.Clip, voice.Loop) { Id = voice.Id };
            streams.Add(voice.Id, stream);
        }
        stream.Seen = true;
        stream.Apply(voice);
    }

    private static void Apply(Sound sound, in AudioVoice voice)
    {
        RL.SetSoundVolume(sound, voice.Volume);
        RL.SetSoundPitch(sound, MathF.Max(0.01f, voice.Pitch));
        RL.SetSoundPan(sound, ToRaylibPan(voice.Pan));
    }

    private void DropUnseen()
    {
        finished.Clear();
        foreach (var (id, s) in sounds)
            if (!s.Seen) finished.Add(id);
        foreach (var id in finished)
        {
            var s = sounds[id];
            sounds.Remove(id);
            s.Owner.Return(s.Sound);
            spare.Push(s);
        }

        finished.Clear();
        foreach (var (id, m) in streams)
            if (!m.Seen) finished.Add(id);
        foreach (var id in finished)
        {
            streams[id].Unload();
            streams.Remove(id);
        }
    }
}
