namespace Greasepaint.Game.Inventory;

/// <summary>A slot whose tap only selects its item; the panel stays open.</summary>
public sealed class NewInventoryElement : InventorySlot
{
    protected override void OnCreate()
    {
        base.OnCreate();
        // The view sets the icon right after creating the slot.
        SetImage(null);
    }

    public override void ChangeCurrentItem(int id)
    {
        if (id >= 0) InventoryManager.Instance?.ChangeCurrentItem(id);
    }
}
