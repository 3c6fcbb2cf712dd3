using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Flow;

/// <summary>Hides the canvas on its own object when its scene starts (a canvas left showing while authoring).</summary>
public sealed class DisableCanvas : Behaviour
{
    protected override void OnStart()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = false;
    }
}
