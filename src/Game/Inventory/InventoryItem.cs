/*
 * Collects and hides the child models on creation, then from start on follows the inventory's two
 * observables: a selection swaps the visible model, a removal hides one.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Game.Inventory;

/// <summary>The held-item display: child i is the model of item i; only the selected item's model shows.</summary>
public sealed class InventoryItem : Behaviour
{
    public List<GameObject> itemList = new();

    protected override void OnCreate()
    {
        // Child order sets the ids, so inserting a child shifts the model of each item after it.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var model = children[i].GameObject;
            itemList.Add(model);
            model.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        if (InventoryManager.Instance is not { } inventory)
        {
            Log.Warning($"{Name}: no inventory in the scene; the held item is never shown");
            return;
        }
        inventory.CurrentItem.Subscribe(this, ShowSelected);
        inventory.RemovedItem.Subscribe(this, HideRemoved);
    }

    private void ShowSelected(int id)
    {
        // Hiding all models first means that -1, or an id without a model, leaves the hand empty.
        for (var i = 0; i < itemList.Count; i++)
            if (itemList[i].Alive()) itemList[i].SetActive(false);
        if (Model(id) is { } model) model.SetActive(true);
    }

    // A used item's model goes although the item stays selected.
    private void HideRemoved(int id) => Model(id)?.SetActive(false);

    private GameObject? Model(int id)
    {
        // Both observables use -1 for no item, so it is not reported as a missing model.
        if (id < 0) return null;
        if (id >= itemList.Count)
        {
            // The id is part of the key, so one missing model does not silence the warning for
            // another.
            Log.Once(LogLevel.Warning, "inventory.model:" + id, $"{Name}: no model for item {id}");
            return null;
        }
        return itemList[id].Alive() ? itemList[id] : null;
    }
}
