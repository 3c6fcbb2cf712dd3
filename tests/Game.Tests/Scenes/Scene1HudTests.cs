/*
 * Checks the on-screen display at three points: the item icons as raw pixels, the inventory slots
 * with the held model, and the aiming dot. The icon test needs no scene, while the other two load
 * the level first and then let a few frames pass before reading what is shown. Expected sizes,
 * colours and pictures come from the components and the shared icon list, so restyling them does
 * not break the tests.
 */
using Greasepaint.Content;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Inventory;

namespace Greasepaint.Game.Tests.Scenes;

public sealed class Scene1HudTests : Scene1TestBase
{
    [Fact]
    public void Every_item_has_its_own_visible_icon()
    {
        var icons = ItemIcons.All(48);
        Assert.Equal(8, icons.Count);
        for (var i = 0; i < icons.Count; i++)
        {
            var opaque = 0;
            // Reads the fourth byte of each four-byte pixel. The bar is 48 * 48 / 10 = 230 in
            // whole numbers, so an icon needs at least 231 pixels above 200.
            for (var p = 3; p < icons[i].Pixels.Length; p += 4)
                if (icons[i].Pixels[p] > 200) opaque++;
            Assert.True(opaque > 48 * 48 / 10, $"icon {i} is almost empty");
            for (var j = 0; j < i; j++) Assert.False(icons[i].Pixels.AsSpan().SequenceEqual(icons[j].Pixels), $"icons {j} and {i} are the same");
        }
    }

    [Fact]
    public void A_slot_copied_for_an_item_shows_that_items_icon_and_the_hand_shows_only_its_model()
    {
        LoadLevel();
        var inventory = InventoryManager.Instance!;
        inventory.ChangeCurrentItem(3);
        inventory.ChangeCurrentItem(5);
        Host.Tick(2);

        var slots = GameObject.FindObjectsOfType<InventoryElement>();
        var shown = new List<InventoryElement>();
        foreach (var s in slots) if (s.GameObject.ActiveInHierarchy) shown.Add(s);
        Assert.Equal(2, shown.Count);
        foreach (var slot in shown)
        {
            // The icon sits on the slot's own child, not on the template's.
            Assert.Same(slot.GameObject, slot.imageComponent!.GameObject.Transform.Parent!.GameObject);
            Assert.Same(HudPictures.ItemIconList[slot.id], slot.imageComponent.Picture);
        }

        var display = GameObject.Find("HeldItem")!.Transform;
        Assert.Equal(8, display.Children.Count);
        // Children are matched to items by index: item 5 was chosen last, so child 5 alone is
        // active and child 3 is off again.
        for (var i = 0; i < display.Children.Count; i++) Assert.Equal(i == 5, display.Children[i].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_aiming_dot_lights_up_while_the_ray_rests_on_something_usable()
    {
        LoadLevel();
        var pilot = new Scene1Pilot(Host);
        var dot = GameObject.Find("Crosshair")!.GetComponent<RectTransform>()!;
        var aim = dot.GetComponent<AimDot>()!;
        pilot.Aim(Scene1Layout.HallCentre with { Y = 0 });
        Host.Tick(2);
        Assert.Equal(aim.idleSize, dot.SizeDelta.X);

        pilot.FollowRoute(Scene1Layout.HallCentre);
        pilot.FollowRoute(Scene1Layout.CorridorAtSideDoors, Scene1Layout.InFrontOfBedroomDoor);
        // A hinged door's origin is its hinge edge; the ray aims at the middle of the leaf.
        var door = GameObject.Find("BedroomDoor")!.GetComponent<Greasepaint.Engine.Physics.BoxCollider>()!.WorldBounds.Center;
        pilot.Aim(door with { Y = 1.2f });
        Host.Tick(2);
        // Equality is exact, so the dot must reach its full target size within the two frames;
        // slower easing would fail here.
        Assert.Equal(aim.targetSize, dot.SizeDelta.X);
        Assert.Equal(aim.targetColor, dot.GetComponent<Image>()!.Color);
    }
}
