using System.Numerics;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Settings;

namespace Greasepaint.Content.Scenes.Menu;

/// <summary>
/// Views of the main menu: the first start's warning, the menu itself, its settings panel and the language and
/// graphics panels, each reached through the menu's own buttons (past the first start's warning and brightness
/// screens). The menu has no walker, so the place and the point looked at are not used.
/// </summary>
public static class MenuViewpoints
{
    public static IReadOnlyList<Viewpoint> All { get; } =
    [
        new("warning", Vector3.Zero, Vector3.Zero),
        new("menu", Vector3.Zero, Vector3.Zero, PastFirstStart),
        new("settings", Vector3.Zero, Vector3.Zero, () =>
        {
            PastFirstStart();
            Press("SettingsButton");
        }),
        new("language", Vector3.Zero, Vector3.Zero, () =>
        {
            PastFirstStart();
            Press("SettingsButton");
            Press("LanguageButton");
        }),
        new("graphics", Vector3.Zero, Vector3.Zero, () =>
        {
            PastFirstStart();
            Press("SettingsButton");
            Press("GraphicsButton");
        }),
    ];

    /// <summary>The app-open card closed, then through the warning and the brightness screen, where a first start shows them.</summary>
    private static void PastFirstStart()
    {
        (Engine.Ads.AdsManager.instance.Provider as Engine.Ads.LocalCardAds)?.Showing?.Close();
        if (GameObject.FindObjectOfType<FirstStartGate>() is { WarningShown: true } gate) gate.Continue();
        GameObject.Find("CalibrationDoneButton")?.GetComponent<Button>()?.Click();
    }

    private static void Press(string button)
    {
        if (GameObject.Find(button)?.GetComponent<Button>() is not { } found || !found.Click())
            Engine.Diagnostics.Log.Warning($"Menu viewpoint: the button {button} could not be pressed.");
    }
}
