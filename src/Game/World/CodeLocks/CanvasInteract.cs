using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.World.CodeLocks;

/// <summary>Switches a keypad's panel on and off; an open panel frees the cursor and holds the HUD's shortcuts.</summary>
public sealed class CanvasInteract : Behaviour
{
    public Canvas? keyPadCanvas;

    public bool IsOpen => keyPadCanvas is { Enabled: true } && opened;

    private bool opened;

    public void CanvasOn()
    {
        if (keyPadCanvas is not null) keyPadCanvas.Enabled = true;
        if (opened) return;
        opened = true;
        PanelFocus.Open();
    }

    public void CanvasOff()
    {
        if (keyPadCanvas is not null) keyPadCanvas.Enabled = false;
        if (!opened) return;
        opened = false;
        PanelFocus.Close();
    }

    protected override void OnDestroy() => CanvasOff();
}
