/*
 * Runs the real menu scene on a headless host and checks what its buttons, settings and first
 * start do to scenes, preferences, the save and opened links. Tests call OpenMenu, then press
 * buttons by name or call components directly, and let ticks pass before checking delayed effects.
 * State that the menu must react to while loading, such as the system language or a paused game,
 * has to be set before OpenMenu. Time scale, pause flag and language are static, so a test that
 * changes them affects whatever runs next.
 */
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Menu;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.Services;
using Greasepaint.Game.Settings;

namespace Greasepaint.Game.Tests.Flow;

/// <summary>The game's own menu scene, started as the program starts it.</summary>
public sealed class MenuTests : GameTestBase
{
    /// <summary>
    /// Brings the menu to the point where a player can use it. The preferences are written before
    /// the load because the first start's screens depend on them, and the card must be closed
    /// before a test presses anything. The assertion makes a missing card fail here rather than let
    /// Escape reach the menu.
    /// </summary>
    private void OpenMenu()
    {
        Engine.Localization.Localization.Reset();
        // A player past the first start's screens, so the app-open card greets the start; the player closes it.
        Engine.Storage.Stores.Preferences.SetInt(Greasepaint.Game.Settings.FirstStartGate.WarningSeenKey, 1);
        Engine.Storage.Stores.Preferences.SetInt(Greasepaint.Game.Settings.FirstStartGate.BrightnessSetKey, 1);
        ContentStart.Load(Host, MenuScene.Name, 2);
        Assert.NotNull(((Engine.Ads.LocalCardAds)Host.Runtime.State<Engine.Ads.AdsManager>().Provider).Showing);
        Host.TapKey(Engine.Input.Key.Escape);
    }

    private static Button Button(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    /// <summary>
    /// A recorded name is used only if it is a gameplay scene. The menu, a dialog or a loading
    /// screen falls back to scene1, as does a save that holds no scene name.
    /// </summary>
    [Theory]
    [InlineData("scene1", "scene1")]
    [InlineData("Basement", "Basement")]
    [InlineData("Menu", "scene1")]
    [InlineData("DialogDerazuv", "scene1")]
    [InlineData("LoadingScene1", "scene1")]
    [InlineData(null, "scene1")]
    public void Continue_opens_only_a_gameplay_scene_of_the_build(string? recorded, string expected)
    {
        OpenMenu();
        // The null case still writes a save, under another key, so it covers progress without a
        // recorded scene rather than no save at all.
        if (recorded is null) Stores.Save.Save("some progress", true);
        else Stores.Save.Save(SaveKeys.SceneName, recorded);
        Assert.Equal(expected, ButtonContinue.SceneToContinue(Host.Scenes));
    }

    [Fact]
    public void Play_over_a_saved_game_asks_first_and_keeping_it_starts_nothing()
    {
        // Any saved key makes a game worth asking about; this one is also checked at the end to
        // show that cancelling kept the save.
        Stores.Save.Save("some progress", true);
        Stores.Preferences.SetInt(CanvasModeGame.IntroShownKey, 1);
        OpenMenu();
        var confirm = GameObject.FindObjectOfType<CanvasModeGame>()!.newGameConfirm!;
        Assert.False(confirm.ActiveSelf);
        Assert.True(Host.PressButton("PlayButton"));
        Assert.True(confirm.ActiveSelf);
        Assert.True(Host.PressButton("CancelNewGameButton"));
        // Leaves time for a delayed scene change, so a game started in spite of Cancel would be
        // noticed.
        TickSeconds(3.5f);
        Assert.Equal(MenuScene.Name, Host.Scenes.ActiveSceneName);
        Assert.True(Stores.Save.KeyExists("some progress"));
    }

    [Fact]
    public void A_menu_loaded_again_keeps_its_own_systems()
    {
        // The analytics survive scene loads and a second one removes its own object: that must not take the
        // menu's configuration and first-start gate with it.
        OpenMenu();
        Host.Load(MenuScene.Name);
        // The ticks let the duplicate analytics object remove itself before the objects are
        // counted.
        Tick(2);
        var config = GameObject.FindObjectOfType<Game.Core.GameConfig>()!;
        // The static instance must point to the configuration in the scene now loaded, not to one
        // left from the first load.
        Assert.Same(config, Game.Core.GameConfig.instance);
        Assert.NotEmpty(config.graphicParams);
        Assert.Single(GameObject.FindObjectsOfType<FirstStartGate>());
        Assert.Single(GameObject.FindObjectsOfType<AnalyticsManager>());
    }

    [Fact]
    public void A_menu_reached_from_a_paused_game_runs_at_normal_speed()
    {
        // Both pause states are set before the load, since it is opening the menu that has to
        // clear them.
        Time.TimeScale = 0f;
        Game.Core.GameController.isPaused.Value = true;
        OpenMenu();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Game.Core.GameController.isPaused.Value);
    }

