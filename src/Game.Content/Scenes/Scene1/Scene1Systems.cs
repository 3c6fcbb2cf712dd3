/*
 * Creates the level's manager objects in one pass and returns the controller and the audio manager
 * for later wiring. The controller, configuration and saved mode share one object, because
 * Scene1Settings reaches the configuration through the controller it is given. Build therefore has
 * to run before Scene1Settings and before Scene1Savers, which adds the scene saver to that same
 * object.
 */
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Game.Core;
using Greasepaint.Game.Services;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>The level's managers: play state and modes, configuration, the saved mode, sounds and music, analytics.</summary>
public static class Scene1Systems
{
    /// <summary>
    /// Each name is both the key looked up in SoundLibrary and the name its row in soundsFX gets,
    /// so the two cannot drift apart.
    /// </summary>
    public static readonly string[] EffectNames = ["Button", "PickupSFX", "WomanScream", "ZapSFX"];

    /// <summary>The managers that others are given (<see cref="Scene1Wiring"/>).</summary>
    public sealed record Parts(GameController Controller, AudioManager Sounds);

    public static Parts Build()
    {
        // Scene1Savers.Level finds this object by its name; under another name the level would
        // only log a warning and get no SaveSceneName.
        var systems = new GameObject("GameSystems");
        var controller = systems.AddComponent<GameController>();
        controller.GhostMode = new ColorConfig
        {
            nameMode = "Ghost",
            skyColor = new Color(0.09f, 0.09f, 0.12f),
            equatorColor = new Color(0.06f, 0.06f, 0.07f),
            groundColor = new Color(0.03f, 0.03f, 0.03f),
        };
        controller.RelaxMode = new ColorConfig
        {
            nameMode = "Relax",
            skyColor = new Color(0.2f, 0.19f, 0.18f),
            equatorColor = new Color(0.14f, 0.13f, 0.12f),
            groundColor = new Color(0.07f, 0.06f, 0.06f),
        };

        var config = systems.AddComponent<GameConfig>();
        config.playerLive = 3;
        // Scene1Settings.Build replaces this whole list once it finds the configuration, so
        // changes made here last only until that call.
        config.graphicParams =
        [
            new GraphicParam { name = "Smooth", maxFPS = 60, maxTexture = 1 },
            new GraphicParam { name = "Low", maxFPS = 30, maxTexture = 2 },
            new GraphicParam { name = "Medium", maxFPS = 30, maxTexture = 1 },
            new GraphicParam { name = "High", maxFPS = 30, maxTexture = 0 },
            new GraphicParam { name = "Ultra", maxFPS = 60, maxTexture = 0 },
        ];

        var mode = systems.AddComponent<ModeSettingEnviroment>();
        mode.guid = Scene1Guids.ModeSetting;
        mode.gameController = controller;
        systems.AddComponent<CursorLockOnPlay>();

        var sounds = new GameObject("AudioManager");
        var audio = sounds.AddComponent<AudioManager>();
        var rows = new Sound[EffectNames.Length];
        for (var i = 0; i < rows.Length; i++) rows[i] = new Sound { name = EffectNames[i], clip = SoundLibrary.Get(EffectNames[i]) };
        audio.soundsFX = rows;
        // The type pattern does not match null, so without a music clip the list is left as it
        // was.
        if (SoundLibrary.Get("LevelMusic") is AudioClip music) audio.listMusic.Add(music);

        new GameObject("Analytics").AddComponent<AnalyticsManager>();
        return new Parts(controller, audio);
    }
}
