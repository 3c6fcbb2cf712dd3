/*
 * Builds the canvases behind the settings window's Controls and Comfort buttons and leaves their
 * running to the components it attaches. Build makes the screens before the buttons, because each
 * listener needs the page it opens, and the brightness screen before the comfort page for the same
 * reason. Small helpers place the rows and hand the panels, toggles and sliders their labels and
 * buttons through fields. The layout is fixed numbers, mostly offsets from a window's centre, so
 * sizes, offsets and row counts depend on one another.
 */
using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Settings;

namespace Greasepaint.Content.Settings;

/// <summary>
/// The settings' comfort pages, the same in the menu and in a level: the controls page (every action's
/// keyboard-and-mouse and gamepad input, rebound by choosing a cell), the comfort page (brightness, text size,
/// reduced flashing, softened sudden sounds, the look and the crouch) and the brightness screen.
/// </summary>
public static class ComfortPages
{
    /// <summary>
    /// The controls and comfort canvases share this order, so sorting alone puts neither above the
    /// other.
    /// </summary>
    public const int PageOrder = SettingsPanel.SubPanelOrder;
    /// <summary>
    /// Opening the brightness screen does not switch off the comfort page's canvas here, so the
    /// sort order decides which of the two lies on top.
    /// </summary>
    public const int CalibrationOrder = 92;

    /// <summary>Where the brightness screen's camera looks: far below anything a scene builds.</summary>
    public static readonly Vector3 CalibrationSpot = new(0, -400f, 0);

    /// <summary>The wall as the house shows it in the gloom, and the mark on it, a shade lighter.</summary>
    public static readonly Color WallShade = new(0.055f, 0.05f, 0.05f);
    /// <summary>
    /// Each channel is about one and a half times the wall's, such as 0.085 against 0.055, so the
    /// mark is faint and easily lost when the picture is too dark.
    /// </summary>
    public static readonly Color MarkShade = new(0.085f, 0.078f, 0.078f);

    /// <summary>Adds the Controls and Comfort buttons to the settings window and builds the pages they open.</summary>
    public static void Build(GameObject settingsWindow)
    {
        var controls = BuildControlsPage();
        var calibration = BuildCalibration();
        // The comfort page takes the finished brightness screen because its Adjust button is bound
        // to that screen's Open.
        var comfort = BuildComfortPage(calibration);
        var controlsButton = UiKit.Button(settingsWindow, "ControlsButton", UiKit.Centre, new Vector2(-210, -130), new Vector2(380, 90), "Settings.Controls");
        controlsButton.OnClick.AddListener(controls.Open);
        var comfortButton = UiKit.Button(settingsWindow, "ComfortButton", UiKit.Centre, new Vector2(210, -130), new Vector2(380, 90), "Settings.Comfort");
        // This page has no panel component of its own: its canvas is the page, and enabling it is
        // all that opening takes.
        comfortButton.OnClick.AddListener(() => comfort.Enabled = true);
    }

    // The controls page's rows run from the first row's middle under the headers down to the last row's middle,
    // which keeps half a row and a gap above the restore and back buttons.
    private const float RowsTop = 330f;
    private const float RowsBottom = -385f;
    private const float ButtonsY = -455f;

