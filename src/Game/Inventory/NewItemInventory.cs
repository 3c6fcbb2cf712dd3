namespace Greasepaint.Game.Inventory;

/// <summary>The slot list whose slots leave the panel open; its slots start from an inactive template.</summary>
public sealed class NewItemInventory : SlotList<NewInventoryElement>
{
    protected override void OnCreate() => RegisterEvent();

    /// <summary>Makes the list's own object active.</summary>
    public void RegisterEvent() => GameObject.SetActive(true);

    protected override void Prepare(NewInventoryElement slot) => slot.GameObject.SetActive(true);
}
