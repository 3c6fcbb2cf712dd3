using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Key = Greasepaint.Engine.Input.Key;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// Playing the bedroom and the walls around it through the player's inputs: the walls and shut doors hold,
/// the hiding places take the view and give it back, and the teddy bear is in reach from beside the bed.
/// </summary>
public sealed class Scene1BedroomTests : Scene1TestBase
{
    private Scene1Pilot LoadLevel(bool bedroomUnlocked)
    {
        // The door remembers its key was used; the rest of the run starts fresh.
        if (bedroomUnlocked) Stores.Save.Save(Scene1Guids.BedroomDoor, true);
        return LoadLevel();
    }

    private void OpenBedroom(Scene1Pilot pilot)
    {
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors, Scene1Layout.InFrontOfBedroomDoor);
        pilot.Aim(new Vector3(Scene1Layout.CorridorHalfWidth, 1.2f, Scene1Layout.SideDoorZ));
        pilot.Press(Key.E);
        Host.TickSeconds(1.2f);
        Assert.True(DoorNamed("BedroomDoor").isOpen);
        pilot.FollowRoute(Scene1Layout.BedroomInside);
    }

    public static TheoryData<string, float, float> HidingPlaces => new()
    {
        { "WardrobeHiding", 3.8f, -11.6f },
        { "BedHiding", 4.4f, -9.6f },
    };

    [Theory]
    [MemberData(nameof(HidingPlaces))]
    public void Hiding_takes_the_view_into_the_hiding_place_and_H_again_gives_it_back(string place, float x, float z)
    {
        var pilot = LoadLevel(bedroomUnlocked: true);
        OpenBedroom(pilot);
        pilot.FollowRoute(new Vector3(x, 0, z));
        var player = GameObject.FindWithTag("Player")!;
        var eye = player.GetComponent<FirstPersonController>()!.CameraTransform!.GameObject.GetComponent<Camera>()!;
        var rig = GameObject.Find(place)!.GetComponent<Greasepaint.Game.Player.HidingObject>()!.hideCamera!;

        pilot.Press(Key.H);
        Host.Tick(2);
        Assert.Equal(PlayerState.Hiding, GameController.playerState.Value);
        Assert.True(rig.ActiveInHierarchy);
        Assert.False(eye.Enabled);
        // While hidden, walking does nothing.
        var before = pilot.Position;
        Host.Input.SetKey(Key.W, true);
        Host.TickSeconds(0.5f);
        Host.Input.SetKey(Key.W, false);
        Assert.True(Vector3.Distance(before, pilot.Position) < 0.05f, $"the hidden player moved to {pilot.Position}");

        pilot.Press(Key.H);
        Host.Tick(2);
        Assert.Equal(PlayerState.Normal, GameController.playerState.Value);
        Assert.False(rig.ActiveInHierarchy);
        Assert.True(eye.Enabled);
        // And the player walks on from where they hid.
        pilot.FollowRoute(Scene1Layout.BedroomInside);
    }

    [Fact]
    public void The_teddy_bear_is_taken_from_beside_the_bed()
    {
        var pilot = LoadLevel(bedroomUnlocked: true);
        OpenBedroom(pilot);
        pilot.FollowRoute(Scene1Layout.BesideTheBed);
        var bear = GameObject.Find("TeddyBear")!;
        pilot.Aim(bear.Transform.Position);
        pilot.Press(Key.E);
        Host.Tick(2);
        Assert.False(bear.Alive());
        Assert.Contains(Scene1Ids.TeddyBear, InventoryManager.Instance!.currentItemList);
    }

    public static TheoryData<string, Vector3, Vector3> Barriers => new()
    {
        // The shut bedroom door, walked into straight.
        { "the bedroom door", Scene1Layout.InFrontOfBedroomDoor, new Vector3(3f, 0, Scene1Layout.SideDoorZ) },
        // The shut kitchen door.
        { "the kitchen door", new Vector3(-0.1f, 0, Scene1Layout.SideDoorZ), new Vector3(-3f, 0, Scene1Layout.SideDoorZ) },
        // The corridor's wall, beside the doors.
        { "the corridor wall", new Vector3(0f, 0, -12f), new Vector3(3f, 0, -12f) },
        // The hall's east wall.
        { "the hall wall", Scene1Layout.HallCentre, new Vector3(5f, 0, -3f) },
    };

    [Theory]
    [MemberData(nameof(Barriers))]
    public void Walls_and_shut_doors_hold_the_player(string what, Vector3 from, Vector3 beyond)
    {
        var pilot = LoadLevel(bedroomUnlocked: false);
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors, from);
        Assert.False(pilot.WalkTo(beyond, maxSteps: 300), $"walked through {what}");
        // Still on the near side: no closer to the far point than the wall allows.
        var sideBefore = MathF.Sign(Vector3.Dot(beyond - from, Vector3.UnitX));
        var wallX = beyond.X > 0 ? (what == "the hall wall" ? Scene1Layout.HallMaxX : Scene1Layout.CorridorHalfWidth) : -Scene1Layout.CorridorHalfWidth;
        Assert.True(sideBefore * (wallX - pilot.Position.X) > 0.2f, $"the player stands at {pilot.Position} past {what}");
    }

    public static TheoryData<string, Vector3, Vector3> SlantedEntries => new()
    {
        // Into the bedroom from up the corridor and from down it, past the open leaf and the frame.
        { "bedroom from the south", new Vector3(0.5f, 0, -8.3f), new Vector3(2.4f, 0, -10.6f) },
        { "bedroom from the north", new Vector3(0.5f, 0, -11.8f), new Vector3(2.4f, 0, -9.4f) },
        // Into the corridor through the hall's archway from a corner of the hall.
        { "archway from the hall's corner", new Vector3(-2.2f, 0, -4.6f), new Vector3(0.3f, 0, -7.5f) },
    };

    [Theory]
    [MemberData(nameof(SlantedEntries))]
    public void Doorways_let_the_player_through_when_walked_into_at_a_slant(string what, Vector3 from, Vector3 to)
    {
        var pilot = LoadLevel(bedroomUnlocked: true);
        OpenBedroom(pilot);
        pilot.FollowRoute(Scene1Layout.InFrontOfBedroomDoor, Scene1Layout.CorridorAtSideDoors, Scene1Layout.HallCentre, from);
        Assert.True(pilot.WalkTo(to), $"stuck in the {what} at {pilot.Position}");
    }
}