    /// <summary>
    /// Builds the page with a row for each entry of ControlRows.All, split over two columns, and
    /// collects the cells that can be rebound in page.cells. Keys shown only for information stay
    /// out of that list, so a cell's index there need not match its row number.
    /// </summary>
    private static ControlsPanel BuildControlsPage()
    {
        var root = UiKit.Canvas("CanvasControls", PageOrder);
        var page = root.AddComponent<ControlsPanel>();
        page.canvas = root.GetComponent<Canvas>();
        Opaque(root);
        var window = SettingsPanel.Window(root, "ControlsWindow", new Vector2(1840, 1020), "Settings.Controls");
        var rows = ControlRows.All;
        // Rounds up, so with an odd count the left column holds the extra row: 23 rows give 12 on
        // the left and 11 on the right.
        var perColumn = (rows.Count + 1) / 2;
        // The rows share the height between the headers and the buttons: closer together as actions are added.
        var spacing = MathF.Min(60f, (RowsTop - RowsBottom) / MathF.Max(perColumn - 1, 1));
        // The height follows the spacing so that neighbouring cells never touch. Up to 12 rows a
        // column keep the full 60 spacing and 52 height; 14 rows have 13 gaps in 715 units, so the
        // spacing is 55 and the height 50.
        var cellHeight = MathF.Min(52f, spacing - 5f);
        for (var half = 0; half < 2; half++)
        {
            // Left edge of each half. The name takes the first 380 units, the 210 wide keyboard
            // cell is centred at 535 and the gamepad cell at 765, so a half ends 870 units from
            // its edge: the left one at -20, clear of the right one's start at 30. The row loop
            // repeats these offsets and must change with them.
            var x0 = half == 0 ? -890f : 30f;
            Header(window, "Controls.Action", new Vector2(x0 + 190, 390), 380, TextAlignment.MiddleLeft);
            Header(window, "Controls.KeyboardMouse", new Vector2(x0 + 535, 390), 240, TextAlignment.MiddleCenter);
            Header(window, "Controls.Gamepad", new Vector2(x0 + 765, 390), 200, TextAlignment.MiddleCenter);
        }
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var x0 = i < perColumn ? -890f : 30f;
            // The remainder restarts the right column at the top: with 12 rows a column and a
            // spacing of 60, row 11 sits at -330 and row 12 is back at 330.
            var y = RowsTop - (i % perColumn) * spacing;
            var name = UiKit.Place(window, "Row" + i, UiKit.Centre, new Vector2(x0 + 190, y), new Vector2(380, cellHeight));
            var label = UiKit.PlainLabel(name.GameObject, "Label", 28f, TextAlignment.MiddleLeft);
            // The name goes through RowName rather than a localized label because a row's text is
            // a translated key plus a suffix.
            label.GameObject.AddComponent<RowName>().Set(row.LabelKey, row.LabelSuffix);
            // A rebindable slot wins over a fixed key, and a row with neither leaves the place
            // empty.
            if (row.Keyboard is { } k) page.cells.Add(CellButton(window, "ControlKey" + i, new Vector2(x0 + 535, y), cellHeight, k));
            else if (row.FixedKeyboardKey is { } fixedKey) Fixed(window, "ControlKey" + i, new Vector2(x0 + 535, y), cellHeight, fixedKey);
            if (row.Gamepad is { } g) page.cells.Add(CellButton(window, "ControlPad" + i, new Vector2(x0 + 765, y), cellHeight, g));
        }
        page.restoreButton = UiKit.Button(window, "RestoreControlsButton", UiKit.Centre, new Vector2(-220, ButtonsY), new Vector2(400, 84), "Controls.Restore");
        page.backButton = UiKit.Button(window, "ControlsBackButton", UiKit.Centre, new Vector2(220, ButtonsY), new Vector2(400, 84), "Settings.Back");

