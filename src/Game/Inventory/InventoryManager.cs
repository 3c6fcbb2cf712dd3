using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Inventory;

/// <summary>
/// The carried item kinds and the selected one. Everything goes through two observables: setting
/// <see cref="CurrentItem"/> selects an id (and the first time it is ever seen, carries it); setting
/// <see cref="RemovedItem"/> asks for an id to leave the carried list.
/// </summary>
public sealed class InventoryManager : Behaviour
{
    /// <summary>Carried item ids in the order they were acquired.</summary>
    public List<int> currentItemList = new();

    /// <summary>The live inventory of the current scene; a manager destroyed with its scene reads as absent.</summary>
    public static InventoryManager? Instance => Live(InventoryRunState.Current.InventoryManager);

    private static InventoryManager? Live(InventoryManager? manager) => manager.Alive() ? manager : null;

    public List<int> CurrentItemList
    {
        get => currentItemList;
        set => currentItemList = value ?? new List<int>();
    }

    /// <summary>The selected item id; -1 selects nothing.</summary>
    public ObservableValue<int> CurrentItem { get; set; } = new(-1);

    /// <summary>The last id whose removal was requested.</summary>
    public ObservableValue<int> RemovedItem { get; set; } = new(-1);

    protected override void OnCreate()
    {
        // The panel canvas on this object starts hidden; the HUD's inventory button opens it.
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = false;

        var state = Runtime.State<InventoryRunState>();
        var serving = Live(state.InventoryManager);
        if (serving is not null && serving != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        state.InventoryManager = this;
    }

    protected override void OnDestroy()
    {
        var state = Runtime.State<InventoryRunState>();
        if (state.InventoryManager == this) state.InventoryManager = null;
    }

    protected override void OnStart()
    {
        if (Live(Runtime.State<InventoryRunState>().InventoryManager) != this) return;
        // First-time filters: re-selecting a carried item, or re-using a removed one, never repeats the change.
        CurrentItem.SubscribeFirstTime(this, OnFirstSelected);
        RemovedItem.SubscribeFirstTime(this, OnFirstRemoved);
    }

    public void ChangeCurrentItem(int id) => CurrentItem.Value = id;

    /// <summary>Selects item 0; for a test button in the content.</summary>
    public void Test() => CurrentItem.Value = 0;

    /// <summary>Selects item 1; for a test button in the content.</summary>
    public void Test2() => CurrentItem.Value = 1;

    private void OnFirstSelected(int id)
    {
        if (id >= 0) currentItemList.Add(id);
    }

    private void OnFirstRemoved(int id)
    {
        if (id >= 0) currentItemList.Remove(id);
    }
}
