using Greasepaint.Engine.Core;

// API fixed for the other subsystems; the audio work replaces these bodies and splits the file.
namespace Greasepaint.Engine.Audio;

/// <summary>Sound as samples in memory (floats -1..1, interleaved when stereo).</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public float Length => Samples.Length / (float)(SampleRate * Channels);
}

/// <summary>A named group whose volume scales every source routed to it (music, effects).</summary>
public sealed class AudioMixerGroup(string name)
{
    public string Name { get; } = name;

    public float Volume { get; set; } = 1f;
}

/// <summary>Plays clips: one-shot or looping, 2D or positional with distance fall-off.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>0 plays flat (2D), 1 fully positional.</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 25f;

    public AudioMixerGroup? Output { get; set; }

    public bool Mute { get; set; }

    public bool IsPlaying => throw new NotImplementedException();

    public void Play() => throw new NotImplementedException();

    public void Stop() => throw new NotImplementedException();

    public void Pause() => throw new NotImplementedException();

    public void UnPause() => throw new NotImplementedException();

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => throw new NotImplementedException();
}

/// <summary>Where the ears are: positional sounds are heard relative to it.</summary>
public sealed class AudioListener : Behaviour
{
}