        // Over the page while it listens or asks: it takes the pointer, so nothing under it is chosen meanwhile.
        var box = UiKit.Fill(window, "PromptBox").GameObject;
        UiKit.Picture(box, new Color(0, 0, 0, 0.55f));
        var panel = UiKit.Place(box, "PromptPanel", UiKit.Centre, Vector2.Zero, new Vector2(1000, 360)).GameObject;
        UiKit.Picture(panel, Color.White).Picture = HudPictures.Window;
        var textBox = UiKit.Place(panel, "PromptText", UiKit.Centre, new Vector2(0, 60), new Vector2(900, 160));
        page.promptText = UiKit.PlainLabel(textBox.GameObject, "Text", 36f);
        page.swapButton = UiKit.Button(panel, "SwapButton", UiKit.Centre, new Vector2(-200, -100), new Vector2(340, 84), "Controls.Swap");
        page.cancelButton = UiKit.Button(panel, "CancelRebindButton", UiKit.Centre, new Vector2(200, -100), new Vector2(340, 84), "Controls.Cancel");
        page.promptBox = box;
        // Only the box is switched off, with its text and buttons inside it; the page holds the
        // reference to bring it back.
        box.SetActive(false);
        // The page starts hidden by its canvas alone, so its object and the ControlsPanel on it
        // stay active.
        page.canvas!.Enabled = false;
        return page;
    }

    /// <summary>
    /// Runs once for each half, so the window holds two objects under each header key; a search by
    /// that name cannot tell them apart.
    /// </summary>
    private static void Header(GameObject window, string key, Vector2 at, float width, TextAlignment alignment)
    {
        var place = UiKit.Place(window, key, UiKit.Centre, at, new Vector2(width, 44));
        UiKit.LocalizedLabel(place.GameObject, "Label", key, 26f, alignment).Color = HudPictures.PanelEdge.WithAlpha(1f);
    }

    /// <summary>
    /// Makes a button for one input slot and bundles it with its slot and label. No click listener
    /// is added here: the Cell gives ControlsPanel what it needs to handle the choice and to write
    /// the text.
    /// </summary>
    private static ControlsPanel.Cell CellButton(GameObject window, string name, Vector2 at, float height, ControlSlot slot)
    {
        var button = UiKit.Button(window, name, UiKit.Centre, at, new Vector2(210, height), "");
        button.GameObject.AddComponent<ButtonSound>();
        var label = UiKit.PlainLabel(button.GameObject, "Label", 26f);
        return new ControlsPanel.Cell { Slot = slot, Button = button, Label = label };
    }

    /// <summary>
    /// Shows a key that cannot be rebound: a dimmed label the width of a cell, with no button,
    /// which keeps the column aligned.
    /// </summary>
    private static void Fixed(GameObject window, string name, Vector2 at, float height, string key)
    {
        var place = UiKit.Place(window, name, UiKit.Centre, at, new Vector2(210, height));
        UiKit.LocalizedLabel(place.GameObject, "Label", key, 26f).Color = UiKit.TextTint.WithAlpha(0.6f);
    }

    private static Canvas BuildComfortPage(BrightnessCalibration calibration)
    {
        var root = UiKit.Canvas("CanvasComfort", PageOrder);
        var canvas = root.GetComponent<Canvas>()!;
        // The dimming layer is made before the window so that it lies behind it.
        Opaque(root);
        var window = SettingsPanel.Window(root, "ComfortWindow", new Vector2(1300, 1000), "Settings.Comfort");
        var y = 330f;
        const float Step = 88f;
        Labelled(window, "Settings.Brightness", y);
        var adjust = UiKit.Button(window, "BrightnessButton", UiKit.Centre, new Vector2(260, y), new Vector2(360, 76), "Settings.Adjust");
        adjust.OnClick.AddListener(calibration.Open);
        // The subtraction happens before the value is passed, so each call sits one step lower:
        // brightness is at 330, text size at 242 and the last slider at -286. Another row would
        // land at -374 and run into the Back button, whose top edge is at -378.
        Toggle(window, "TextSizeButton", "Settings.TextSizeLabel", ComfortChoice.TextSize, y -= Step);
        Toggle(window, "ReduceFlashingButton", "Settings.ReduceFlashing", ComfortChoice.ReduceFlashing, y -= Step);
        Toggle(window, "SoftenSoundsButton", "Settings.SoftenSounds", ComfortChoice.SoftenSounds, y -= Step);
        Toggle(window, "InvertLookButton", "Settings.InvertLook", ComfortChoice.InvertLook, y -= Step);
        Toggle(window, "CrouchModeButton", "Settings.CrouchMode", ComfortChoice.CrouchMode, y -= Step);
        var fov = Amount(window, "FieldOfViewSlider", "Settings.FieldOfView", ComfortAmount.FieldOfView, y -= Step);
        var pad = Amount(window, "PadLookSlider", "Settings.PadLook", ComfortAmount.PadLook, y -= Step);
        var back = UiKit.Button(window, "ComfortBackButton", UiKit.Centre, new Vector2(0, -420), new Vector2(360, 84), "Settings.Back");
        // Both sliders are saved by listeners added ahead of the one that hides the page. A
        // further slider on this page needs its own Save here.
        back.OnClick.AddListener(fov.Save);
        back.OnClick.AddListener(pad.Save);
        back.OnClick.AddListener(() => canvas.Enabled = false);
        root.AddComponent<ClosesOnResume>();
        canvas.Enabled = false;
        return canvas;
    }

    private static TextLabel Labelled(GameObject window, string key, float y)
    {
        var place = UiKit.Place(window, key + "Label", UiKit.Centre, new Vector2(-270, y), new Vector2(560, 64));
        return UiKit.LocalizedLabel(place.GameObject, "Label", key, 34f, TextAlignment.MiddleLeft);
    }

    /// <summary>
    /// Makes a labelled button for one choice. The SettingToggle on the button's own object
    /// receives the choice and the label for its value, and no click listener is added here.
    /// </summary>
    private static void Toggle(GameObject window, string name, string key, ComfortChoice choice, float y)
    {
        Labelled(window, key, y);
        var button = UiKit.Button(window, name, UiKit.Centre, new Vector2(260, y), new Vector2(360, 76), "");
        button.GameObject.AddComponent<ButtonSound>();
        var toggle = button.GameObject.AddComponent<SettingToggle>();
        toggle.choice = choice;
        toggle.valueText = UiKit.PlainLabel(button.GameObject, "Label", 32f);
    }

    /// <summary>
    /// Makes a labelled slider with its value written to the right, and returns the setting so that
    /// the caller can bind Save to the Back button.
    /// </summary>
    private static SettingSlider Amount(GameObject window, string name, string key, ComfortAmount amount, float y)
    {
        Labelled(window, key, y);
        var slider = Track(window, name, new Vector2(210, y), new Vector2(300, 36));
        var value = UiKit.Place(window, name + "Value", UiKit.Centre, new Vector2(450, y), new Vector2(120, 60));
        var setting = slider.GameObject.AddComponent<SettingSlider>();
        setting.amount = amount;
        setting.slider = slider;
        setting.valueText = UiKit.PlainLabel(value.GameObject, "Text", 30f);
        return setting;
    }

    /// <summary>
    /// The brightness screen: a camera of its own over a patch of the house's wallpaper in the gloom with a
    /// diamond mark a shade lighter, and the slider and Done over it.
    /// </summary>
    private static BrightnessCalibration BuildCalibration()
    {
        var spot = new GameObject("CalibrationView");
        spot.Transform.Position = CalibrationSpot;
        var wallTexture = HouseTextures.WallpaperFor(Scenes.Scene1.Scene1Builder.TextureSeed);
        // Unlit, like the mark, so no lamp changes either shade and the difference between them
        // stays as set. Both use the wallpaper made from the house's own seed.
        var wall = new Material(WallShade, wallTexture) { Name = "CalibrationWall", Lit = false };
        var mark = new Material(MarkShade, wallTexture) { Name = "CalibrationMark", Lit = false };
        Slab.Part("Wall", spot, new Vector3(0, 0, -2f), Meshes.Box(new Vector3(6f, 4f, 0.05f)), wall);
        // The wall's front face is at -1.975 and the mark's at -1.96, so the mark stands just
        // proud of the wall and the two surfaces do not flicker through each other.
        var diamond = Slab.Part("Mark", spot, new Vector3(0, 0.35f, -1.97f), Meshes.Box(new Vector3(0.32f, 0.32f, 0.02f)), mark);
        diamond.Transform.LocalRotation = MathX.Euler(0, 0, 45f);
        var eye = new GameObject("CalibrationCamera", spot.Transform);
        var camera = eye.AddComponent<Camera>();
        // At the wall's distance a 60 degree view spans about 2.3 units, well inside its height of
        // 4, so the wall's top and bottom edges stay out of sight.
        camera.FieldOfView = 60f;
        camera.Depth = 100f;
        camera.ClearColor = Color.Black;

        var root = UiKit.Canvas("CanvasCalibration", CalibrationOrder);
        var calibration = root.AddComponent<BrightnessCalibration>();
        calibration.canvas = root.GetComponent<Canvas>();
        calibration.viewCamera = camera;
        var title = UiKit.Place(root, "Title", UiKit.TopCentre, new Vector2(0, -90), new Vector2(1200, 90));
        UiKit.LocalizedLabel(title.GameObject, "Label", "Calibration.Title", 60f).Color = HudPictures.PanelEdge.WithAlpha(1f);
        var body = UiKit.Place(root, "Body", UiKit.TopCentre, new Vector2(0, -175), new Vector2(1500, 70));
        UiKit.LocalizedLabel(body.GameObject, "Label", "Calibration.Body", 36f);

        var bar = UiKit.Place(root, "SliderBar", UiKit.BottomCentre, new Vector2(0, 250), new Vector2(1200, 90)).GameObject;
        var darker = UiKit.Place(bar, "Darker", new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(180, 60));
        UiKit.LocalizedLabel(darker.GameObject, "Label", "Calibration.Darker", 30f);
        var brighter = UiKit.Place(bar, "Brighter", new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(180, 60));
        UiKit.LocalizedLabel(brighter.GameObject, "Label", "Calibration.Brighter", 30f);
        // The bar is 1200 wide and each end label takes 180, so a centred track of 760 leaves a
        // gap of 40 on both sides.
        var slider = Track(bar, "GammaSlider", Vector2.Zero, new Vector2(760, 40));
        var gamma = slider.GameObject.AddComponent<SettingSlider>();
        gamma.amount = ComfortAmount.Gamma;
        gamma.slider = slider;
        // This slider has no value text, and neither its saving nor the Done button is bound here;
        // BrightnessCalibration receives both to work with.
        calibration.slider = gamma;
        calibration.doneButton = UiKit.Button(root, "CalibrationDoneButton", UiKit.BottomCentre, new Vector2(0, 110), new Vector2(360, 90), "Calibration.Done");
        return calibration;
    }

    /// <summary>The pages lie over the settings window: almost opaque, so its buttons do not show through.</summary>
    private static void Opaque(GameObject root) =>
        UiKit.Picture(UiKit.Fill(root, "Dim").GameObject, new Color(0.01f, 0.008f, 0.008f, 0.94f));

    /// <summary>A slider track with its fill and handle, drawn like the settings' own.</summary>
    private static Slider Track(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var track = UiKit.Place(parent, name, UiKit.Centre, at, size);
        UiKit.Picture(track.GameObject, new Color(0.15f, 0.12f, 0.11f, 0.95f));
        var slider = track.GameObject.AddComponent<Slider>();
        // Starts with no width at the track's left edge, and the anchor set next stretches it to
        // the track's full height.
        var fill = UiKit.Place(track.GameObject, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0, 0.5f));
        fill.AnchorMax = new Vector2(0, 1);
        // Neither the fill nor the handle catches the pointer, so a press on them reaches the
        // track, which carries the Slider.
        UiKit.Picture(fill.GameObject, new Color(0.6f, 0.14f, 0.1f, 0.95f), catchesPointer: false);
        var handle = UiKit.Place(track.GameObject, "Handle", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(26, size.Y + 24));
        UiKit.Picture(handle.GameObject, UiKit.TextTint, catchesPointer: false);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>The name of a controls row in the current language, with its number where it has one.</summary>
    private sealed class RowName : Behaviour
    {
        private string key = "";
        private string suffix = "";
        private Action? refresh;

        /// <summary>
        /// Only stores the two parts, without redrawing. It is called straight after the component
        /// is added, so the values are there when OnStart first shows them; a later call would not
        /// show until the language changes.
        /// </summary>
        public void Set(string labelKey, string labelSuffix)
        {
            key = labelKey;
            suffix = labelSuffix;
        }

        protected override void OnCreate()
        {
            // The delegate is kept so that OnDestroy removes the very one added here. The event is
            // static and outlives the page, so a handler left on it would keep a destroyed row in
            // memory and go on calling it.
            refresh = Refresh;
            Engine.Localization.Localization.LanguageChanged += refresh;
        }

        protected override void OnStart() => Refresh();

        protected override void OnDestroy()
        {
            if (refresh is not null) Engine.Localization.Localization.LanguageChanged -= refresh;
        }

        /// <summary>
        /// The suffix is joined on after the lookup, so it is not translated. The label is sought
        /// on this same object, which is why RowName is added to the label's object and not to the
        /// row's.
        /// </summary>
        private void Refresh() => ComfortText.Show(GetComponent<TextLabel>(), Engine.Localization.Localization.Get(key) + suffix);
    }
}
