/*
 * Exercises the advert cards, the banners and the game code that asks for them, on small scenes
 * built in the test or on the real menu, credits and endings. A test brings the game into some
 * moment, makes a request through AdsManager or an in-game trigger, and reads Cards.Showing or the
 * banner places to see whether it was granted. Cards freeze time while they are up, so many checks
 * also follow the time scale and the pause state. After a card has been shown, a test must tick
 * through the provider's reload time before it can expect another.
 */
using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Scenes.Menu;
using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;
using Greasepaint.Game.Services;
using Greasepaint.Game.Tests.Characters;
using GamepadButton = Greasepaint.Engine.Input.GamepadButton;
using Key = Greasepaint.Engine.Input.Key;

namespace Greasepaint.Game.Tests.Services;

/// <summary>
/// The game's own advert cards and banners: when a card may come up, how it goes away, the app-open card at
/// start, the banners of the screens, and the places that ask for interstitials.
/// </summary>
public sealed class AdvertTests : GameTestBase
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before every one of them.
    /// Localization is static: it is reset first, so that language state from an earlier test does
    /// not reach the content booted next.
    /// </summary>
    public AdvertTests()
    {
        Engine.Localization.Localization.Reset();
        ContentBoot.Initialize();
    }

    private AdsManager Ads => Host.Runtime.State<AdsManager>();

    /// <summary>
    /// The cast is part of the test: with any provider other than the local cards, the first use
    /// fails at once.
    /// </summary>
    private LocalCardAds Cards => (LocalCardAds)Ads.Provider;

    private LocalBanners Banners => (LocalBanners)Ads.BannerDisplay!;

    /// <summary>
    /// Reads the analytics file afresh on each call, one event to a line. Before anything has been
    /// written there is no file, and the result is an empty array, so a search in it fails as an
    /// assertion and not as a file error.
    /// </summary>
    private string[] Events()
    {
        var file = Path.Combine(DataFolder, AnalyticsEventFile.FileName);
        return File.Exists(file) ? File.ReadAllLines(file) : [];
    }

    /// <summary>A screen that is not a level, with the pause screen a level has.</summary>
    private PauseMenu LoadScreenWithPause(string name = "Screen")
    {
        PauseMenu? pause = null;
        // The scene's build callback hands the pause screen out through the captured variable,
        // which must be set by the time the load and its two ticks are over.
        LoadScene(_ =>
        {
            new GameObject("Controller").AddComponent<GameController>();
            pause = PauseScreen.Build();
        }, name);
        Tick(2);
        return pause!;
    }

    /// <summary>
    /// Closes a card in the named way. Any text without a case of its own, such as "CloseButton",
    /// goes to the default branch and presses the on-screen cross.
    /// </summary>
    private void Press(string how)
    {
        switch (how)
        {
            case "Esc": Host.TapKey(Key.Escape); break;
            case "Enter": Host.TapKey(Key.Enter); break;
            case "GamepadB":
                // The pad has no tap helper here, so the button is held for one frame and let go
                // for the next, which makes a full press and leaves nothing held for later steps.
                Host.Runtime.Input.SetGamepadButton(GamepadButton.East, true);
                Tick();
                Host.Runtime.Input.SetGamepadButton(GamepadButton.East, false);
                Tick();
                break;
            default: Assert.True(Host.PressButton("CloseAd")); Tick(); break;
        }
    }

    [Theory]
    [InlineData("Esc")]
    [InlineData("Enter")]
    [InlineData("GamepadB")]
    [InlineData("CloseButton")]
    public void A_card_closes_on_every_way_out_and_the_key_that_closed_it_does_nothing_else(string how)
    {
        var pause = LoadScreenWithPause();
        // Locked beforehand, so that the test can see the card free the cursor and its closing
        // lock it again.
        Host.Runtime.Input.CursorLocked = true;
        Ads.ShowGenericVideoAd();
        Tick();
        Assert.NotNull(Cards.Showing);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Host.Runtime.Input.CursorLocked);

        Press(how);

        Assert.Null(Cards.Showing);
        // Esc also opens the pause screen. If the press that closed the card reached the game as
        // well, the pause screen would be open here.
        Assert.False(pause.IsOpen);
        Assert.False(GameController.isPaused.Value);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Host.Runtime.Input.CursorLocked);
        // The next Esc is the game's again.
        Host.TapKey(Key.Escape);
        Assert.True(pause.IsOpen);
    }

    [Fact]
    public void A_card_closed_over_an_open_pause_screen_leaves_the_game_paused()
    {
        var pause = LoadScreenWithPause();
        Host.TapKey(Key.Escape);
        Assert.True(pause.IsOpen);
        Ads.ShowGenericVideoAd();
        Tick();
        Assert.NotNull(Cards.Showing);
        // Two things could answer this Esc, the card and the pause screen beneath it. Only the
        // card may: otherwise the game would resume, and the time scale below would be 1 and not
        // 0.
        Host.TapKey(Key.Escape);
        Assert.Null(Cards.Showing);
        Assert.True(pause.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void In_a_level_no_card_comes_up_in_the_first_minute_of_play_and_paused_time_is_not_play()
    {
        // The same small screen under the main level's name: the name is what makes the quiet
        // first minute apply, as the default name shows a card after a few frames.
        LoadScreenWithPause(GameplayScenesName);
        Ads.ShowGenericVideoAd();
        Assert.Null(Cards.Showing);

        // Three minutes paused: still not a minute of play.
        Host.TapKey(Key.Escape);
        TickSeconds(180f);
        Host.TapKey(Key.Escape);
        Ads.ShowGenericVideoAd();
        Assert.Null(Cards.Showing);

        // Stops one second short of the limit, which leaves room for the few frames already played
        // around the pause. The 1.2 seconds that follow then carry play 0.2 seconds or more past
        // it.
        TickSeconds(AdMoments.QuietSecondsOfPlay - 1f);
        Ads.ShowGenericVideoAd();
        Assert.Null(Cards.Showing);
        // No reload wait is needed: the refused requests above used up no card.
        TickSeconds(1.2f);
        Ads.ShowGenericVideoAd();
        Assert.NotNull(Cards.Showing);
    }

    private const string GameplayScenesName = Greasepaint.Game.Flow.GameplayScenes.MainLevel;

    [Theory]
    [InlineData("chased", false)]
    [InlineData("dying", false)]
    [InlineData("dead", false)]
    [InlineData("calm", true)]
    public void No_card_comes_up_while_the_player_is_in_danger(string moment, bool shown)
    {
        var hunt = new HuntFixture();
        LoadScene(_ => hunt.Build(new Vector3(0, 0, 0), 0f, new Vector3(0, 0, -30f), 0f), "Yard");
        hunt.Find();
        Tick(2);
        // Each state is set by hand, in place of a real chase or catch, so that a case depends on
        // one condition alone.
        switch (moment)
        {
            case "chased": hunt.Agent.Following = hunt.Player; break;
            case "dying": hunt.Lives.OnDie(); break;
            case "dead": hunt.Lives.isDead.Value = true; break;
            default: hunt.Agent.Following = null; break;
        }
        // The danger check is tested apart from the card, so a failure tells which of the two is
        // wrong. For "calm", shown is true and the danger must be false.
        Assert.Equal(!shown, AdMoments.PlayerInDanger());

        Ads.ShowGenericVideoAd();
        Assert.Equal(shown, Cards.Showing is not null);
        // The player's own request is not held back: a rewarded card always comes.
        Cards.Showing?.Close();
        // Waits out the reload in frames. The cast cuts off the fraction, so the 2 makes up for it
        // with a frame to spare: a quotient of 119.9 becomes 119, then 121.
        Tick((int)(Cards.ReloadSeconds / FrameTime) + 2);
        Ads.ShowRewardAd(() => { });
        Assert.NotNull(Cards.Showing);
    }

    [Fact]
    public void No_card_comes_up_over_a_keypad_being_typed_on()
    {
        var hunt = new HuntFixture();
        LoadScene(_ => hunt.Build(new Vector3(0, 0, 0), 0f, new Vector3(0, 0, -30f), 0f), "Yard");
        hunt.Find();
        Tick(2);

        Greasepaint.Game.World.PanelFocus.Open();
        Ads.ShowGenericVideoAd();
        Assert.Null(Cards.Showing);

        Greasepaint.Game.World.PanelFocus.Close();
        // Two frames are enough, as the request refused during typing left the loaded card unused.
        Tick(2);
        Ads.ShowGenericVideoAd();
        Assert.NotNull(Cards.Showing);
    }

    [Fact]
    public void The_app_open_card_shows_at_start_once_a_run_and_its_close_gives_back_the_time_scale_in_force()
    {
        // Must come before the menu loads: with the first start's screens still to be shown, the
        // app-open card is withheld.
        PastFirstStart();
        SceneCatalog.RegisterAll(Host.Scenes);
        Host.Load(MenuScene.Name);
        Tick(2);
        var appOpen = GameObject.FindObjectOfType<AppOpen>()!;
        Assert.NotNull(Cards.Showing);
        Assert.True(appOpen.isShowingAppOpenAd);
        Assert.Equal(0f, Time.TimeScale);
        Host.TapKey(Key.Escape);
        Assert.Null(Cards.Showing);
        Assert.False(appOpen.isShowingAppOpenAd);
        // A card serves for one showing; once closed, it is dropped and not kept for the next.
        Assert.Null(appOpen.appOpenAd);
        Assert.Equal(1f, Time.TimeScale);

        // Back in the menu later in the run: no second card.
        Host.Load(MenuScene.Name);
        Tick(2);
        Assert.Null(Cards.Showing);
    }

    [Fact]
    public void A_first_start_shows_no_app_open_card_over_its_warning_and_brightness_screen_nor_after_them()
    {
        SceneCatalog.RegisterAll(Host.Scenes);
        Host.Load(MenuScene.Name);
        Tick(2);
        Assert.True(GameObject.FindObjectOfType<Greasepaint.Game.Settings.FirstStartGate>()!.WarningShown);
        Assert.Null(Cards.Showing);
        Assert.True(Host.PressButton("WarningContinueButton"));
        Tick();
        Assert.True(Host.PressButton("CalibrationDoneButton"));
        Tick(2);
        Assert.Null(Cards.Showing);
    }

    /// <summary>
    /// Marks both the warning and the brightness screen as done. Call it before loading a scene
    /// that leads to the menu, so that the menu finds the marks when it starts.
    /// </summary>
    private static void PastFirstStart()
    {
        Stores.Preferences.SetInt(Greasepaint.Game.Settings.FirstStartGate.WarningSeenKey, 1);
        Stores.Preferences.SetInt(Greasepaint.Game.Settings.FirstStartGate.BrightnessSetKey, 1);
    }

    [Fact]
    public void The_app_open_card_belongs_to_the_first_scene_of_the_run_only()
    {
        LoadScreenWithPause("Elsewhere");
        SceneCatalog.RegisterAll(Host.Scenes);
        Host.Load(MenuScene.Name);
        Tick(2);
        Assert.Null(Cards.Showing);
    }

    [Fact]
    public void An_app_open_card_dismissed_over_a_paused_game_leaves_it_paused_and_one_that_fails_leaves_time_alone()
    {
        AppOpen? appOpen = null;
        LoadScene(_ =>
        {
            new GameObject("Controller").AddComponent<GameController>();
            appOpen = new GameObject("Ads").AddComponent<AppOpen>();
            // With this flag off, the card is loaded but does not show itself, as the two checks
            // after the ticks confirm. The test then picks the moment to show it.
            appOpen.FirstTimeforeground = false;
        }, "Start");
        Tick(2);
        Assert.NotNull(appOpen!.appOpenAd);
        Assert.Null(Cards.Showing);

        // Pausing sets the time scale to 0 before the card comes up, so 0 is also what closing the
        // card has to give back; a fixed return to 1 would set the paused game running.
        GameController.SetPaused(true);
        appOpen.ShowAppOpenAd();
        Assert.NotNull(Cards.Showing);
        Assert.True(Host.PressButton("CloseAd"));
        Tick();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Null(appOpen.appOpenAd);

        // Another card on screen: this one fails to show, is let go, and the time scale stays as it was.
        GameController.SetPaused(false);
        // The first card was dropped when it closed, so another has to be loaded before a failed
        // showing can be tested.
        appOpen.LoadAd();
        Tick((int)(Cards.ReloadSeconds / FrameTime) + 2);
        Ads.ShowRewardAd(() => { });
        // Read while the reward card is already up, so the comparison at the end holds whatever
        // scale that card has set: the failed showing must simply not alter it.
        var scale = Time.TimeScale;
        appOpen.ShowAppOpenAd();
        Assert.False(appOpen.isShowingAppOpenAd);
        Assert.Null(appOpen.appOpenAd);
        Assert.Equal(scale, Time.TimeScale);
    }

    /// <summary>
    /// The two cases lie six minutes on either side of the four-hour limit. From 20:00, 3.9 hours
    /// lead to 23:54 and 4.1 hours to 00:06 on the following day, so the second also crosses
    /// midnight.
    /// </summary>
    [Theory]
    [InlineData(3.9, true)]
    [InlineData(4.1, false)]
    public void An_app_open_card_ready_for_more_than_four_hours_is_not_shown(double hours, bool shown)
    {
        var clock = new FixedWallClock(new DateTime(2024, 3, 1, 20, 0, 0, DateTimeKind.Utc));
        // The clock goes in before the scene is built, so that the card's loading and its showing
        // are timed by the same clock.
        Host.Runtime.WallClock = clock;
        AppOpen? appOpen = null;
        LoadScene(_ => (appOpen = new GameObject("Ads").AddComponent<AppOpen>()).FirstTimeforeground = false, "Start");
        Tick(2);
        clock.UtcNow += TimeSpan.FromHours(hours);
        appOpen!.ShowAppOpenAd();
        Assert.Equal(shown, Cards.Showing is not null);
    }

    [Fact]
    public void The_pause_screen_draws_its_banner_clear_of_every_button_and_takes_it_away_on_resume()
    {
        var pause = LoadScreenWithPause();
        var hudButton = UiKit.Button(UiKit.Canvas("Hud", 0), "InteractButton", UiKit.BottomRight, new Vector2(-260, 320), new Vector2(230, 230), "Use");
        Tick();
        Assert.False(Banners.IsDrawn(BannerPlace.BottomCentre, box: false));
        Host.TapKey(Key.Escape);
        Tick(2);
        Assert.True(Ads.IsBannerShown(BannerPlace.BottomCentre));
        // The banner's first child is the strip itself, and its rectangle is the one measured
        // against the buttons.
        var strip = Banners.Drawn(BannerPlace.BottomCentre, box: false)!.Transform.Children[0].GameObject;
        var area = strip.GetComponent<RectTransform>()!.ScreenRect;
        // An empty rectangle in a corner of the screen might overlap nothing, and the loop would
        // then pass without having tested a banner.
        Assert.True(area.Width > 0);
        foreach (var button in GameObject.FindObjectsOfType<Button>())
            Assert.False(Overlap(area, button.GetComponent<RectTransform>()!.ScreenRect), $"the banner covers {button.GameObject.Name}");
        Assert.NotNull(hudButton);

        pause.Resume();
        Tick();
        Assert.False(Banners.IsDrawn(BannerPlace.BottomCentre, box: false));
        Assert.False(Ads.IsBannerShown(BannerPlace.BottomCentre));
    }

    [Fact]
    public void A_banner_that_would_cover_a_button_is_held_back()
    {
        LoadScene(_ => UiKit.Button(UiKit.Canvas("Hud", 0), "RateButton", UiKit.BottomLeft, new Vector2(190, 80), new Vector2(300, 76), "Menu.Rate"), "Links");
        Tick();
        Ads.reqBannerAdBottomLeft();
        Ads.reqBannerAdBottomRight();
        // The number picks the corner: 7 draws the box at the top right, and 6, further down, at
        // the top left. The refusal at the bottom left does not stop the requests after it.
        Ads.ShowBoxBanner(7);
        Assert.False(Banners.IsDrawn(BannerPlace.BottomLeft, box: false));
        Assert.True(Log.Contains("held back: it would cover the button RateButton"));
        Assert.True(Banners.IsDrawn(BannerPlace.BottomRight, box: false));
        Assert.True(Banners.IsDrawn(BannerPlace.TopRight, box: true));
        // The box moves: the one at its old place goes.
        Ads.ShowBoxBanner(6);
        Assert.False(Banners.IsDrawn(BannerPlace.TopRight, box: true));
        Assert.True(Banners.IsDrawn(BannerPlace.TopLeft, box: true));
        Ads.HideBannerAdBox();
        Assert.False(Banners.IsDrawn(BannerPlace.TopLeft, box: true));
    }

    [Fact]
    public void The_menus_settings_send_their_placement_and_ask_for_an_interstitial()
    {
        // A player past the first start's screens, which hide the menu and so its banner.
        PastFirstStart();
        SceneCatalog.RegisterAll(Host.Scenes);
        Host.Load(MenuScene.Name);
        Tick(2);
        Host.TapKey(Key.Escape); // the app-open card
        // The app-open card has just been used, so the provider needs its reload time before the
        // settings button can bring up an interstitial.
        Tick((int)(Cards.ReloadSeconds / FrameTime) + 2);
        Assert.True(Banners.IsDrawn(BannerPlace.TopRight, box: false));

        Assert.True(Host.PressButton("SettingsButton"));
        // The quotes are part of the search, so a longer placement name that merely contains this
        // one does not match.
        Assert.Contains(Events(), l => l.Contains("\"" + MenuScene.MenuSettingsPlacement + "\""));
        Assert.NotNull(Cards.Showing);
        Assert.True(GameObject.FindObjectOfType<Greasepaint.Game.Settings.CanvasSetting>()!.IsOpen);
    }

    [Fact]
    public void A_key_interstitial_asks_after_seven_tenths_of_a_second_of_game_time()
    {
        // The scene is not a level, so the quiet first minute cannot be what holds the card back;
        // only the delay is measured.
        LoadScene(_ =>
        {
            new GameObject("Controller").AddComponent<GameController>();
            new GameObject("Key").AddComponent<KeyInetrstitial>();
        }, "Credits");
        // Two seconds would be well past the delay if real time counted. Paused, they add nothing,
        // and the wait still has to run in full afterwards.
        GameController.SetPaused(true);
        TickSeconds(2f);
        Assert.Null(Cards.Showing);
        GameController.SetPaused(false);
        TickSeconds(KeyInetrstitial.DelaySeconds - 0.1f);
        Assert.Null(Cards.Showing);
        // Together with the wait before it, this reaches 0.1 seconds past the delay.
        TickSeconds(0.2f);
        Assert.NotNull(Cards.Showing);
    }

    [Fact]
    public void The_credits_show_the_houses_own_card_which_its_cross_puts_away()
    {
        SceneCatalog.RegisterAll(Host.Scenes);
        Host.Load(Greasepaint.Content.Scenes.Credits.CreditsScene.Name);
        Tick(2);
        var ads = GameObject.FindObjectOfType<CustomeAds>()!;
        Assert.True(ads.nativeAdPanel!.ActiveSelf);
        Assert.True(Host.PressButton("CloseNativeAd"));
        Tick();
        Assert.False(ads.nativeAdPanel.ActiveSelf);
        // No banner of its own: the lists run down to the bottom corners.
        Assert.False(Ads.IsBannerShown(BannerPlace.BottomLeft));
        ads.showbanner();
        Assert.True(Ads.IsBannerShown(BannerPlace.BottomLeft));
        ads.Hidebanner();
        Assert.False(Ads.IsBannerShown(BannerPlace.BottomLeft));
    }

    [Theory]
    [InlineData(Greasepaint.Content.Scenes.Dead.DeadScenes.Cellar)]
    [InlineData(Greasepaint.Content.Scenes.Dead.DeadScenes.Attic)]
    [InlineData(Greasepaint.Content.Scenes.Dead.DeadScenes.Circus)]
    public void An_ending_shot_shows_the_bottom_left_banner_and_takes_it_away_when_the_game_goes_back_to_its_start(string ending)
    {
        // The ending leads back to the menu, which should come up without the first start's
        // screens.
        PastFirstStart();
        SceneCatalog.RegisterAll(Host.Scenes);
        Host.Load(ending);
        Tick(2);
        Assert.True(Ads.IsBannerShown(BannerPlace.BottomLeft));
        Assert.True(Banners.IsDrawn(BannerPlace.BottomLeft, box: false));
        // Runs two seconds past the end of the shot, to leave time for the change to the menu.
        TickSeconds(Greasepaint.Content.Scenes.Dead.DeadScenes.ShotSeconds + 2f);
        Assert.Equal(MenuScene.Name, Host.Runtime.Scenes.ActiveScene!.Name);
        // The request and the drawing are checked apart, because a banner may be asked for and
        // still not be drawn.
        Assert.False(Ads.IsBannerShown(BannerPlace.BottomLeft));
        Assert.False(Banners.IsDrawn(BannerPlace.BottomLeft, box: false));
    }

    /// <summary>
    /// True if the rectangles share some area. The comparisons are strict, so edges that only touch
    /// do not count: if a ends at X 100 and b starts there, 100 &lt; 100 is false.
    /// </summary>
    private static bool Overlap(Engine.Mathematics.Rect a, Engine.Mathematics.Rect b) =>
        a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
