using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Settings;

namespace Greasepaint.Content.Scenes.Menu;

/// <summary>
/// What the main menu's viewpoints do, through the menu's own buttons: past-first-start (past the first start's
/// warning and brightness screens, where a first start shows them); select-menu-button [button] leaves the keyboard's
/// selection on a button, as the arrow keys do; open-menu-settings [button?] opens the settings and then, if named,
/// one of its panels. The menu has no walker, so its viewpoints give no place.
/// </summary>
public static class MenuViewpoints
{
    public static readonly ViewpointAction[] Actions =
    [
        new("past-first-start", a =>
        {
            a.Expect(0);
            return PastFirstStart;
        }),
        new("select-menu-button", a =>
        {
            a.Expect(1);
            var name = a.Text(0);
            return () =>
            {
                PastFirstStart();
                if (GameObject.Find(name) is { } button) button.Runtime.Ui.Navigation.Select(button.GetComponent<Button>());
            };
        }),
        new("open-menu-settings", a =>
        {
            a.Expect(0, 1);
            var panel = a.Count == 1 ? a.Text(0) : null;
            return () =>
            {
                PastFirstStart();
                OpenSettings();
                if (panel is not null) Press(panel);
            };
        }),
    ];

    /// <summary>The app-open card closed, then through the warning and the brightness screen, where a first start shows them.</summary>
    private static void PastFirstStart()
    {
        CloseCard();
        if (GameObject.FindObjectOfType<FirstStartGate>() is { WarningShown: true } gate) gate.Continue();
        GameObject.Find("CalibrationDoneButton")?.GetComponent<Button>()?.Click();
    }

    /// <summary>The settings, with the card their button may bring up closed (a first start has had no card yet).</summary>
    private static void OpenSettings()
    {
        Press("SettingsButton");
        CloseCard();
    }

    private static void CloseCard() => (Engine.Ads.AdsManager.instance.Provider as Engine.Ads.LocalCardAds)?.Showing?.Close();

    private static void Press(string button)
    {
        if (GameObject.Find(button)?.GetComponent<Button>() is not { } found || !found.Click())
            Engine.Diagnostics.Log.Warning($"Menu viewpoint: the button {button} could not be pressed.");
    }
}
