using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.Tweening;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;
using Greasepaint.Game.Services;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Flow;

/// <summary>
/// The menu's mode choice and Play: five mode buttons, the chosen mode's description, lives and mark, and the start
/// of a game (the introduction the first time, the house afterwards). With a saved game, Play first asks
/// whether to start over; a confirmed new game clears the save file, so the mode just chosen is the one played
/// rather than the saved game's.
/// </summary>
public sealed class CanvasModeGame : Behaviour
{
    public const float PlayFadeSeconds = 3f;
    public const string IntroShownKey = "stxxx";
    public const string IntroScene = "Intro";

    public static readonly Color HardModeColour = new(1, 0, 0, 1);
    public static readonly Color RelaxColour = new(0, 1, 0, 1);

    private static readonly string[] DescriptionKeys =
    [
        "Menu.ModeDescription.Ghost",
        "Menu.ModeDescription.Baby",
        "Menu.ModeDescription.Adult",
        "Menu.ModeDescription.Nightmare",
        "Menu.ModeDescription.Relax",
    ];

    // The lives line of each count a new game can start with; a count without a line shows none.
    private static readonly string[] LivesKeys = ["", "Menu.Lives.1", "Menu.Lives.2", "Menu.Lives.3"];

    public TextLabel? descriptionText;

    /// <summary>The lives a new game in the chosen mode starts with, under its description.</summary>
    public TextLabel? livesText;
    public Button? ghostButton;
    public Button? babyButton;
    public Button? adultButton;
    public Button? nightmareButton;
    public Button? relaxButton;
    public Button? playButton;
    public TextLabel[] imageDot = [];
    public Image? loadingPanel;
    public string mode = "mode";

    /// <summary>The description is broken into lines of at most this many characters; 0 leaves it on one line.</summary>
    public int descriptionColumns;

    /// <summary>The question shown when Play is pressed while a saved game exists; hidden until then.</summary>
    public GameObject? newGameConfirm;
    public Button? confirmNewGameButton;
    public Button? cancelNewGameButton;

    private int shownMode = -1;
    private bool starting;

    protected override void OnCreate()
    {
        Application.ScreenNeverSleeps = true;
        // A pause carried over from a level (its settings return here while paused) would hold Play's fade.
        Time.TimeScale = 1f;
        GameController.isPaused.Value = false;
        if (newGameConfirm.Alive()) newGameConfirm.SetActive(false);
    }

    protected override void OnStart()
    {
        ghostButton?.OnClick.AddListener(OnClickGhostMode);
        babyButton?.OnClick.AddListener(OnClickBabyMode);
        adultButton?.OnClick.AddListener(OnClickAdultMode);
        nightmareButton?.OnClick.AddListener(OnClickNightmareMode);
        relaxButton?.OnClick.AddListener(OnClickRelaxMode);
        playButton?.OnClick.AddListener(OnClickPlayButton);
        confirmNewGameButton?.OnClick.AddListener(ConfirmNewGame);
        cancelNewGameButton?.OnClick.AddListener(CancelNewGame);
        Strings.LanguageChanged += RefreshDescription;

        var prefs = Stores.Preferences;
        if (prefs.HasKey(mode))
        {
            SetModeInit();
            return;
        }
        OnClickRelaxMode();
        prefs.SetInt(mode, StaticIndexOfZerovazav.Baby);
    }

    protected override void OnDestroy() => Strings.LanguageChanged -= RefreshDescription;

    public void OnClickGhostMode() => ChooseMode(StaticIndexOfZerovazav.Ghost);

    public void OnClickBabyMode() => ChooseMode(StaticIndexOfZerovazav.Baby);

    public void OnClickAdultMode() => ChooseMode(StaticIndexOfZerovazav.Adult);

    public void OnClickNightmareMode() => ChooseMode(StaticIndexOfZerovazav.Nightmare);

    public void OnClickRelaxMode() => ChooseMode(StaticIndexOfZerovazav.Relax);

    /// <summary>Chooses the mode stored in the preferences; a number outside the five modes changes nothing.</summary>
    public void SetModeInit()
    {
        var stored = Stores.Preferences.GetInt(mode);
        if (stored >= 0 && stored < DescriptionKeys.Length) ChooseMode(stored);
    }

