using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Game.Core;

/// <summary>
/// The game's road to the sound manager. The program sets <see cref="Player"/> at start-up; without one the
/// game runs silent and says so once.
/// </summary>
public static class SoundManager
{
    public static ISoundPlayer? Player { get; set; }

    public static void PlayEffect(AudioClip clip, float volume = 1f)
    {
        if (Ready()) Player!.PlayEffect(clip, volume);
    }

    public static void PlayMusic(AudioClip clip, float volume, bool loop, bool persist, float fadeInSeconds, float fadeOutSeconds)
    {
        if (Ready()) Player!.PlayMusic(clip, volume, loop, persist, fadeInSeconds, fadeOutSeconds);
    }

    public static void StopAllMusic(float fadeOutSeconds)
    {
        if (Ready()) Player!.StopAllMusic(fadeOutSeconds);
    }

    public static void SetMusicVolume(float value)
    {
        if (Ready()) Player!.MusicVolume = value;
    }

    public static void SetEffectsVolume(float value)
    {
        if (Ready()) Player!.EffectsVolume = value;
    }

    private static bool Ready()
    {
        if (Player is not null) return true;
        Log.Once(LogLevel.Warning, "game.sound.none", "No sound player is set; the game is silent.");
        return false;
    }

    internal static void ResetStatics() => Player = null;
}
