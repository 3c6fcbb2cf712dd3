using Greasepaint.Engine.Audio;

namespace Greasepaint.Game.Core;

/// <summary>What the game asks of the sound manager: flat one-shot effects, music with fades, two global volumes.</summary>
public interface ISoundPlayer
{
    float MusicVolume { get; set; }

    float EffectsVolume { get; set; }

    /// <summary>Plays the clip once, flat, at the volume scaled by the effects volume.</summary>
    void PlayEffect(AudioClip clip, float volume);

    /// <summary>Starts the clip as the music; the music already playing fades out over its own fade-out time.</summary>
    void PlayMusic(AudioClip clip, float volume, bool loop, bool persist, float fadeInSeconds, float fadeOutSeconds);

    void StopAllMusic(float fadeOutSeconds);
}
