/*
 * Walks the player to the front door and the back door and checks what lies beyond them or what
 * keeps them shut. Doors are worked as in play: the pilot stands within reach, aims at the face of
 * the leaf and presses E, and a refusal is read from the on-screen message line.
 */
using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>Every door of the house leads somewhere the player can stand, or stays shut and says so.</summary>
public sealed class Scene1DoorwaysTests : Scene1TestBase
{
    /// <summary>
    /// Gives an empty string when there is no message control, so a missing message fails the
    /// comparison instead of throwing.
    /// </summary>
    private static string MessageLine() => TextMessageControl.Instance?.messageTextItem?.Text ?? "";

    private static Vector3 FaceOf(string objectName, float height)
    {
        var target = GameObject.Find(objectName) ?? throw new InvalidOperationException($"no object {objectName}");
        // The collider's centre is preferred because a door's own position need not be the middle
        // of its leaf; the height is then replaced by the one asked for.
        return (target.GetComponent<BoxCollider>()?.WorldBounds.Center ?? target.Transform.Position) with { Y = height };
    }

    [Fact]
    public void The_front_door_opens_onto_a_porch_open_to_the_night_and_once_shut_behind_the_player_it_will_not_open()
    {
        var pilot = LoadLevel();
        pilot.FollowRoute(Scene1Layout.OnThePorch);
        // Over the railing there is no wall: the view runs out into the garden.
        var eye = pilot.Position + new Vector3(0, Scene1Player.EyeHeight, 0);
        foreach (var direction in new[] { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX, new Vector3(1, 0, 1) })
            Assert.False(Physics.Raycast(eye, direction, out var hit, 6f), $"looking {direction} from the porch meets {hit.Collider?.Name}");

        // Coming back as far as the hall's centre is what shuts the door; the wait covers its
        // swing.
        pilot.FollowRoute(new Vector3(0, 0, -1.5f), Scene1Layout.HallCentre);
        Host.TickSeconds(1.5f);
        var door = DoorNamed("FrontDoor");
        Assert.False(door.isOpen);
        // Back within reach of the shut door, so that the press is refused by the door and not by
        // distance.
        pilot.FollowRoute(new Vector3(0, 0, -1.3f));
        pilot.Aim(FaceOf("FrontDoor", 1.2f));
        pilot.Press(Key.E);
        Host.TickSeconds(1.2f);

        Assert.False(door.isOpen);
        Assert.Equal(StuckDoors.WontOpen, MessageLine());
    }

    [Fact]
    public void The_door_at_the_end_of_the_corridor_leads_into_the_back_hall_whose_back_door_will_not_open()
    {
        var pilot = LoadLevel();
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors, Scene1Layout.CorridorEnd);
        pilot.Aim(FaceOf("StairwellDoor", 1.2f));
        pilot.Press(Key.E);
        Host.TickSeconds(1.2f);
        Assert.True(DoorNamed("StairwellDoor").isOpen);

        // More than a step through: a room of its own, three metres deep and wider than the corridor.
        pilot.FollowRoute(new Vector3(0, 0, Scene1Layout.CorridorMinZ - 0.8f), Scene1Layout.BackHallInside, new Vector3(1.5f, 0, -16.5f));
        var backDoor = GameObject.Find("BackDoor")!;
        var blockedAt = backDoor.Transform.Position;
        pilot.FollowRoute(Scene1Layout.BackHallInside);
        pilot.Aim(FaceOf("BackDoor", 1.2f));
        pilot.Press(Key.E);
        Assert.Equal(StuckDoors.WontOpen, MessageLine());

        // The leaf stands: nobody walks out through it.
        Assert.False(pilot.WalkTo(blockedAt with { Z = Scene1Layout.BackHallMinZ - 1f, Y = 0 }, maxSteps: 300));
        // Checked separately, since a player could slip past the door and still miss the target.
        Assert.True(pilot.Position.Z > Scene1Layout.BackHallMinZ, $"the player got out to {pilot.Position}");
    }
}
