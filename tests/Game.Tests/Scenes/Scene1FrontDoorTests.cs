using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;

namespace Greasepaint.Game.Tests.Scenes;

public sealed class Scene1FrontDoorTests : Scene1TestBase
{
    [Fact]
    public void The_front_door_stays_open_while_the_player_dawdles_on_the_porch_and_shuts_once_they_are_in_the_hall()
    {
        var pilot = LoadLevel();
        var door = DoorNamed("FrontDoor");

        // Out through the open door onto the porch and back to just inside: nothing shuts.
        pilot.FollowRoute(new Vector3(0, 0, 1.2f), new Vector3(0, 0, -1.5f));
        Host.TickSeconds(1.5f);
        Assert.True(door.isOpen);

        pilot.FollowRoute(Scene1Layout.HallCentre);
        Host.TickSeconds(1.5f);
        Assert.False(door.isOpen);
        // Shut, it holds: the porch is out of reach.
        Assert.False(pilot.WalkTo(new Vector3(0, 0, 1.2f), maxSteps: 300));
        Assert.True(pilot.Position.Z < Scene1Layout.HallMaxZ - 0.2f, $"the player stands at {pilot.Position}, in the doorway or beyond");
    }
}
