/*
 * Casts a ray along the view every frame and swaps two crosshair objects when it meets a tagged
 * keypad. Pressing interact there opens the panel, disables the walker and frees the cursor.
 * Closing is separate: DisableUI shuts the panel and EnablePlayer gives back movement, so a caller
 * needs both.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Routines;
using PhysicsQueries = Greasepaint.Engine.Physics.Physics;

namespace Greasepaint.Game.World.CodeLocks;

/// <summary>A desktop ray along the view: the interact action (E unless rebound) on a keypad opens its panel and holds the player.</summary>
public sealed class KeyPadRay : Behaviour
{
    public const string KeyPadTag = "KeyPad";

    public GameObject? crosshairN;
    public GameObject? crosshairH;
    public FirstPersonController? FPSController;
    public int layerMaskInteract = LayerMask.Everything;
    public int rayLength = 10;
    public GameObject? rayCastedObj;

    protected override void OnStart()
    {
        // Without an assigned walker the scene's own is looked up; if none is found, panels still
        // open but nothing is held still.
        FPSController ??= GameObject.FindObjectOfType<FirstPersonController>();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        if (!PhysicsQueries.Raycast(Transform.Position, Transform.Forward, out var hit, rayLength, layerMaskInteract))
        {
            SetCrosshair(highlighted: false);
            return;
        }
        if (!hit.GameObject.CompareTag(KeyPadTag)) return;
        rayCastedObj = hit.GameObject;
        SetCrosshair(highlighted: true);
        if (!Player.PlayerActions.Pressed(Player.PlayerActions.Interact) || PanelFocus.IsOpen) return;
        var panel = rayCastedObj.GetComponent<CanvasInteract>();
        // The claim comes last because the checks short-circuit: a target without a panel, or with
        // one already open, leaves the press unclaimed.
        if (panel is null || panel.IsOpen || !UsePress.TryClaim()) return;
        panel.CanvasOn();
        if (FPSController.Alive()) FPSController.Enabled = false;
        Input.CursorLocked = false;
        Input.CursorVisible = true;
    }

    /// <summary>
    /// Works on the last keypad the ray met, even after the view has moved off it.
    /// </summary>
    public void DisableUI() => rayCastedObj?.GetComponent<CanvasInteract>()?.CanvasOff();

    public void EnablePlayer()
    {
        if (FPSController.Alive()) FPSController.Enabled = true;
    }

    private void SetCrosshair(bool highlighted)
    {
        if (crosshairN.Alive()) crosshairN.SetActive(!highlighted);
        if (crosshairH.Alive()) crosshairH.SetActive(highlighted);
    }
}
