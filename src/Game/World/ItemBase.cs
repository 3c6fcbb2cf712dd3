using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Game.Inventory;

namespace Greasepaint.Game.World;

/// <summary>A usable world object that may need an inventory item and may use it up.</summary>
public abstract class ItemBase : Behaviour
{
    public enum Option
    {
        None = 0,
        Destroy = 1,
    }

    /// <summary>The inventory item this object needs; negative needs none.</summary>
    public int ID = -1;

    /// <summary>The layer the object moves to when its scene starts.</summary>
    public int layerName = InteractionLayers.Interaction;

    public AudioClip? onUseSound;

    /// <summary>Whether a successful use takes the needed item out of the inventory.</summary>
    public Option OnUseOption = Option.Destroy;

    /// <summary>The start-up step; subclasses that extend it call it first.</summary>
    protected override void OnStart() => InteractionLayers.MoveTo(GameObject, layerName);

    /// <summary>Item consumption: a successful use with a needed item asks the inventory to remove it.</summary>
    public virtual void Use()
    {
        if (ID >= 0 && OnUseOption == Option.Destroy && InventoryManager.Instance is { } inventory)
            inventory.RemovedItem.Value = ID;
    }
}
