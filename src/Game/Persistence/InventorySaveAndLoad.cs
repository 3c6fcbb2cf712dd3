using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Inventory;

namespace Greasepaint.Game.Persistence;

/// <summary>
/// Remembers the carried items when the game is paused or closed, and carries them again a second after the
/// scene starts. Until that restore has run, a pause or quit leaves the saved list alone: the empty list of a
/// scene that has just started would otherwise replace the items of the saved game.
/// </summary>
public sealed class InventorySaveAndLoad : Behaviour
{
    public const float RestoreDelaySeconds = 1f;

    public string guid = SaveKeys.NewGuid();
    public InventoryManager? _inventoryManager;

    private bool restored;

    protected override void OnCreate() => _inventoryManager = GetComponent<InventoryManager>();

    protected override void OnStart() => Invoke(LoadData, RestoreDelaySeconds);

    public void LoadData()
    {
        restored = true;
        var save = Stores.Save;
        if (!_inventoryManager.Alive() || !save.FileExists() || !save.TryLoad<List<int>>(guid, out var ids)) return;
        foreach (var id in ids)
        {
            _inventoryManager.CurrentItem.Value = id;
            Log.Info("LOAD DATA invertory " + id);
        }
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
    }
}