    public void DeactivateAllDot()
    {
        for (var i = 0; i < imageDot.Length; i++)
            if (imageDot[i].Alive()) imageDot[i].GameObject.SetActive(false);
    }

    /// <summary>Play: with a saved game it asks first; otherwise the game starts.</summary>
    public void OnClickPlayButton()
    {
        if (starting) return;
        if (Stores.Save.FileExists() && newGameConfirm.Alive())
        {
            newGameConfirm.SetActive(true);
            return;
        }
        StartGame();
    }

    /// <summary>The new game is confirmed: the saved game goes, and the game starts in the chosen mode.</summary>
    public void ConfirmNewGame()
    {
        if (newGameConfirm.Alive()) newGameConfirm.SetActive(false);
        Stores.Save.DeleteFile();
        StartGame();
    }

    public void CancelNewGame()
    {
        if (newGameConfirm.Alive()) newGameConfirm.SetActive(false);
    }

    public void LoadNextScene()
    {
        Log.Info("load");
        var prefs = Stores.Preferences;
        if (prefs.HasKey(IntroShownKey))
        {
            Runtime.Scenes.LoadScene(GameplayScenes.MainLevel);
            return;
        }
        prefs.SetInt(IntroShownKey, 1);
        Runtime.Scenes.LoadScene(IntroScene);
    }

    public void SetAnalyticGameMode()
    {
        switch (StaticIndexOfZerovazav.modeGame)
        {
            case StaticIndexOfZerovazav.Ghost: AnalyticsManager.GhostMode(); break;
            case StaticIndexOfZerovazav.Baby: AnalyticsManager.BabyMode(); break;
            case StaticIndexOfZerovazav.Adult: AnalyticsManager.AdultMOde(); break;
            case StaticIndexOfZerovazav.Nightmare: AnalyticsManager.NightMareMode(); break;
            case StaticIndexOfZerovazav.Relax: AnalyticsManager.RelaxMode(); break;
        }
    }

    /// <summary>Records the placement as an analytics event, then asks the advertising layer for an interstitial.</summary>
    public void ShowInterAd(string placement)
    {
        AnalyticsManager.SendEvent(placement);
        Runtime.State<Engine.Ads.AdsManager>().ShowGenericVideoAd();
    }

    public void ShowAdsInter()
    {
    }

    private void StartGame()
    {
        starting = true;
        if (loadingPanel.Alive())
        {
            loadingPanel.GameObject.SetActive(true);
            // The panel now takes every press, so nothing else in the menu can be pressed.
            loadingPanel.RaycastTarget = true;
            Tweens.Fade(loadingPanel, 1f, PlayFadeSeconds);
        }
        SetAnalyticGameMode();
        Invoke(LoadNextScene, PlayFadeSeconds);
        Log.Info("start game");
    }

    private void ChooseMode(int k)
    {
        Stores.Preferences.SetInt(mode, k);
        shownMode = k;
        RefreshDescription();
        DeactivateAllDot();
        if (k < imageDot.Length && imageDot[k].Alive()) imageDot[k].GameObject.SetActive(true);
        StaticIndexOfZerovazav.modeGame = k;
    }

    private void RefreshDescription()
    {
        if (shownMode < 0) return;
        var colour = shownMode == StaticIndexOfZerovazav.Relax ? RelaxColour : HardModeColour;
        if (descriptionText.Alive())
        {
            var text = TextWrap.Wrap(Strings.Get(DescriptionKeys[shownMode]).Trim(), descriptionColumns);
            LocalizedLabel.Show(descriptionText, text, Strings.CurrentLanguage);
            descriptionText.Color = colour;
        }
        if (livesText.Alive())
        {
            LocalizedLabel.Show(livesText, LivesLine(shownMode), Strings.CurrentLanguage);
            livesText.Color = colour;
        }
    }

    /// <summary>The lives line of a new game in <paramref name="mode"/>, in the current language.</summary>
    private static string LivesLine(int mode)
    {
        var configured = GameConfig.instance.Alive() ? GameConfig.instance.playerLive : GameConfig.DefaultLives;
        var lives = ModeLives.For(mode, configured);
        return lives > 0 && lives < LivesKeys.Length ? Strings.Get(LivesKeys[lives]) : "";
    }
}
