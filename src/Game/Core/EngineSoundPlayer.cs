using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Core;

/// <summary>The sound manager over the engine's audio: effects on one flat source that survives scene loads, music through the audio system.</summary>
public sealed class EngineSoundPlayer : ISoundPlayer
{
    private AudioSource? effects;

    // The player is a plain object of the run's state, not a behaviour: it plays through the runtime of the flow.
#pragma warning disable RS0030
    private static AudioSystem Audio => EngineRuntime.Current.Audio;
#pragma warning restore RS0030

    public float MusicVolume
    {
        get => Audio.MusicVolume;
        set => Audio.MusicVolume = value;
    }

    public float EffectsVolume
    {
        get => Audio.EffectsVolume;
        set => Audio.EffectsVolume = value;
    }

    public void PlayEffect(AudioClip clip, float volume) => EffectsSource().PlayOneShot(clip, volume);

    public void PlayMusic(AudioClip clip, float volume, bool loop, bool persist, float fadeInSeconds, float fadeOutSeconds) =>
        Audio.PlayMusic(clip, fadeInSeconds, volume, loop, fadeOutSeconds, persist);

    public void StopAllMusic(float fadeOutSeconds) => Audio.StopMusic(fadeOutSeconds);

    private AudioSource EffectsSource()
    {
        if (effects.Alive()) return effects;
        var go = new GameObject("Sound effects");
        GameObject.DontDestroyOnLoad(go);
        effects = go.AddComponent<AudioSource>();
        effects.SpatialBlend = 0f;
        effects.Output = Audio.EffectsGroup;
        return effects;
    }
}
