using Greasepaint.Engine.Audio;

namespace Greasepaint.Game.Core;

/// <summary>One named row of a sound table.</summary>
public sealed class Sound
{
    public string name = "";
    public AudioClip? clip;
    public float volume = 0.75f;

    /// <summary>Relative random spread of the volume.</summary>
    public float volumeVariance = 0.1f;

    public float pitch = 1f;

    /// <summary>Relative random spread of the pitch.</summary>
    public float pitchVariance = 0.1f;

    public bool loop;
    public AudioMixerGroup? mixerGroup;

    /// <summary>The source its player made for this row.</summary>
    public AudioSource? source;
}
