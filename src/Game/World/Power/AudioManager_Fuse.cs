using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.World.Power;

/// <summary>
/// Plays the fuse sounds by name, each time with a little random spread of volume and pitch. The first live
/// manager serves for the whole run and survives scene loads; a later one removes its own object.
/// </summary>
public sealed class AudioManager_Fuse : Behaviour
{
    public static AudioManager_Fuse? instance
    {
        get => WorldRunState.Current.AudioManagerFuse;
        set => WorldRunState.Current.AudioManagerFuse = value;
    }

    public AudioMixerGroup? mixerGroup;

    /// <summary>Told the name of every sound that starts (a listener can follow the box's zaps).</summary>
    public event Action<string>? Played;
    public Sound[] sounds = [];

    protected override void OnCreate()
    {
        var state = Runtime.State<WorldRunState>();
        if (state.AudioManagerFuse.Alive() && state.AudioManagerFuse != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        state.AudioManagerFuse = this;
        GameObject.DontDestroyOnLoad(GameObject);
        foreach (var s in sounds)
        {
            var source = GameObject.AddComponent<AudioSource>();
            source.Clip = s.clip;
            source.Loop = s.loop;
            source.Output = mixerGroup;
            s.source = source;
        }
    }

    public void Play(string sound)
    {
        if (Find(sound) is not { } s) return;
        if (s.source is null) return;
        s.source.Volume = s.volume * (1 + Rng.Range(-s.volumeVariance / 2, s.volumeVariance / 2));
        s.source.Pitch = s.pitch * (1 + Rng.Range(-s.pitchVariance / 2, s.pitchVariance / 2));
        s.source.Play();
        Played?.Invoke(sound);
    }

    public void StopPlaying(string sound)
    {
        if (Find(sound) is { source: { } source }) source.Stop();
    }

    private Sound? Find(string name)
    {
        for (var i = 0; i < sounds.Length; i++)
            if (sounds[i].name == name) return sounds[i];
        Log.Warning("Sound: " + name + " not found!");
        return null;
    }
}
