/*
 * Checks the components that react to the game mode, a static value on StaticIndexOfZerovazav that
 * tests set before they load a scene. A component acts while its scene loads or in the ticks
 * after, so a test sets the mode, loads, ticks where needed, then reads the object, the mode or
 * the save store. Some tests load twice against the same store, because what the first load saved
 * steers the second.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Tests.Core;

public sealed class ModePropsTests : GameTestBase
{
    /// <summary>
    /// The builder callback hands the prop out through a local, so the reference stays usable after
    /// the prop is destroyed, and Alive() tells the two cases apart.
    /// </summary>
    private GameObject LoadSceneWithProp()
    {
        GameObject prop = null!;
        LoadScene(_ => prop = new GameObject("Skeleton").WithComponent<HorrorThing>());
        Tick(2);
        return prop;
    }

    [Fact]
    public void A_game_saved_in_relax_mode_keeps_the_scary_props_away_in_later_modes()
    {
        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Relax;
        Assert.False(LoadSceneWithProp().Alive());
        Assert.Equal(4, Stores.Save.Load<int>(HorrorThing.RelaxSavedKey));

        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Adult;
        Assert.False(LoadSceneWithProp().Alive());

        // The mode is still Adult, which removed the prop a moment ago. Only the save file has
        // gone, so the stored mark and not the current mode kept the prop away.
        Stores.Save.DeleteFile();
        Assert.True(LoadSceneWithProp().Alive());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 9)]
    [InlineData(2, 9)]
    [InlineData(3, 9)]
    [InlineData(4, 9)]
    public void Only_the_ghost_mode_takes_the_player_off_the_enemy_layer(int mode, int expectedLayer)
    {
        StaticIndexOfZerovazav.modeGame = mode;
        GameObject player = null!;
        LoadScene(_ =>
        {
            // The player starts on layer 9, so an expected 9 means untouched, and only mode 0
            // moves it to 0.
            player = new GameObject("Player") { Layer = 9 };
            player.AddComponent<PlayerSettingMode>();
        });
        Tick();

        Assert.Equal(expectedLayer, player.Layer);
    }

    [Fact]
    public void The_mode_is_stored_with_a_new_game_and_restored_from_a_saved_one()
    {
        const string key = "2f0c6a4e-1f53-4b6e-9d1e-7a8f5b2c3d4e";
        // A fixed key makes both loads use the same save entry. A generated one would differ per
        // object, and the second load would find nothing.
        void Load() => LoadScene(_ => new GameObject("Mode").AddComponent<ModeSettingEnviroment>().guid = key);

        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Nightmare;
        Load();
        Assert.Equal(3, Stores.Save.Load<int>(key));

        // The second load finds the stored 3 and puts Nightmare back over Baby.
        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Baby;
        Load();
        Assert.Equal(StaticIndexOfZerovazav.Nightmare, StaticIndexOfZerovazav.modeGame);
    }

    [Fact]
    public void A_save_file_without_the_mode_key_leaves_the_mode_alone()
    {
        // An unrelated entry makes the save file exist without holding the component's key.
        Stores.Save.Save("SceneName", "scene1");
        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Adult;

        LoadScene(_ => new GameObject("Mode").AddComponent<ModeSettingEnviroment>());

        Assert.Equal(StaticIndexOfZerovazav.Adult, StaticIndexOfZerovazav.modeGame);
    }

    [Fact]
    public void Every_new_object_gets_its_own_key_text()
    {
        var a = new ModeSettingEnviroment().guid;
        var b = new ModeSettingEnviroment().guid;

        Assert.NotEqual(a, b);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", a);
    }

    [Fact]
    public void The_last_game_config_created_is_published_and_the_log_overlay_goes()
    {
        GameConfig second = null!;
        GameObject overlay = null!;
        LoadScene(_ =>
        {
            new GameObject("Config A").AddComponent<GameConfig>();
            second = new GameObject("Config B").AddComponent<GameConfig>();
            overlay = new GameObject("LogOverlay").WithComponent<OnScreenLogViewer>();
        });
        Tick();

        Assert.Same(second, GameConfig.instance);
        Assert.Equal(3, GameConfig.instance!.PlayerLive);
        Assert.False(overlay.Alive());
    }
}
