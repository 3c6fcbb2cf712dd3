using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Inventory;

namespace Greasepaint.Game.Persistence;

/// <summary>
/// Remembers the carried items when the game is paused or closed, and also each time an item is taken or used up,
/// so a game killed outright (a crash, the power cut) never loses an item that already left its place in the
/// house. It carries them again a second after the scene starts. An item taken or used up before that is written
/// at once all the same, over the saved items: until they are back they are still the game's, so the list written
/// then is the saved one with what changed since.
/// </summary>
public sealed class InventorySaveAndLoad : Behaviour
{
    public const float RestoreDelaySeconds = 1f;

    public string guid = SaveKeys.NewGuid();
    public InventoryManager? _inventoryManager;

    private readonly List<int> written = new();
    private readonly List<int> keeping = new();
    private readonly List<int> usedUpEarly = new();
    private List<int>? saved;
    private bool restored;
    private bool restoring;

    /// <summary>Whether the saved items have come back; until then the live list is not the game's.</summary>
    public bool Restored => restored;

    protected override void OnCreate() => _inventoryManager = GetComponent<InventoryManager>();

    protected override void OnStart()
    {
        var save = Stores.Save;
        saved = save.FileExists() && save.TryLoad<List<int>>(guid, out var ids) ? ids : new List<int>();
        written.AddRange(saved);
        Invoke(LoadData, RestoreDelaySeconds);
        // Once every object has started, so these observers come after the manager's own and see the changed list;
        // a change made before then is delivered here as the current value.
        Invoke(FollowChanges, 0f);
    }

    private void FollowChanges()
    {
        if (!_inventoryManager.Alive()) return;
        _inventoryManager.CurrentItem.Subscribe(this, OnItemChanged);
        _inventoryManager.RemovedItem.Subscribe(this, OnItemRemoved);
    }

    public void LoadData()
    {
        if (restored) return;
        if (_inventoryManager.Alive() && saved is not null)
        {
            restoring = true;
            try
            {
                foreach (var id in saved)
                {
                    // An item used up before its slot came back stays used.
                    if (usedUpEarly.Contains(id)) continue;
                    _inventoryManager.CurrentItem.Value = id;
                    Log.Info("LOAD DATA invertory " + id);
                }
            }
            finally
            {
                restoring = false;
            }
        }
        restored = true;
        // Taken before the restore, an item comes first in the live list: the file is brought to the same order.
        if (_inventoryManager.Alive() && !SameAsWritten(_inventoryManager.currentItemList)) Save();
    }

    private void OnItemRemoved(int id)
    {
        if (!restored && id >= 0 && !usedUpEarly.Contains(id)) usedUpEarly.Add(id);
        OnItemChanged(id);
    }

    private void OnItemChanged(int id)
    {
        // Selecting a carried item changes nothing carried: only a different list is written.
        if (restoring || !_inventoryManager.Alive() || SameAsWritten(Kept())) return;
        Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationQuit() => Save();

    private void Save()
    {
        if (!_inventoryManager.Alive()) return;
        var items = Kept();
        Stores.Save.Save(guid, items);
        Remember(items);
    }

    /// <summary>The carried items of the game: the live list, or, before the saved ones are back, both together.</summary>
    private List<int> Kept()
    {
        var live = _inventoryManager!.currentItemList;
        if (restored || saved is null) return live;
        keeping.Clear();
        foreach (var id in saved)
            if (!usedUpEarly.Contains(id)) keeping.Add(id);
        foreach (var id in live)
            if (!keeping.Contains(id)) keeping.Add(id);
        return keeping;
    }

    private bool SameAsWritten(List<int> items)
    {
        if (items.Count != written.Count) return false;
        for (var i = 0; i < items.Count; i++)
            if (items[i] != written[i]) return false;
        return true;
    }

    private void Remember(List<int> items)
    {
        written.Clear();
        written.AddRange(items);
    }
}
