using Greasepaint.Engine.Core;
using Greasepaint.Engine.Player;

namespace Greasepaint.Game.World.CodeLocks;

/// <summary>A keypad in the level: using it opens its panel and holds the player still until the panel closes.</summary>
public sealed class Keypad : Behaviour, IInteractable
{
    public FirstPersonController? controller;
    public CanvasInteract? canvasInteract;

    protected override void OnStart()
    {
        // Set by the builder where it holds both; a scene that leaves it unset finds it in the scene.
        if (!controller.Alive() || !controller.GameObject.ActiveInHierarchy) controller = GameObject.FindObjectOfType<FirstPersonController>();
        canvasInteract = GetComponent<CanvasInteract>();
    }

    public void Interact()
    {
        if (canvasInteract is { IsOpen: true } || !UsePress.TryClaim()) return;
        ActiveUI();
        DisablePlayer();
    }

    public void ActiveUI() => canvasInteract?.CanvasOn();

    public void DisableUI() => canvasInteract?.CanvasOff();

    public void EnablePlayer()
    {
        if (controller.Alive()) controller.Enabled = true;
    }

    public void DisablePlayer()
    {
        if (controller.Alive()) controller.Enabled = false;
    }
}
