using Greasepaint.Content;
using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Content.Scenes.Menu;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Core;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Player;
using Greasepaint.Game.Tests.Scenes;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Tests.Player;

/// <summary>
/// The lives of each mode: a new game starts with its mode's lives, on the hearts and in the save; a continued game,
/// the cellar after the house, and a game stopped without a goodbye keep the count the player had; the menu says
/// how many lives the chosen mode gives.
/// </summary>
public sealed class ModeLivesTests : Scene1TestBase
{
    public static TheoryData<int, int> ModesAndLives => new()
    {
        { StaticIndexOfZerovazav.Ghost, 3 },
        { StaticIndexOfZerovazav.Baby, 3 },
        { StaticIndexOfZerovazav.Adult, 2 },
        { StaticIndexOfZerovazav.Nightmare, 1 },
        // Relax sets none: the level's configured three.
        { StaticIndexOfZerovazav.Relax, 3 },
    };

    [Theory]
    [MemberData(nameof(ModesAndLives))]
    public void A_new_game_starts_with_its_modes_lives_on_the_hearts_and_in_the_save(int mode, int lives)
    {
        StaticIndexOfZerovazav.modeGame = mode;
        LoadLevel();
        Assert.Equal(lives, PlayerDie.Instance!.playerLives);
        var hearts = HeartHandler.Instance!;
        Assert.Equal(lives, hearts.PlayerLive);
        Assert.Equal([true, lives >= 2, lives >= 3], new[] { hearts.Heart1!.ActiveSelf, hearts.Heart2!.ActiveSelf, hearts.Heart3!.ActiveSelf });
        // On disk before any pause, so a game stopped at once continues with them.
        Assert.Equal(lives, new SaveStore(Stores.Save.FilePath).Load<int>(Scene1Guids.PlayerLives));
    }

    [Theory]
    [InlineData(StaticIndexOfZerovazav.Baby, 1)]
    [InlineData(StaticIndexOfZerovazav.Nightmare, 3)]
    public void A_continued_game_keeps_its_saved_lives_not_its_modes(int mode, int saved)
    {
        StaticIndexOfZerovazav.modeGame = mode;
        Stores.Save.Save(Scene1Guids.PlayerLives, saved);
        LoadLevel();
        Assert.Equal(saved, PlayerDie.Instance!.playerLives);
        Assert.Equal(saved, HeartHandler.Instance!.PlayerLive);
    }

    [Fact]
    public void A_life_lost_in_the_house_stays_lost_in_the_cellar_and_in_a_game_stopped_without_a_goodbye()
    {
        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Adult;
        LoadLevel();
        PlayerDie.Instance!.OnDie();
        Host.Tick(5);
        Assert.Equal(1, PlayerDie.Instance.playerLives);

        // Down to the cellar, as the dialog after the rescue leads: the same game, one life left.
        Host.Load(BasementBuilder.Name);
        Host.Tick(5);
        Assert.Equal(1, PlayerDie.Instance!.playerLives);
        Assert.Equal(1, HeartHandler.Instance!.PlayerLive);

        // The program stops with neither a pause nor a quit; the next run continues the saved game, whose
        // mode (Adult) comes back over the menu's own choice, with its one life.
        Host.Runtime.Shutdown();
        using var second = new HeadlessHost(seed: 2, frameTime: FrameTime, dataDir: DataFolder);
        ContentStart.Load(second, Scene1Builder.Name, 5);
        Assert.Equal(StaticIndexOfZerovazav.Adult, StaticIndexOfZerovazav.modeGame);
        Assert.Equal(1, PlayerDie.Instance!.playerLives);
        Assert.Equal(1, HeartHandler.Instance!.PlayerLive);
        EngineRuntime.Current = Host.Runtime;
    }

    [Fact]
    public void A_catch_while_a_story_dialog_holds_the_screen_takes_no_life()
    {
        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Adult;
        LoadLevel();
        var player = PlayerDie.Instance!;
        var dialog = new GameObject("Dialog").AddComponent<CanvasDialog>();
        Host.Tick();
        player.OnDie();
        Assert.False(player.IsDying);
        Assert.Equal(2, player.playerLives);

        GameObject.Destroy(dialog.GameObject);
        Host.Tick();
        player.OnDie();
        Assert.True(player.IsDying);
        Assert.Equal(1, player.playerLives);
    }

    [Fact]
    public void The_menu_shows_the_lives_of_the_chosen_mode_in_the_players_language()
    {
        Strings.Reset();
        Stores.Preferences.SetInt(Game.Settings.FirstStartGate.WarningSeenKey, 1);
        Stores.Preferences.SetInt(Game.Settings.FirstStartGate.BrightnessSetKey, 1);
        ContentStart.Load(Host, MenuScene.Name, 2);
        Host.TapKey(Engine.Input.Key.Escape);
        var lives = GameObject.FindObjectOfType<CanvasModeGame>()!.livesText!;
        Assert.True(lives.GameObject.ActiveInHierarchy);

        (string Button, string English)[] modes =
        [
            ("GhostButton", "3 lives"), ("BabyButton", "3 lives"), ("AdultButton", "2 lives"), ("NightmareButton", "1 life"), ("RelaxButton", "3 lives"),
        ];
        foreach (var (button, english) in modes)
        {
            Assert.True(Host.PressButton(button));
            Assert.Equal(english, lives.Text);
        }

        // A change of language rewrites the line, in that language's own form of the count.
        Assert.True(Host.PressButton("NightmareButton"));
        Assert.True(Strings.SetLanguage("Russian"));
        Assert.Equal("1 жизнь", lives.Text);
        Assert.True(Host.PressButton("AdultButton"));
        Assert.Equal("2 жизни", lives.Text);
        Strings.Reset();
    }
}
