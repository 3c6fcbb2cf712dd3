using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Game.Inventory;

/// <summary>The inventory panel's slot list: one slot per item, created the first time the item is selected.</summary>
public abstract class SlotList<TSlot> : Behaviour where TSlot : InventorySlot
{
    public InventoryUIScriptableObject? inventoryUIScriptable;
    public TSlot? inventoryPrefab;
    public GameObject? container;

    /// <summary>The slots in creation order (destroyed ones read as gone).</summary>
    public List<TSlot> Slots { get; } = new();

    protected override void OnStart()
    {
        if (InventoryManager.Instance is not { } inventory)
        {
            Log.Warning($"{Name}: no inventory in the scene; the panel stays empty");
            return;
        }
        inventory.CurrentItem.SubscribeFirstTime(this, OnFirstSelected);
    }

    private void OnFirstSelected(int id)
    {
        if (id >= 0) IntantiateItemUI(id);
    }

    /// <summary>Creates the slot of one item under the container.</summary>
    public void IntantiateItemUI(int id)
    {
        if (inventoryPrefab is null || !container.Alive())
        {
            Log.Warning($"{Name}: no slot template or container; item {id} gets no slot");
            return;
        }
        var slot = GameObject.Instantiate(inventoryPrefab, container.Transform);
        Prepare(slot);
        Slots.Add(slot);
        // Without an icon the slot keeps the template's id and picture.
        var icon = inventoryUIScriptable?.IconOf(id);
        if (icon is null) return;
        slot.SetImage(icon);
        slot.Id = id;
    }

    /// <summary>The variant's own step on a fresh copy.</summary>
    protected virtual void Prepare(TSlot slot)
    {
    }
}
