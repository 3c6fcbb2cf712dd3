/*
 * Builds the settings window and the pages reached from it, for the menu or for a level. Build
 * makes the window with its three sliders, lets ComfortPages and HearingSettingsPage add their own
 * buttons and pages, and builds the graphics and language panels as separate canvases over it.
 * Those panels start hidden, and their Back buttons only disable their canvas. Dim, Window and
 * SliderRow are the shared pieces that give the screens one look; ComfortPages uses Window too.
 */
using System.Numerics;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Settings;

namespace Greasepaint.Content.Settings;

/// <summary>
/// The settings screens, the same in the menu and in a level: the settings panel (look sensitivity, music and
/// effects volumes, the way to the graphics and language panels, and in a level the way home), the graphics
/// panel (kept for the whole run) and the language panel. Closing the settings keeps the sliders' values.
/// </summary>
public static class SettingsPanel
{
    public const int SettingsOrder = 55;
    /// <summary>
    /// Must stay above SettingsOrder, since the pages on this layer lie over the settings window.
    /// </summary>
    public const int SubPanelOrder = 60;

    /// <summary>The analytics event of the interstitial asked for on the way home from a level.</summary>
    public const string HomePlacement = "settings_home";

    /// <summary>
    /// Returns the CanvasSetting with its buttons assigned. The flag adds the Home button and moves
    /// Close aside for it; the rest is the same in both places. The settings canvas itself is not
    /// disabled here, unlike the panels opened from it.
    /// </summary>
    public static CanvasSetting Build(bool inLevel)
    {
        var root = UiKit.Canvas("CanvasSetting", SettingsOrder);
        var panelSettings = root.AddComponent<CanvasSetting>();
        Dim(root);
        var window = Window(root, "SettingsWindow", new Vector2(1000, 880), "Settings");

        // The range starts at 0.05, so the slider cannot set a sensitivity of zero and leave the
        // player unable to turn. The volumes below may go to 0, which is silence.
        var look = SliderRow(window, "LookSlider", "Settings.Look", 190, 0.05f, 1f);
        var lookSaver = look.GameObject.AddComponent<SliderMouseLookSensitve>();
        var musicSlider = SliderRow(window, "MusicSlider", "Settings.Music", 80, 0f, 1f);
        var music = musicSlider.GameObject.AddComponent<SliderVolumeMusic>();
        var effectsSlider = SliderRow(window, "EffectsSlider", "Settings.Effects", -30, 0f, 1f);
        var effects = effectsSlider.GameObject.AddComponent<SliderVolumeEffects>();

        ComfortPages.Build(window);
        panelSettings.graphicButton = UiKit.Button(window, "GraphicsButton", UiKit.Centre, new Vector2(-210, -240), new Vector2(380, 90), "Settings.Graphics");
        panelSettings.languageButton = UiKit.Button(window, "LanguageButton", UiKit.Centre, new Vector2(210, -240), new Vector2(380, 90), "Settings.Language");
        if (inLevel)
        {
            // Home first (it lifts the pause), then the card, which then holds the menu's time, not the level's pause.
            var home = UiKit.Button(window, "HomeButton", UiKit.Centre, new Vector2(-210, -350), new Vector2(380, 90), "Settings.Home");
            home.OnClick.AddListener(panelSettings.Home);
            home.OnClick.AddListener(() => panelSettings.ShowInterAd(HomePlacement));
        }
        // Beside Home at 210 in a level, or in the middle at 0 in the menu, where there is no Home
        // button.
        var close = UiKit.Button(window, "CloseSettingButton", UiKit.Centre, new Vector2(inLevel ? 210 : 0, -350), new Vector2(380, 90), "Settings.Close");
        // Closing keeps what the sliders were set to; the panel's own close handler resumes the game.
        close.OnClick.AddListener(lookSaver.Save);
        // A further slider in this window needs its Save added here, or its value is not kept on
        // closing.
        close.OnClick.AddListener(music.Save);
        close.OnClick.AddListener(effects.Save);
        panelSettings.closebutton = close;

        BuildGraphicsPanel();
        BuildLanguagePanel();
        HearingSettingsPage.Build(window);
        return panelSettings;
    }

