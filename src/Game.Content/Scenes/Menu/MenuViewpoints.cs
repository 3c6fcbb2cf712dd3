using System.Numerics;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;

namespace Greasepaint.Content.Scenes.Menu;

/// <summary>
/// Views of the main menu: the menu itself, its settings panel and the language panel, each opened through the
/// menu's own buttons. The menu has no walker, so the place and the point looked at are not used.
/// </summary>
public static class MenuViewpoints
{
    public static IReadOnlyList<Viewpoint> All { get; } =
    [
        new("menu", Vector3.Zero, Vector3.Zero),
        new("settings", Vector3.Zero, Vector3.Zero, () => Press("SettingsButton")),
        new("language", Vector3.Zero, Vector3.Zero, () =>
        {
            Press("SettingsButton");
            Press("LanguageButton");
        }),
        new("graphics", Vector3.Zero, Vector3.Zero, () =>
        {
            Press("SettingsButton");
            Press("GraphicsButton");
        }),
    ];

    private static void Press(string button)
    {
        if (GameObject.Find(button)?.GetComponent<Button>() is not { } found || !found.Click())
            Engine.Diagnostics.Log.Warning($"Menu viewpoint: the button {button} could not be pressed.");
    }
}
