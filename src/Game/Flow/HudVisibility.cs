using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Flow;

/// <summary>Takes the in-game HUD away for a dialog and brings it back: its canvas group goes clear and ignores the pointer.</summary>
public static class HudVisibility
{
    public static void Hide(CanvasGroup? group) => Set(group, false);

    public static void Show(CanvasGroup? group) => Set(group, true);

    private static void Set(CanvasGroup? group, bool shown)
    {
        if (!group.Alive()) return;
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksPointer = shown;
    }
}
