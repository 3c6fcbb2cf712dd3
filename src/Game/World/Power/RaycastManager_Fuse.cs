/*
 * Casts a ray forward from its own transform in MyUpdate, which OnStart hands to the frame driver,
 * and passes a fuse to FusePickup.Take or a box to FuseController.CheckFuseBox on the interact
 * press.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;
using PhysicsQueries = Greasepaint.Engine.Physics.Physics;

namespace Greasepaint.Game.World.Power;

/// <summary>A desktop ray along the view: the interact action takes the fuse or uses the fuse box it rests on.</summary>
public sealed class RaycastManager_Fuse : Behaviour
{
    public int rayLength = 10;
    public int layerMaskInteract = LayerMask.Everything;
    public Image? uiCrosshair;
    public bool isCrosshairActive;
    public GameObject? raycasted_obj;
    public InventoryController_Fuse? fuseInv;

    protected override void OnStart()
    {
        fuseInv ??= GameObject.FindWithTag(PowerTags.FuseInventory)?.GetComponent<InventoryController_Fuse>();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        if (!PhysicsQueries.Raycast(Transform.Position, Transform.Forward, out var hit, rayLength, layerMaskInteract))
        {
            // A hit on a fuse or box sets the flag, so white is written on the first miss after it
            // and skipped on later misses.
            if (!isCrosshairActive) return;
            if (uiCrosshair is not null) uiCrosshair.Color = Color.White;
            isCrosshairActive = false;
            return;
        }
        var target = hit.GameObject;
        var isFuse = target.CompareTag(PowerTags.Fuse);
        if (!isFuse && !target.CompareTag(PowerTags.FuseBox)) return;
        raycasted_obj = target;
        if (uiCrosshair is not null) uiCrosshair.Color = Color.Red;
        isCrosshairActive = true;
        // The claim comes last because FusePickup and FuseBoxUse claim presses too: made earlier,
        // it could spend one this ray then ignores.
        if (!Player.PlayerActions.Pressed(Player.PlayerActions.Interact) || PanelFocus.IsOpen || !UsePress.TryClaim()) return;
        // Other tags returned above, so anything but a fuse is a box here.
        if (isFuse) FusePickup.Take(target);
        else target.GetComponent<FuseController>()?.CheckFuseBox();
    }
}