    /// <summary>
    /// Builds the list of presets with a dot on each, the Apply and Back buttons, and the cover
    /// shown while a choice is applied. GraphicSetting gets the presets, the dots and the cover.
    /// </summary>
    private static void BuildGraphicsPanel()
    {
        var root = UiKit.Canvas("CanvasGraphicSetting", SubPanelOrder);
        root.AddComponent<GraphicSettingCanvas>();
        var canvas = root.GetComponent<Canvas>()!;
        Dim(root);
        var window = Window(root, "GraphicsWindow", new Vector2(900, 900), "Settings.Graphics");
        var graphics = root.AddComponent<GraphicSetting>();
        // The level's configuration replaces these where it has its own.
        graphics.graphicParams = GraphicPresets.Create();
        // Names, dots and presets are matched by index alone, so NameKeys and Create in
        // GraphicPresets must keep the same order and length.
        var dots = new Image[GraphicPresets.NameKeys.Length];
        for (var i = 0; i < dots.Length; i++)
        {
            // A copy for the click handler. The loop variable is shared by all the lambdas and
            // would be 5 by the time a button is pressed, whichever it was.
            var preset = i;
            // Five presets run from 250 down to -210. A sixth at -325 would overlap Apply and
            // Back, whose tops are at -312.
            var button = UiKit.Button(window, "Preset" + i, UiKit.Centre, new Vector2(0, 250 - i * 115), new Vector2(560, 96), GraphicPresets.NameKeys[i]);
            button.OnClick.AddListener(() => graphics.SetQuality(preset));
            var mark = UiKit.Place(button.GameObject, "Mark", new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(34, 34));
            // The dot lies on the button, so it lets the pointer through to it.
            dots[i] = UiKit.Picture(mark.GameObject, new Color(0.85f, 0.15f, 0.1f), catchesPointer: false);
            dots[i].Picture = HudPictures.Dot;
        }
        graphics.dots = dots;
        var apply = UiKit.Button(window, "ApplyButton", UiKit.Centre, new Vector2(-170, -360), new Vector2(300, 96), "Settings.Apply");
        // A preset button only calls SetQuality; it is Apply that calls ActivatePanel.
        apply.OnClick.AddListener(graphics.ActivatePanel);
        var back = UiKit.Button(window, "GraphicsBackButton", UiKit.Centre, new Vector2(170, -360), new Vector2(300, 96), "Settings.Back");
        back.OnClick.AddListener(() => canvas.Enabled = false);

        // Fills the whole canvas, not just the window, so Apply, Back and the presets are all
        // under it while it is shown.
        var applying = UiKit.Fill(root, "ApplyingSetting").GameObject;
        UiKit.Picture(applying, new Color(0, 0, 0, 0.8f));
        applying.AddComponent<ApplySettingPanel>();
        UiKit.LocalizedLabel(applying, "Label", "Settings.Applying", 56f);
        graphics.panelAppyingSetting = applying;
        // Shown only when the settings open it.
        canvas.Enabled = false;
    }

