using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Persistence;

/// <summary>
/// Puts right, once the level's savers have restored it, a story item that a game saved by an earlier version left
/// in two places: a pick-up lying in its place although the item is carried or used (its place kept no record of
/// the taking then) is taken away and recorded taken; an item carried although used up (the knife kept after the
/// ropes) leaves the inventory. All of it in one write. A game saved by this version never needs it: each such
/// moment writes the item's every record at once.
/// </summary>
public sealed class StoryItemsTidy : Behaviour
{
    /// <summary>After the savers that restore a second after the level starts.</summary>
    public const float DelaySeconds = 1.5f;

    /// <summary>The words every line of a put-right item starts with.</summary>
    public const string LogPrefix = "Story item put right: ";

    public StoryItemLedger? ledger;

    protected override void OnStart() => Invoke(Tidy, DelaySeconds);

    public void Tidy()
    {
        if (ledger is null) return;
        using var together = Stores.Save.Together();
        foreach (var item in ledger.Items)
        {
            var place = ledger.PlaceOf(Runtime, item);
            if (place.HasFlag(StoryItemPlace.Used) && place.HasFlag(StoryItemPlace.Carried)
                && InventoryManager.Instance is { } inventory && inventory.currentItemList.Contains(item.Id))
            {
                inventory.RemovedItem.Value = item.Id;
                Log.Warning($"{LogPrefix}the {item.Name} was used up yet carried; it leaves the inventory");
            }
            if (place.HasFlag(StoryItemPlace.World) && place != StoryItemPlace.World) TakeLeftCopies(item);
        }
    }

    /// <summary>The copies, shown or not yet, whose record says nothing: taken away, and their taking recorded.</summary>
    private void TakeLeftCopies(StoryItem item)
    {
        var save = Stores.Save;
        var objects = Runtime.AllObjects;
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var go = objects[i];
            if (go.IsDestroyPending || go.Scene is not { IsLoaded: true }) continue;
            if (go.GetComponent<PickableObject>() is not { } pick || pick.ID != item.Id) continue;
            if (go.GetComponent<SaveAndLoadPositionItem>() is not { } record || save.KeyExists(record.guid)) continue;
            record.SaveFile(true);
            GameObject.Destroy(go);
            Log.Warning($"{LogPrefix}the {item.Name} lay in its place although taken; it is gone from there");
        }
    }
}
