/*
 * Loads scenes with a GameController in them and reads back the global state it leaves: fog,
 * ambient colours, target frame rate and game time. Inputs such as the mode and the stored
 * graphics preset are set before the load, because the results are checked right after it, mostly
 * without a further frame. LoadLevel gives the controller its two colour sets, and the expected
 * scene colours come from the base class.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Tests.Core;

public sealed class GameControllerLookTests : GameTestBase
{
    /// <summary>
    /// All six colours differ, so a swapped mode or a swapped sky, equator or ground shows up as a
    /// failure.
    /// </summary>
    private static readonly Color GhostSky = new(0.9f, 0f, 0f), GhostEquator = new(0f, 0.9f, 0f), GhostGround = new(0f, 0f, 0.9f);
    private static readonly Color RelaxSky = new(0.5f, 0.5f, 0f), RelaxEquator = new(0f, 0.5f, 0.5f), RelaxGround = new(0.5f, 0f, 0.5f);

    private void LoadLevel(string sceneName) => LoadScene(_ =>
    {
        var controller = new GameObject("GameController").AddComponent<GameController>();
        controller.GhostMode = new ColorConfig { nameMode = "Ghost", skyColor = GhostSky, equatorColor = GhostEquator, groundColor = GhostGround };
        controller.RelaxMode = new ColorConfig { nameMode = "Relax", skyColor = RelaxSky, equatorColor = RelaxEquator, groundColor = RelaxGround };
    }, sceneName);

    public enum Ambient { Scene, Ghost, Relax }

    /// <summary>
    /// Modes 0 and 1 share the Ghost look and mode 4 takes Relax. Mode 3 changes the fog distance
    /// but keeps the scene's colours, while 2 and 7 leave both as the scene has them.
    /// </summary>
    [Theory]
    [InlineData(0, Ambient.Ghost, 20f)]
    [InlineData(1, Ambient.Ghost, 20f)]
    [InlineData(2, Ambient.Scene, SceneFogEnd)]
    [InlineData(3, Ambient.Scene, 10f)]
    [InlineData(4, Ambient.Relax, 30f)]
    [InlineData(7, Ambient.Scene, SceneFogEnd)]
    public void The_main_level_takes_the_look_of_the_mode(int mode, Ambient ambient, float fogEnd)
    {
        StaticIndexOfZerovazav.modeGame = mode;

        LoadLevel("scene1");

        var (sky, equator, ground) = ambient switch
        {
            Ambient.Ghost => (GhostSky, GhostEquator, GhostGround),
            Ambient.Relax => (RelaxSky, RelaxEquator, RelaxGround),
            _ => (SceneSky, SceneEquator, SceneGround),
        };
        Assert.True(RenderSettings.FogEnabled);
        Assert.Equal(fogEnd, RenderSettings.FogEndDistance);
        Assert.Equal(sky, RenderSettings.AmbientSkyColor);
        Assert.Equal(equator, RenderSettings.AmbientEquatorColor);
        Assert.Equal(ground, RenderSettings.AmbientGroundColor);
    }

    /// <summary>
    /// These modes each alter the look in scene1, so finding the scene's own values here shows that
    /// the scene's name matters as well as the mode.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void Another_gameplay_scene_keeps_its_own_lighting_but_gets_fog(int mode)
    {
        StaticIndexOfZerovazav.modeGame = mode;

        LoadLevel("Basement");

        Assert.True(RenderSettings.FogEnabled);
        Assert.Equal(SceneFogEnd, RenderSettings.FogEndDistance);
        Assert.Equal(SceneSky, RenderSettings.AmbientSkyColor);
        Assert.Equal(SceneGround, RenderSettings.AmbientGroundColor);
    }

    /// <summary>
    /// With nothing stored the rate is 30, as for presets 1 to 3. The unknown preset 7 leaves the
    /// rate as it was.
    /// </summary>
    [Theory]
    [InlineData(null, 30)]
    [InlineData(0, 60)]
    [InlineData(1, 30)]
    [InlineData(2, 30)]
    [InlineData(3, 30)]
    [InlineData(4, 60)]
    [InlineData(7, 45)]
    public void The_graphics_preset_picks_the_frame_rate(int? stored, int expectedFps)
    {
        if (stored is { } preset) Stores.Preferences.SetInt(GameController.GraphicSettingKey, preset);
        // A value that no preset sets, so an untouched rate can be told from a chosen one.
        Time.TargetFrameRate = 45;

        LoadLevel("scene1");

        Assert.Equal(expectedFps, Time.TargetFrameRate);
    }

    [Fact]
    public void Sleep_time_never_has_the_last_word_on_the_frame_rate()
    {
        // Preset 2 picks 30, so neither the 24 nor the 60 expected below can come from it.
        Stores.Preferences.SetInt(GameController.GraphicSettingKey, 2);
        LoadScene(_ =>
        {
            new GameObject("Awake").AddComponent<SleepTimeNever>();
            new GameObject("GameController").AddComponent<GameController>();
            new GameObject("Fps").AddComponent<SetTargetFPS>().targetFps = 24;
        });
        Assert.Equal(24, Time.TargetFrameRate);

        // Loading ends with the 24 of SetTargetFPS; a single frame later the rate is 60, so the
        // order of the components at load does not settle it.
        Tick();

        Assert.Equal(60, Time.TargetFrameRate);
        Assert.True(Host.Platform.ScreenNeverSleeps);
    }

    [Fact]
    public void Pausing_stops_game_time_and_resuming_starts_it_again()
    {
        GameController controller = null!;
        LoadScene(_ => controller = new GameObject("GameController").AddComponent<GameController>());
        Tick();

        controller.PauseGame();
        // Taken after the pause, so any time that leaks through in the next three frames breaks
        // the exact comparison.
        var before = Time.TimeSinceStart;
        Tick(3);

        Assert.True(GameController.isPaused.Value);
        Assert.Equal(before, Time.TimeSinceStart);

        controller.ResumeGame();
        // Time needs a frame to move on before the last check can see it pass the paused value.
        Tick();
        Assert.False(GameController.isPaused.Value);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Time.TimeSinceStart > before);
    }
}
