using System.Text;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Inventory;

/// <summary>
/// Tells where each story item is in a running game, from what the scenes hold at this moment: <c>carried</c> (in
/// the live inventory), <c>world</c> (a pick-up copy waiting in a loaded scene, shown or not yet), <c>used</c> (its
/// targets used). What no loaded scene holds is read from the save: the inventory of a scene whose carried items
/// have not come back yet, a target in another scene, the pick-up of a scene not loaded. A copy whose own record
/// says it left (taken, or discarded by a random placement) is not counted: it leaves as soon as it starts. Copies
/// that share one record are one item (the clowns' keys); copies with records of their own, or none, are as many.
/// An item in two places has both (two independent copies lying about read <c>world+world</c>); the whole story
/// should always read one place per item.
/// </summary>
public sealed class StoryItemLedger
{
    private readonly string inventoryKey;

    /// <param name="inventoryKey">The carried items' save key, read when no inventory is live.</param>
    public StoryItemLedger(string inventoryKey, IReadOnlyList<StoryItem> items)
    {
        this.inventoryKey = inventoryKey;
        Items = items;
    }

    /// <summary>The story's items, in ascending id.</summary>
    public IReadOnlyList<StoryItem> Items { get; }

    /// <summary>Every item's place, as <c>0:used,1:carried,2:carried+world,...</c> in ascending id.</summary>
    public string Describe(EngineRuntime runtime)
    {
        var carried = CarriedIds(runtime);
        var save = Stores.SaveOf(runtime);
        var text = new StringBuilder();
        foreach (var item in Items)
        {
            if (text.Length > 0) text.Append(',');
            text.Append(item.Id).Append(':').Append(NameOf(PlaceOf(runtime, item, carried)));
            // Each further copy lying about independently is one more place.
            for (var extra = CopiesInWorld(runtime, save, item); extra > 1; extra--) text.Append("+world");
        }
        return text.ToString();
    }

    public StoryItemPlace PlaceOf(EngineRuntime runtime, StoryItem item) => PlaceOf(runtime, item, CarriedIds(runtime));

    /// <summary>The flags' names joined by "+" (carried, world, used), or "none".</summary>
    public static string NameOf(StoryItemPlace place)
    {
        if (place == StoryItemPlace.None) return "none";
        var parts = new List<string>(3);
        if (place.HasFlag(StoryItemPlace.Carried)) parts.Add("carried");
        if (place.HasFlag(StoryItemPlace.World)) parts.Add("world");
        if (place.HasFlag(StoryItemPlace.Used)) parts.Add("used");
        return string.Join("+", parts);
    }

    private static StoryItemPlace PlaceOf(EngineRuntime runtime, StoryItem item, IReadOnlyList<int> carried)
    {
        var save = Stores.SaveOf(runtime);
        var place = StoryItemPlace.None;
        if (carried.Contains(item.Id)) place |= StoryItemPlace.Carried;
        if (InWorld(runtime, save, item)) place |= StoryItemPlace.World;
        if (Used(runtime, save, item)) place |= StoryItemPlace.Used;
        return place;
    }

    /// <summary>The live inventory's list, or the saved one while it has not come back yet or no inventory is live.</summary>
    private IReadOnlyList<int> CarriedIds(EngineRuntime runtime)
    {
        var save = Stores.SaveOf(runtime);
        var manager = runtime.State<InventoryRunState>().InventoryManager;
        if (manager.Alive() && manager.GameObject.Scene is { IsLoaded: true })
        {
            var saver = manager.GetComponent<InventorySaveAndLoad>();
            if (saver is null || saver.Restored) return manager.currentItemList;
            return Saved(save, saver.guid);
        }
        return Saved(save, inventoryKey);
    }

    private static List<int> Saved(SaveStore save, string key) =>
        save.FileExists() && save.TryLoad<List<int>>(key, out var ids) ? ids : new List<int>();

    private static bool InWorld(EngineRuntime runtime, SaveStore save, StoryItem item)
    {
        if (CopiesInWorld(runtime, save, item) > 0) return true;
        if (runtime.Scenes.GetSceneByName(item.HomeScene) is { IsLoaded: true }) return false;
        // Its scene is not loaded: it still lies there unless a copy's record says it was taken.
        foreach (var key in item.TakenKeys)
            if (save.TryLoad<bool>(key, out var taken) && taken) return false;
        return true;
    }

    /// <summary>
    /// How many copies of the item wait in loaded scenes: those shown, the ones that share one record counted once;
    /// copies not shown yet (the knife before the soul is freed, the key every clown carries) count as one between
    /// them, and only while none is shown.
    /// </summary>
    private static int CopiesInWorld(EngineRuntime runtime, SaveStore save, StoryItem item)
    {
        var records = new HashSet<string>(StringComparer.Ordinal);
        var unrecorded = 0;
        var hidden = false;
        var objects = runtime.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsDestroyed || go.Scene is not { IsLoaded: true }) continue;
            if (go.GetComponent<PickableObject>() is not { } pick || pick.ID != item.Id) continue;
            if (Leaving(go) || RecordedGone(go, save)) continue;
            if (!go.ActiveInHierarchy) hidden = true;
            else if (go.GetComponent<SaveAndLoadPositionItem>() is { } record) records.Add(record.guid);
            else unrecorded++;
        }
        var shown = records.Count + unrecorded;
        return shown > 0 ? shown : hidden ? 1 : 0;
    }

    /// <summary>Destroyed at the end of this frame, itself or with a parent.</summary>
    private static bool Leaving(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.IsDestroyPending) return true;
        return false;
    }

    private static bool RecordedGone(GameObject go, SaveStore save)
    {
        var records = new List<SaveAndLoadPositionItem>();
        go.GetComponents(records);
        foreach (var record in records)
            if (save.KeyExists(record.guid)) return true;
        return false;
    }

    private static bool Used(EngineRuntime runtime, SaveStore save, StoryItem item)
    {
        foreach (var key in item.UseKeys)
            if (!TargetUsed(runtime, save, key)) return false;
        return true;
    }

    /// <summary>A live target with the key says so itself; a target in no loaded scene has its record.</summary>
    private static bool TargetUsed(EngineRuntime runtime, SaveStore save, string key)
    {
        var objects = runtime.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsDestroyed || go.Scene is not { IsLoaded: true }) continue;
            if (go.GetComponent<InteractableObjectSaveAndLoadData>() is { } saver && saver.guid == key
                && saver._interactableObject is { } target && target.IsUsed.Value) return true;
            // A door listed as a target needs its key; once it needs none, the key was turned in it.
            if (go.GetComponent<Door>() is { } door && door.guid == key && door.ID < 0) return true;
        }
        return save.TryLoad<bool>(key, out var used) && used;
    }
}
