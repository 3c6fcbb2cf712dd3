using System.Numerics;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Settings;

namespace Greasepaint.Content.Scenes.Menu;

/// <summary>
/// Views of the main menu: the first start's warning, the menu itself, its settings panel and the language and
/// graphics panels, each reached through the menu's own buttons, and the keyboard's selection on Play (past the first start's warning and brightness
/// screens). The menu has no walker, so the place and the point looked at are not used.
/// </summary>
public static class MenuViewpoints
{
    public static IReadOnlyList<Viewpoint> All { get; } =
    [
        new("warning", Vector3.Zero, Vector3.Zero),
        new("menu", Vector3.Zero, Vector3.Zero, PastFirstStart),
        // The keyboard and gamepad selection, as the arrow keys leave it on Play. Before the panels: the graphics
        // panel outlives the scene it was opened in.
        new("keyboard", Vector3.Zero, Vector3.Zero, () =>
        {
            PastFirstStart();
            if (GameObject.Find("PlayButton") is { } play) play.Runtime.Ui.Navigation.Select(play.GetComponent<Button>());
        }),
        new("settings", Vector3.Zero, Vector3.Zero, () =>
        {
            PastFirstStart();
            OpenSettings();
        }),
        new("language", Vector3.Zero, Vector3.Zero, () =>
        {
            PastFirstStart();
            OpenSettings();
            Press("LanguageButton");
        }),
        new("graphics", Vector3.Zero, Vector3.Zero, () =>
        {
            PastFirstStart();
            OpenSettings();
            Press("GraphicsButton");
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
