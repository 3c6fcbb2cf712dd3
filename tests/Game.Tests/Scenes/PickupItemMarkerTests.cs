using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// Each pick-up in the levels is marked once as the world copy of its item: a second mark on the same object
/// would answer a hint twice, making two reveal markers of which the object keeps only one.
/// </summary>
public sealed class PickupItemMarkerTests : GameTestBase
{
    [Theory]
    [InlineData(Scene1Builder.Name)]
    [InlineData(BasementBuilder.Name)]
    public void Every_pick_up_carries_exactly_one_item_mark_of_its_own_item(string scene)
    {
        ContentStart.Load(Host, scene, 2);
        var picks = GameObject.FindObjectsOfType<PickableObject>(includeInactive: true);
        Assert.NotEmpty(picks);
        var marks = new List<Item>();
        foreach (var pick in picks)
        {
            marks.Clear();
            pick.GameObject.GetComponents(marks);
            var where = $"{scene}: '{pick.GameObject.Name}' (item {pick.ID})";
            Assert.True(marks.Count == 1, $"{where} carries {marks.Count} item marks");
            Assert.True(marks[0].itemID == pick.ID, $"{where} is marked as item {marks[0].itemID}");
        }
        // The key in the kitchen drawer, which once had a second mark, is among those looked at.
        if (scene == Scene1Builder.Name) Assert.Contains(picks, p => p.ID == Scene1Ids.BedroomKey);
    }
}
