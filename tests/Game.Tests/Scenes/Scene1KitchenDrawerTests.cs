/*
 * Checks the kitchen drawers in the loaded level, with the player standing at the counter. Both
 * tests begin with ToTheCounter and then tell the drawers apart by object name, KitchenDrawer
 * against Drawer. The first casts its own rays from eye height, whatever the view is looking at;
 * the second aims, presses a key and ticks the host so the drawer has time to move.
 */
using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.Scenes;

public sealed class Scene1KitchenDrawerTests : Scene1TestBase
{
    /// <summary>
    /// The kitchen door is opened from code and given a second before the walk goes on, because
    /// FollowRoute throws if the player gets stuck.
    /// </summary>
    private Scene1Pilot ToTheCounter()
    {
        var pilot = LoadLevel();
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors);
        DoorNamed("KitchenDoor").OpenDoor();
        Host.TickSeconds(1f);
        pilot.FollowRoute(Scene1Layout.KitchenInside, Scene1Layout.InFrontOfDrawer);
        return pilot;
    }

    // Aimed at from where the player stands: the corners of its front, its edges, its pull.
    [Fact]
    public void Any_part_of_the_key_drawer_front_is_the_kitchen_drawer_to_the_view_ray()
    {
        var pilot = ToTheCounter();
        var eye = pilot.Position + new Vector3(0, Scene1Player.EyeHeight, 0);
        var drawer = GameObject.Find("KitchenDrawer")!;
        var size = Scene1Kitchen.KeyDrawerSize;
        // Half the depth plus 5 mm puts the points just before the face; the ray is as long as the
        // reach plus 0.5 m, so it runs on through them.
        var front = drawer.Transform.Position + new Vector3(0, 0, size.Z / 2 + 0.005f);
        var half = new Vector2(size.X / 2 - 0.01f, size.Y / 2 - 0.01f);
        var mask = LayerMask.Of(Scene1Ids.InteractionLayer, 0);
        foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f), (0f, 1f), (0f, -1f), (0f, -0.2f) })
        {
            var point = front + new Vector3(x * half.X, y * half.Y, 0);
            Assert.True(Physics.Raycast(eye, point - eye, out var hit, Scene1Player.ReachMetres + 0.5f, mask), $"nothing at {point}");
            Assert.Equal("KitchenDrawer", hit.Collider.GameObject.Name);
        }
        var pull = drawer.Transform.Find("RingPull")!.Position;
        Assert.True(Physics.Raycast(eye, pull + new Vector3(0, 0.02f, 0.01f) - eye, out var onPull, Scene1Player.ReachMetres + 0.5f, mask));
        Assert.Equal("KitchenDrawer", onPull.Collider.GameObject.Name);
    }

    [Fact]
    public void The_key_drawer_stands_out_of_the_row_and_the_other_drawers_pull_out_and_push_back()
    {
        var pilot = ToTheCounter();
        var key = GameObject.Find("KitchenDrawer")!.Transform.Position;
        var others = new List<Door>();
        foreach (var door in GameObject.FindObjectsOfType<Door>())
            if (door.Name == "Drawer") others.Add(door);
        Assert.Equal(5, others.Count);
        foreach (var other in others) Assert.True(key.Z > other.Transform.Position.Z + 0.02f, "the key's drawer is flush with the others");

        // The neighbour to the east opens by hand, like any drawer, and closes again.
        var neighbour = others.MinBy(d => MathF.Abs(d.Transform.Position.X - (key.X + Scene1Kitchen.DrawerSpacing)))!;
        // Kept from before the move: the drawer must come out more than 25 cm along Z from here
        // and end within 2 cm of it.
        var shut = neighbour.Transform.Position;
        pilot.Aim(shut + new Vector3(0, 0, Scene1Kitchen.DrawerSize.Z / 2));
        pilot.Press(Key.E);
        Host.TickSeconds(0.8f);
        Assert.True(neighbour.isOpen);
        Assert.True(neighbour.Transform.Position.Z > shut.Z + 0.25f, "the drawer did not come out");
        // Closed by a direct call, so this half does not depend on the view, which was aimed at
        // the shut front.
        neighbour.Interact();
        Host.TickSeconds(0.8f);
        Assert.False(neighbour.isOpen);
        Assert.True(Vector3.Distance(shut, neighbour.Transform.Position) < 0.02f);
    }
}