    /// <summary>
    /// Builds one button for each entry of GameLanguages.All, in three columns. A button carries
    /// its table in a ButtonLanguage component, so no listener is added here.
    /// </summary>
    private static void BuildLanguagePanel()
    {
        var root = UiKit.Canvas("CanvasLanguage", SubPanelOrder);
        root.AddComponent<LanguageCanvas>();
        var canvas = root.GetComponent<Canvas>()!;
        Dim(root);
        var window = Window(root, "LanguageWindow", new Vector2(1500, 940), "Settings.Language");
        var languages = GameLanguages.All;
        const int Columns = 3;
        for (var i = 0; i < languages.Length; i++)
        {
            var (table, own) = languages[i];
            var column = i % Columns;
            var row = i / Columns;
            // Columns stand at -470, 0 and 470, and rows go down by 92 from 300: entry 7 is column
            // 1, row 2, at (0, 116). Seven rows, 21 languages, fit above the Back button; an
            // eighth at -344 would overlap it.
            var button = UiKit.Button(window, "Language" + table, UiKit.Centre, new Vector2((column - 1) * 470, 300 - row * 92), new Vector2(440, 80), "");
            var label = UiKit.PlainLabel(button.GameObject, "Label", 34f);
            // Each language is named in itself, so a player who cannot read the current one still finds theirs.
            label.Text = Engine.Localization.TextDirection.ShapeText(table, own);
            button.GameObject.AddComponent<ButtonLanguage>().localization = table;
        }
        var back = UiKit.Button(window, "LanguageBackButton", UiKit.Centre, new Vector2(0, -400), new Vector2(300, 90), "Settings.Back");
        back.OnClick.AddListener(() => canvas.Enabled = false);
        canvas.Enabled = false;
    }

    /// <summary>
    /// Covers the whole screen behind a window, and leaves what is under it showing through at 0.6.
    /// ComfortPages uses a darker cover of its own.
    /// </summary>
    internal static void Dim(GameObject root) => UiKit.Picture(UiKit.Fill(root, "Dim").GameObject, new Color(0, 0, 0, 0.6f));

    /// <summary>
    /// Makes the framed window in the middle of a canvas, with its title at the top, and returns it
    /// as the parent for the page's contents. The title is 80 narrower than the window, which
    /// leaves 40 free at each side.
    /// </summary>
    internal static GameObject Window(GameObject root, string name, Vector2 size, string titleKey)
    {
        var window = UiKit.Place(root, name, UiKit.Centre, Vector2.Zero, size).GameObject;
        UiKit.Picture(window, Color.White).Picture = HudPictures.Window;
        var title = UiKit.Place(window, "Title", UiKit.TopCentre, new Vector2(0, -60), new Vector2(size.X - 80, 70));
        var label = UiKit.LocalizedLabel(title.GameObject, "Label", titleKey, 52f);
        label.Color = HudPictures.PanelEdge.WithAlpha(1f);
        return window;
    }

    /// <summary>
    /// Makes a caption and a slider on one line: the caption spans -430 to -70 and the track -50 to
    /// 430, within the 1000 wide settings window. No value is set here; the caller adds the
    /// component that ties the slider to a setting.
    /// </summary>
    internal static Slider SliderRow(GameObject window, string name, string labelKey, float y, float min, float max)
    {
        var caption = UiKit.Place(window, name + "Label", UiKit.Centre, new Vector2(-250, y), new Vector2(360, 60));
        UiKit.LocalizedLabel(caption.GameObject, "Label", labelKey, 36f, TextAlignment.MiddleLeft);
        var track = UiKit.Place(window, name, UiKit.Centre, new Vector2(190, y), new Vector2(480, 36));
        UiKit.Picture(track.GameObject, new Color(0.15f, 0.12f, 0.11f, 0.95f));
        var slider = track.GameObject.AddComponent<Slider>();
        var fill = UiKit.Place(track.GameObject, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0, 0.5f));
        // Full height at the left edge and no width, so nothing is filled until the slider
        // stretches it.
        fill.AnchorMax = new Vector2(0, 1);
        UiKit.Picture(fill.GameObject, new Color(0.6f, 0.14f, 0.1f, 0.95f), catchesPointer: false);
        var handle = UiKit.Place(track.GameObject, "Handle", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(26, 60));
        UiKit.Picture(handle.GameObject, UiKit.TextTint, catchesPointer: false);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The range is set before the slider is returned, so it is in place when the caller adds
        // the component that works with the value.
        slider.MinValue = min;
        slider.MaxValue = max;
        return slider;
    }
}
