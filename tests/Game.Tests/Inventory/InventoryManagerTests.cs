using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Inventory;


namespace Greasepaint.Game.Tests.Inventory;

public sealed class InventoryManagerTests : GameTestBase
{
    private InventoryManager StartManager()
    {
        InventoryManager? manager = null;
        LoadScene(_ => manager = new GameObject("Inventory").AddComponent<InventoryManager>());
        Host.Tick();
        return manager!;
    }

    // Each step: "s" selects (CurrentItem), "r" requests removal (RemovedItem).
    [Theory]
    [InlineData("s2 s5 s2", "2,5", 2)]            // selecting a carried item again adds no slot
    [InlineData("s2 s5 s2 r2", "5", 2)]           // removal keeps the selection
    [InlineData("s5 r5 s1 r5", "1", 1)]           // an id leaves at most once
    [InlineData("s3 r3 s3", "", 3)]               // a removed id picked up again does not return
    [InlineData("s3 s1 s4", "3,1,4", 4)]          // restoring a saved list in order
    [InlineData("s-1 s-3 r-3 s0", "0", 0)]        // negative ids never join or leave
    [InlineData("r7 s7", "7", 7)]                 // removing an id not carried changes nothing
    public void Carried_list_follows_the_first_time_filter(string steps, string expectedList, int expectedSelected)
    {
        var manager = StartManager();
        foreach (var step in steps.Split(' '))
        {
            var id = int.Parse(step[1..]);
            if (step[0] == 's') manager.ChangeCurrentItem(id);
            else manager.RemovedItem.Value = id;
        }

        Assert.Equal(expectedList, string.Join(",", manager.CurrentItemList));
        Assert.Equal(expectedSelected, manager.CurrentItem.Value);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_keeps_serving()
    {
        var first = StartManager();
        var canvasObject = new GameObject("Second");
        canvasObject.AddComponent<Canvas>();
        var second = canvasObject.AddComponent<InventoryManager>();
        Host.Tick();

        Assert.Same(first, InventoryManager.Instance);
        Assert.False(canvasObject.Alive());
        Assert.False(second.Alive());
        first.Test2();
        Assert.Equal([1], first.CurrentItemList);
    }

    [Fact]
    public void Creation_hides_the_panel_canvas_and_a_new_scene_brings_an_empty_manager()
    {
        Canvas? canvas = null;
        LoadScene(_ =>
        {
            var go = new GameObject("Inventory");
            canvas = go.AddComponent<Canvas>();
            go.AddComponent<InventoryManager>();
        }, "level");
        Host.Tick();
        Assert.False(canvas!.Enabled);
        InventoryManager.Instance!.Test();

        Host.Load("level");
        Host.Tick();

        Assert.Empty(InventoryManager.Instance!.CurrentItemList);
        Assert.Equal(-1, InventoryManager.Instance.CurrentItem.Value);
    }
}
