/*
 * Checks the visible side of the inventory: a panel that gives each acquired item a slot copied
 * from a template, and a held object that shows the model of the selected item. The constructor
 * builds both around one InventoryManager and runs a frame, so every test begins with started
 * components. The tests then change the manager or click a slot, tick where the view has to catch
 * up, and read the result through SlotIds and ShownModel.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Inventory;

namespace Greasepaint.Game.Tests.Inventory;

public sealed class InventoryViewTests : GameTestBase
{
    private InventoryManager inventory = null!;
    private InventoryItem display = null!;
    private InventoryUI panel = null!;
    private Canvas panelCanvas = null!;
    private GameObject container = null!;
    private readonly Texture[] icons = [new(1, 1), new(1, 1), new(1, 1), new(1, 1)];

    public InventoryViewTests()
    {
        LoadScene(_ =>
        {
            inventory = new GameObject("Inventory").AddComponent<InventoryManager>();
            var held = new GameObject("Held");
            // One model per icon, so an item id, its icon's index and its model's index are the
            // same number, 0 to 3.
            for (var i = 0; i < icons.Length; i++) new GameObject("Model" + i, held.Transform);
            display = held.AddComponent<InventoryItem>();

            var canvasObject = new GameObject("Panel");
            panelCanvas = canvasObject.AddComponent<Canvas>();
            canvasObject.AddComponent<CanvasInventory>();
            container = new GameObject("Container", canvasObject.Transform);
            var template = new GameObject("SlotTemplate");
            template.AddComponent<Image>();
            template.AddComponent<Button>();
            var templateSlot = template.AddComponent<InventoryElement>();
            templateSlot.id = 2; // a tap on a copy must never reach the template
            panel = canvasObject.AddComponent<InventoryUI>();
            panel.inventoryPrefab = templateSlot;
            panel.container = container;
            panel.inventoryUIScriptable = new InventoryUIScriptableObject { itemImages = [.. icons] };
        });
        Tick();
    }

    /// <summary>
    /// Ids of the living slots in child order. Destroyed ones are skipped, so a used item's slot
    /// does not count even while the container still lists it.
    /// </summary>
    private string SlotIds()
    {
        var ids = new List<int>();
        foreach (var child in container.Transform.Children)
            if (!child.GameObject.IsDestroyed) ids.Add(child.GameObject.GetComponent<InventoryElement>()!.Id);
        return string.Join(",", ids);
    }

    /// <summary>
    /// The lowest index of an active model, or -1 when every model is hidden.
    /// </summary>
    private int ShownModel() => display.itemList.FindIndex(m => m.ActiveSelf);

    [Fact]
    public void Each_item_gets_one_slot_when_first_acquired_and_the_selected_model_shows()
    {
        inventory.ChangeCurrentItem(0);
        inventory.ChangeCurrentItem(3);
        inventory.ChangeCurrentItem(0);
        inventory.ChangeCurrentItem(3);
        Tick();

        Assert.Equal("0,3", SlotIds());
        Assert.Equal(3, ShownModel());
        Assert.Same(icons[3], container.Transform.Children[1].GameObject.GetComponent<Image>()!.Picture);
    }

    [Fact]
    public void Using_an_item_removes_its_slot_and_hides_its_model_while_it_stays_selected()
    {
        inventory.ChangeCurrentItem(1);
        inventory.ChangeCurrentItem(0);
        Tick();

        // Item 0 is the selected one here, so the -1 below comes from the removal and not from a
        // change of selection.
        inventory.RemovedItem.Value = 0;
        Tick();

        Assert.Equal("1", SlotIds());
        Assert.Equal(-1, ShownModel());
        Assert.Equal(0, inventory.CurrentItem.Value);
    }

    [Fact]
    public void Tapping_a_slot_selects_its_item_and_closes_the_panel()
    {
        inventory.ChangeCurrentItem(0);
        inventory.ChangeCurrentItem(3);
        Tick();
        // Opened by hand, so that the closed canvas below can only be the tap's doing. No frame
        // runs after the click: selection, model and panel must all have changed at once.
        panelCanvas.Enabled = true;

        var first = container.Transform.Children[0].GameObject.GetComponent<InventoryElement>()!;
        Assert.True(first.button!.Click());

        Assert.Equal(0, inventory.CurrentItem.Value);
        Assert.Equal(0, ShownModel());
        Assert.False(panelCanvas.Enabled);
        Assert.Equal("0,3", SlotIds());
    }
}