    [Fact]
    public void The_first_apply_without_a_choice_applies_the_marked_preset_and_stores_it()
    {
        OpenMenu();
        var graphics = GameObject.FindObjectOfType<GraphicSetting>(true)!;
        // Preset 1 is already stored and marked once the menu is open, before the panel is used;
        // the last assertion checks that applying it keeps that number.
        Assert.Equal(1, Stores.Preferences.GetInt("GraphicSetting"));
        Assert.True(graphics.dots[1].Enabled);
        Assert.False(graphics.dots[0].Enabled);
        // Clears the frame rate so that the 30 read below can come only from applying the preset.
        Time.TargetFrameRate = 0;

        graphics.ActivatePanel();
        // Waits out the overlay, with 0.1 s to spare, before reading the applied settings.
        TickSeconds(GraphicSetting.ShowOverlaySeconds + 0.1f);
        Assert.Equal(30, Time.TargetFrameRate);
        Assert.Equal("Medium", RenderSettings.Quality.Name);
        Assert.Equal(1, Stores.Preferences.GetInt("GraphicSetting"));
    }

    [Fact]
    public void A_preset_chosen_but_not_applied_changes_nothing()
    {
        OpenMenu();
        var graphics = GameObject.FindObjectOfType<GraphicSetting>(true)!;
        var before = RenderSettings.Quality;
        // Only selects the preset; without ActivatePanel neither the quality object nor the stored
        // number may change, even after four seconds.
        graphics.SetQuality(3);
        TickSeconds(4f);
        Assert.Same(before, RenderSettings.Quality);
        Assert.Equal(1, Stores.Preferences.GetInt("GraphicSetting"));
    }

    /// <summary>
    /// The system's name for a language can differ from the game's, as with Thai and Thailand. A
    /// system language with no match, known or invented, gives English.
    /// </summary>
    [Theory]
    [InlineData("Thai", "Thailand")]
    [InlineData("Arabic", "Arabic")]
    [InlineData("ChineseSimplified", "English")]
    [InlineData("Klingon", "English")]
    public void The_first_start_follows_the_system_language_and_stores_it(string system, string expected)
    {
        Host.Platform.SystemLanguage = system;
        OpenMenu();
        Assert.Equal(expected, Stores.Preferences.GetString("Language"));
        Assert.Equal(expected, Engine.Localization.Localization.CurrentLanguage);
        // The language is static, so it is set back to keep Thai or Arabic texts out of later
        // tests.
        Engine.Localization.Localization.SetLanguage("English");
    }

    [Fact]
    public void The_links_open_the_store_the_maker_and_a_support_mail_and_nothing_but_web_and_mail()
    {
        OpenMenu();
        Assert.True(Host.PressButton("RateButton"));
        Assert.True(Host.PressButton("MoreGamesButton"));
        Assert.True(Host.PressButton("SupportButton"));
        // Compares the whole list, so the order of the presses and the absence of extra links
        // count too.
        Assert.Equal([GameLinks.StoreListing, GameLinks.DeveloperPage, "mailto:" + GameLinks.SupportMail + "?subject=&body="], Host.Platform.OpenedUrls);

        Assert.False(OutsideLinks.Open("file:///etc/passwd"));
        Assert.False(OutsideLinks.Open("javascript:alert(1)"));
        Assert.True(OutsideLinks.Open(SendEmail.MailLink("")));
        Assert.Equal("mailto:?subject=&body=", Host.Platform.OpenedUrls[^1]);
        // Three buttons and one mail link make four; the two refused addresses left no entry.
        Assert.Equal(4, Host.Platform.OpenedUrls.Count);
    }

    [Fact]
    public void The_menu_shows_the_version_and_the_credits_list_everyone_and_lead_back()
    {
        OpenMenu();
        Assert.Equal("Ver " + Engine.Hosting.Application.Version, GameObject.Find("Version")!.GetComponent<TextLabel>()!.Text);
        Assert.True(Host.PressButton("CreditsButton"));
        Tick(3);
        Assert.Equal("Credits", Host.Scenes.ActiveSceneName);
        var lines = GameObject.Find("Translators")!.Transform.Children;
        // These totals follow the credits' content, so adding or removing a name means changing
        // the number here.
        Assert.Equal(20, lines.Count);
        Assert.Equal(4, GameObject.Find("VideoCreators")!.Transform.Children.Count);
        Assert.Equal(6, GameObject.Find("Testers")!.Transform.Children.Count);
        Assert.True(Host.PressButton("BackButton"));
        Tick();
        Assert.Equal(MenuScene.Name, Host.Scenes.ActiveSceneName);
    }
}
