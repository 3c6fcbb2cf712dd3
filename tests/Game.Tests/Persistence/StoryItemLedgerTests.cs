/*
 * Checks the text in which the ledger tells the places of the eight story items, first from the
 * objects of a running house and then from the save alone. The first test changes the house step
 * by step and ticks before reading again; the second writes save entries without loading a level.
 */
using Greasepaint.Content.Scenes.CryingRoom;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.Tests.Scenes;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.Persistence;

public sealed class StoryItemLedgerTests : Scene1TestBase
{
    /// <summary>
    /// Asks the ledger anew at each call. Entries read index:place, joined by commas, and several
    /// copies of one item are joined by a plus, as in 1:world+world.
    /// </summary>
    private string Items() => Scene1StoryItems.Ledger.Describe(Host.Runtime);

    [Fact]
    public void The_house_tells_each_item_lying_taken_used_and_a_copy_left_behind()
    {
        LoadLevel();
        Host.TickSeconds(1.2f);
        Assert.Equal("0:world,1:world,2:world,3:world,4:world,5:world,6:world,7:world", Items());

        var key = GameObject.Find("BedroomKey")!.GetComponent<PickableObject>()!;
        key.OnPickUp();
        Host.Tick();
        // The comma at the end closes the entry for item 1, so 1:world+world would not match.
        Assert.StartsWith("0:carried,1:world,", Items());

        InventoryManager.Instance!.ChangeCurrentItem(Scene1Ids.BedroomKey);
        DoorNamed("BedroomDoor").Interact();
        Host.Tick();
        Assert.StartsWith("0:used,1:world,", Items());

        // A copy of the crowbar that keeps no record lies in the library: two crowbars, then one taken and one left.
        var crowbar = GameObject.Find("Crowbar")!;
        var copy = GameObject.Instantiate(crowbar);
        GameObject.Destroy(copy.GetComponent<SaveAndLoadPositionItem>());
        Host.Tick();
        Assert.StartsWith("0:used,1:world+world,", Items());
        crowbar.GetComponent<PickableObject>()!.OnPickUp();
        Host.Tick();
        Assert.StartsWith("0:used,1:carried+world,", Items());
        GameObject.Destroy(copy);
        Host.Tick();
        Assert.StartsWith("0:used,1:carried,", Items());
    }

    [Fact]
    public void With_no_level_loaded_the_save_tells_where_the_items_went()
    {
        // No level is loaded in this test, so these entries are all the ledger has to go by.
        var save = Stores.Save;
        save.Save(Scene1Savers.Inventory, new List<int> { Scene1Ids.Knife });
        save.Save(CryingRoomGuids.KnifeItem, true);
        save.Save(Scene1Savers.BedroomKeyItem, true);
        save.Save(Scene1Guids.BedroomDoor, true);
        // The bear has a record for each place it can lie in; one taken and one not still counts
        // as taken.
        save.Save(Scene1BedroomFinds.BearPlaces[1].guid, true);
        save.Save(Scene1BedroomFinds.BearPlaces[0].guid, false);
        save.Save(CryingRoomGuids.TeddyBearOffering, true);
        // Taken, yet neither carried nor used: lost.
        save.Save(Scene1Savers.CrowbarItem, true);

        // Item 0 is taken and its door opened, so used; item 1 is only taken, so none; item 2 is
        // taken and offered, so used; item 5 is in the inventory list, so carried. The rest have
        // no entry and count as lying in the world.
        Assert.Equal("0:used,1:none,2:used,3:world,4:world,5:carried,6:world,7:world", Items());
    }
}
