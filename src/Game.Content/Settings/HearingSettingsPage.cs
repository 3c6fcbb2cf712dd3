/*
 * Builds the page for the captions and run timer switches, hidden at first, and the button in the
 * settings window that opens it. HearingAndTimerSettings receives the two buttons and their
 * labels; this code adds only the opening and closing.
 */
using System.Numerics;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Settings;

namespace Greasepaint.Content.Settings;

/// <summary>
/// The settings page of the sound captions and the run timer, opened by a button in the settings window's upper
/// left corner; the same in the menu and in a level.
/// </summary>
public static class HearingSettingsPage
{
    public static void Build(GameObject settingsWindow)
    {
        var root = UiKit.Canvas("CanvasHearingSetting", SettingsPanel.SubPanelOrder);
        var canvas = root.GetComponent<Canvas>()!;
        UiKit.Picture(UiKit.Fill(root, "Dim").GameObject, new Color(0, 0, 0, 0.6f));
        var window = UiKit.Place(root, "HearingWindow", UiKit.Centre, Vector2.Zero, new Vector2(900, 600)).GameObject;
        UiKit.Picture(window, Color.White).Picture = HudPictures.Window;
        var title = UiKit.Place(window, "Title", UiKit.TopCentre, new Vector2(0, -60), new Vector2(820, 70));
        UiKit.LocalizedLabel(title.GameObject, "Label", "Settings.Hearing", 52f).Color = HudPictures.PanelEdge.WithAlpha(1f);

        var page = root.AddComponent<HearingAndTimerSettings>();
        // The buttons have no caption key and no click listener here: the component is given each
        // button with the label that belongs to it.
        page.captionsButton = UiKit.Button(window, "CaptionsToggle", UiKit.Centre, new Vector2(0, 90), new Vector2(640, 100), "");
        page.captionsText = UiKit.PlainLabel(page.captionsButton.GameObject, "Label", 38f);
        page.timerButton = UiKit.Button(window, "RunTimerToggle", UiKit.Centre, new Vector2(0, -40), new Vector2(640, 100), "");
        page.timerText = UiKit.PlainLabel(page.timerButton.GameObject, "Label", 38f);
        var back = UiKit.Button(window, "HearingBackButton", UiKit.Centre, new Vector2(0, -200), new Vector2(300, 90), "Settings.Back");
        // Back only hides the canvas; there are no slider values to save as on the comfort page.
        back.OnClick.AddListener(() => canvas.Enabled = false);
        canvas.Enabled = false;

        // Anchored to the window's upper left corner, the button spans 40 to 300 across and 25 to
        // 95 down.
        var open = UiKit.Button(settingsWindow, "HearingButton", new Vector2(0, 1), new Vector2(170, -60), new Vector2(260, 70), "Settings.Hearing");
        open.OnClick.AddListener(() =>
        {
            // Refreshed before it is shown, so the labels match the present settings even if they
            // changed since the page was last open.
            page.Refresh();
            canvas.Enabled = true;
        });
    }
}
