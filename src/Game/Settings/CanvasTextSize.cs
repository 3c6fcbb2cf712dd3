using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Settings;

/// <summary>
/// A canvas of reading text (the HUD, the message line, dialogs, the note viewer, the hint panel, the guide box) drawn at the player's text size; the
/// canvas keeps each text inside its box (<see cref="Canvas.TextScale"/>).
/// </summary>
public sealed class CanvasTextSize : Behaviour
{
    protected override void OnCreate()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null) return;
        ComfortSettings.TextSize.Subscribe(this, _ =>
        {
            if (canvas.Alive()) canvas.TextScale = ComfortSettings.TextScale;
        });
    }
}
