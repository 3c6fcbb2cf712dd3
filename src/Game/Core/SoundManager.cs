using Greasepaint.Engine.Audio;

namespace Greasepaint.Game.Core;

/// <summary>
/// The game's road to the sound manager: the engine's audio unless another player is set (tests record).
/// </summary>
public static class SoundManager
{
    /// <summary>The current runtime's sound player.</summary>
    public static ISoundPlayer Player
    {
        get => CoreRunState.Current.SoundPlayer;
        set => CoreRunState.Current.SoundPlayer = value;
    }

    public static void PlayEffect(AudioClip clip, float volume = 1f)
    {
        Player.PlayEffect(clip, volume);
    }

    public static void PlayMusic(AudioClip clip, float volume, bool loop, bool persist, float fadeInSeconds, float fadeOutSeconds)
    {
        Player.PlayMusic(clip, volume, loop, persist, fadeInSeconds, fadeOutSeconds);
    }

    public static void StopAllMusic(float fadeOutSeconds)
    {
        Player.StopAllMusic(fadeOutSeconds);
    }

    public static void SetMusicVolume(float value)
    {
        Player.MusicVolume = value;
    }

    public static void SetEffectsVolume(float value)
    {
        Player.EffectsVolume = value;
    }
}
