using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Inventory;

namespace Greasepaint.Game.Persistence;

/// <summary>
/// Remembers the carried items when the game is paused or closed, and also each time an item is taken or used up,
/// so a game killed outright (a crash, the power cut) never loses an item that already left its place in the
/// house. It carries them again a second after the scene starts. Until that restore has run, nothing is written:
/// the empty list of a scene that has just started would otherwise replace the items of the saved game.
/// </summary>
public sealed class InventorySaveAndLoad : Behaviour
{
    public const float RestoreDelaySeconds = 1f;

    public string guid = SaveKeys.NewGuid();
    public InventoryManager? _inventoryManager;

    private readonly List<int> written = new();
    private bool restored;

    /// <summary>Whether the saved items have come back; until then the live list is not the game's.</summary>
    public bool Restored => restored;

    protected override void OnCreate() => _inventoryManager = GetComponent<InventoryManager>();

    protected override void OnStart()
    {
        Invoke(LoadData, RestoreDelaySeconds);
        // Once every object has started, so these observers come after the manager's own and see the changed list.
        Invoke(FollowChanges, 0f);
    }

    private void FollowChanges()
    {
        if (!_inventoryManager.Alive()) return;
        _inventoryManager.CurrentItem.Subscribe(this, OnItemChanged);
        _inventoryManager.RemovedItem.Subscribe(this, OnItemChanged);
    }

    public void LoadData()
    {
        var save = Stores.Save;
        if (_inventoryManager.Alive() && save.FileExists() && save.TryLoad<List<int>>(guid, out var ids))
        {
            foreach (var id in ids)
            {
                _inventoryManager.CurrentItem.Value = id;
                Log.Info("LOAD DATA invertory " + id);
            }
        }
        restored = true;
        if (_inventoryManager.Alive()) Remember(_inventoryManager.currentItemList);
    }

    private void OnItemChanged(int id)
    {
        // Selecting a carried item changes nothing carried: only a different list is written.
        if (!restored || !_inventoryManager.Alive() || SameAsWritten(_inventoryManager.currentItemList)) return;
        Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationQuit() => Save();

    private void Save()
    {
        if (!restored || !_inventoryManager.Alive()) return;
        Stores.Save.Save(guid, _inventoryManager.currentItemList);
        Remember(_inventoryManager.currentItemList);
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
