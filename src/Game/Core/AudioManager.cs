using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Core;

/// <summary>
/// Plays the named sound effects of the scene's table and runs the level music: it starts with the level and
/// stops when the player dies. The first live manager serves; a later one removes itself.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public const float LevelMusicVolume = 0.3f;
    public const float LevelMusicFadeIn = 10f;
    public const float LevelMusicFadeOut = 3f;
    public const float DeathMusicFadeOut = 2f;
    public const float ChangedMusicFadeOut = 2f;

    /// <summary>The serving manager, until it is destroyed (a later scene without one plays no table's sounds).</summary>
    public static AudioManager? Instance
    {
        get => CoreRunState.Current.AudioManager;
        set => CoreRunState.Current.AudioManager = value;
    }

    public List<AudioClip> listMusic = new();
    public Sound[] soundsFX = [];
    public PlayerDie? playerDie;

    protected override void OnCreate()
    {
        var state = Runtime.State<CoreRunState>();
        if (state.AudioManager.Alive() && state.AudioManager != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        state.AudioManager = this;
    }

    protected override void OnStart()
    {
        // A second manager removing itself still gets this far before the end of its frame; it must not
        // start the level music over with its own list.
        if (Runtime.State<CoreRunState>().AudioManager != this) return;
        // Set by the level's builder; a scene built without setting it finds the player in the scene.
        if (!playerDie.Alive() || !playerDie.GameObject.ActiveInHierarchy) playerDie = GameObject.FindObjectOfType<PlayerDie>();
        if (!playerDie.Alive()) return;
        // Ends with the player, and with this manager should it go first (an added scene unloaded).
        GameObject.Own(playerDie.isDead.Subscribe(playerDie, OnPlayerDead));
    }

    private void OnPlayerDead(bool dead)
    {
        if (dead)
        {
            SoundManager.StopAllMusic(DeathMusicFadeOut);
            Log.Info("Stop");
            return;
        }
        if (listMusic.Count > 0)
            SoundManager.PlayMusic(listMusic[0], LevelMusicVolume, loop: true, persist: true, LevelMusicFadeIn, LevelMusicFadeOut);
        else
            Log.Warning($"{GameObject.Name}: no level music in the list; the level stays quiet.");
        Log.Info("play");
    }

    public void PlaySFX(string soundName)
    {
        Sound? row = null;
        foreach (var candidate in soundsFX)
        {
            if (candidate.name == soundName)
            {
                row = candidate;
                break;
            }
        }
        if (row is null)
        {
            Log.Warning("Sound: " + soundName + " not found!");
            return;
        }
        // One line per sound: the name and its clip used to be two, so every button click wrote two lines.
        Log.Info("Sound: " + soundName + " (Clip: " + (row.clip?.Name ?? "") + ")");
        if (row.clip is not null) SoundManager.PlayEffect(row.clip, row.volume);
    }

    public void PlaySFXWithAudioClip(AudioClip clip)
    {
        if (clip is not null) SoundManager.PlayEffect(clip);
    }

    public void SetVolumeMusic(float value) => SoundManager.SetMusicVolume(value);

    public void SetSoundEffectVolumn(float value) => SoundManager.SetEffectsVolume(value);

    public void Change(int a)
    {
        if (a < 0 || a >= listMusic.Count)
        {
            Log.Warning($"{GameObject.Name}: there is no music track {a}.");
            return;
        }
        SoundManager.PlayMusic(listMusic[a], 1f, loop: true, persist: true, 0f, ChangedMusicFadeOut);
    }

    protected override void OnDestroy()
    {
        var state = Runtime.State<CoreRunState>();
        if (state.AudioManager == this) state.AudioManager = null;
    }
}
