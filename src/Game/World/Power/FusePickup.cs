using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;

namespace Greasepaint.Game.World.Power;

/// <summary>
/// A loose fuse: taken with the use button or the fuse ray, it raises the carried count and leaves the world.
/// One use press takes it once, whichever of the two sees the press first.
/// </summary>
public sealed class FusePickup : Behaviour, IInteractable
{
    public const string PickupSound = "PickupSFX";

    /// <summary>The fuse counter it goes into; a fuse its level did not wire looks for the counter by its tag.</summary>
    public InventoryController_Fuse? inventory;

    public void Interact()
    {
        if (UsePress.TryClaim()) Take(GameObject);
    }

    /// <summary>The pick-up itself: one more fuse carried, the pick-up sound, the fuse hidden.</summary>
    public static void Take(GameObject fuse)
    {
        var inventory = fuse.GetComponent<FusePickup>()?.inventory
            ?? GameObject.FindWithTag(PowerTags.FuseInventory)?.GetComponent<InventoryController_Fuse>();
        inventory?.UpdateFuseUI();
        AudioManager_Fuse.instance?.Play(PickupSound);
        fuse.SetActive(false);
    }
}
