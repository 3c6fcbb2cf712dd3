using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Services;

namespace Greasepaint.Game.Settings;

/// <summary>
/// The settings panel: hidden until shown, it leads to the graphics and language panels and back to the menu.
/// Closing it resumes the game; so does the way home, so the menu's Play and fades run again. It is the panel
/// the pause screen offers, and it goes when the game resumes by any other way (the pause key).
/// </summary>
public sealed class CanvasSetting : Behaviour, ISettingsPanel
{
    public Canvas? settingCanvas;
    public Button? closebutton;
    public Button? graphicButton;
    public Button? languageButton;
    public Button? homeButton;
    public GameController? gameController;

    public bool IsOpen => settingCanvas.Alive() && settingCanvas.Enabled;

    protected override void OnStart()
    {
        settingCanvas = GetComponent<Canvas>();
        if (settingCanvas is not null) settingCanvas.Enabled = false;
        // Set by the level's builder; a scene built without setting it finds the game controller in the scene.
        gameController ??= GameObject.FindObjectOfType<GameController>();
        closebutton?.OnClick.AddListener(CloseSetting);
        graphicButton?.OnClick.AddListener(OpenGraphicSetting);
        languageButton?.OnClick.AddListener(OpenLanguageSetting);
        homeButton?.OnClick.AddListener(Home);
        SettingsPanels.Register(this);
        GameController.isPaused.Subscribe(this, OnPausedChanged);
    }

    protected override void OnDestroy() => SettingsPanels.Unregister(this);

    /// <summary>The pause screen hands over: the game is paused already.</summary>
    public void OpenSettings() => ActivateCanvasSetting(true);

    private void OnPausedChanged(bool paused)
    {
        if (!paused) ActivateCanvasSetting(false);
    }

    public void ActivateCanvasSetting(bool x)
    {
        if (settingCanvas.Alive()) settingCanvas.Enabled = x;
    }

    public void CloseSetting()
    {
        gameController?.ResumeGame();
        ActivateCanvasSetting(false);
    }

    public void OpenGraphicSetting() => ShowCanvasOf(GraphicSettingCanvas.instance);

    public void OpenLanguageSetting() => ShowCanvasOf(GameObject.FindObjectOfType<LanguageCanvas>(true));

    /// <summary>Back to the main menu, with the pause lifted.</summary>
    public void Home()
    {
        if (gameController.Alive()) gameController.ResumeGame();
        else
        {
            Engine.Timing.Time.TimeScale = 1f;
            GameController.isPaused.Value = false;
        }
        Runtime.Scenes.LoadScene(0);
    }

    /// <summary>Records the placement as an analytics event, then asks the advertising layer for an interstitial.</summary>
    public void ShowInterAd(string Placement)
    {
        AnalyticsManager.SendEvent(Placement);
        Runtime.State<Engine.Ads.AdsManager>().ShowGenericVideoAd();
    }

    private static void ShowCanvasOf(Behaviour? panel)
    {
        if (!panel.Alive()) return;
        if (!panel.GameObject.ActiveSelf) panel.GameObject.SetActive(true);
        var canvas = panel.GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = true;
    }
}
