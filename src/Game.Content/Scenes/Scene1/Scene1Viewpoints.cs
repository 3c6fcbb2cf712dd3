using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// What the main level's viewpoints (its plan's "viewpoints") do with the HUD's own buttons, as the player would:
/// press-hud-button [button, what it is for], the button interact or hide.
/// </summary>
public static class Scene1Viewpoints
{
    private static readonly Dictionary<string, Func<UIManager, Button?>> Buttons = new(StringComparer.Ordinal)
    {
        ["interact"] = h => h.interactButton,
        ["hide"] = h => h.hideButton,
    };

    public static readonly ViewpointAction[] Actions =
    [
        new("press-hud-button", a =>
        {
            a.Expect(2);
            var (which, what) = (a.OneOf(0, Buttons), a.Text(1));
            return () => Press(which, what);
        }),
    ];

    /// <summary>
    /// Presses one of the HUD's buttons as its keyboard shortcut does (the on-screen controls may be hidden while
    /// the mouse is locked); the button must be on offer there, and a warning says when it is not.
    /// </summary>
    private static void Press(Func<UIManager, Button?> which, string what)
    {
        var hud = GameObject.FindObjectOfType<UIManager>();
        var button = hud is null ? null : which(hud);
        if (button is null || !button.GameObject.ActiveInHierarchy || !button.Interactable)
        {
            Log.Warning($"Viewpoint: the HUD offers no button for {what} here.");
            return;
        }
        button.OnClick.Invoke();
    }
}
