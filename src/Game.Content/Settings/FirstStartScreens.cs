/*
 * Builds the opaque warning screen of the first start and the FirstStartGate that is given charge
 * of it. Build lays out the title, the wrapped text and two option rows, then hands the gate the
 * warning canvas, the Continue button, the brightness screen and the menu's canvas. The settings
 * must be built first, because the brightness screen is looked up in the scene and not made here.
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
/// The first start's screens over the menu: the warning about flashing lights and sudden loud sounds, with the
/// two options that tame them, then the brightness screen (built with the settings). Shown once each.
/// </summary>
public static class FirstStartScreens
{
    /// <summary>
    /// Over the brightness screen (92) and the settings (55 and 60), so the warning is on top
    /// whatever else is open.
    /// </summary>
    public const int WarningOrder = 95;

    /// <summary>
    /// The gate is added to the given systems object and not to the warning's canvas, and is
    /// returned ready wired.
    /// </summary>
    public static FirstStartGate Build(GameObject systems, Canvas menuCanvas)
    {
        var root = UiKit.Canvas("CanvasWarning", WarningOrder);
        // Opaque: nothing of the menu's storm shows behind the warning about it.
        UiKit.Picture(UiKit.Fill(root, "Backdrop").GameObject, new Color(0.02f, 0.015f, 0.015f, 1f));
        var title = UiKit.Place(root, "Title", UiKit.TopCentre, new Vector2(0, -170), new Vector2(1400, 110));
        UiKit.LocalizedLabel(title.GameObject, "Label", "Warning.Title", 76f).Color = new Color(0.85f, 0.15f, 0.1f);
        var body = UiKit.Place(root, "Body", UiKit.Centre, new Vector2(0, 140), new Vector2(1300, 260));
        body.GameObject.AddComponent<TextLabel>();
        var text = body.GetComponent<TextLabel>()!;
        text.FontSize = 38f;
        text.Color = UiKit.TextTint;
        // The text is only read, so it must not take the pointer.
        text.RaycastTarget = false;
        body.GameObject.AddComponent<WrappedText>().Set("Warning.Body", 62);

        Option(root, "WarningReduceFlashing", "Settings.ReduceFlashing", ComfortChoice.ReduceFlashing, -60);
        Option(root, "WarningSoftenSounds", "Settings.SoftenSounds", ComfortChoice.SoftenSounds, -160);

        var gate = systems.AddComponent<FirstStartGate>();
        gate.warningCanvas = root.GetComponent<Canvas>();
        gate.continueButton = UiKit.Button(root, "WarningContinueButton", UiKit.Centre, new Vector2(0, -330), new Vector2(420, 100), "Warning.Continue");
        gate.continueButton.GameObject.AddComponent<ButtonSound>();
        // The true argument includes inactive objects, so the brightness screen is found even
        // while hidden.
        gate.calibration = GameObject.FindObjectOfType<BrightnessCalibration>(true);
        gate.menuCanvas = menuCanvas;
        return gate;
    }

    /// <summary>
    /// The toggle gets the same ComfortChoice as the row on the comfort page, so both places change
    /// one setting.
    /// </summary>
    private static void Option(GameObject root, string name, string key, ComfortChoice choice, float y)
    {
        var caption = UiKit.Place(root, name + "Label", UiKit.Centre, new Vector2(-220, y), new Vector2(600, 70));
        UiKit.LocalizedLabel(caption.GameObject, "Label", key, 38f, TextAlignment.MiddleLeft);
        var button = UiKit.Button(root, name, UiKit.Centre, new Vector2(300, y), new Vector2(300, 80), "");
        var toggle = button.GameObject.AddComponent<SettingToggle>();
        toggle.choice = choice;
        toggle.valueText = UiKit.PlainLabel(button.GameObject, "Label", 34f);
    }
}
