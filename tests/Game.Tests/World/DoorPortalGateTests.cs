/*
 * Follows DoorPortalGate.IsShut through opening and closing, for a Door in three motion types, for
 * an easing OpenDoor and for an object with no door. The door and gate sit on the same object, and
 * one tick runs before the first check so both have started.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.World;

/// <summary>A doorway is open to the eye from the moment its door starts to open until the leaf is back and still.</summary>
public sealed class DoorPortalGateTests : GameTestBase
{
    [Theory]
    [InlineData(Door.DoorActionType.LerpRotation)]
    [InlineData(Door.DoorActionType.LerpPosition)]
    [InlineData(Door.DoorActionType.Animation)]
    public void A_door_is_shut_only_while_closed_and_still(Door.DoorActionType motion)
    {
        Door door = null!;
        DoorPortalGate gate = null!;
        LoadScene(_ =>
        {
            var go = new GameObject("Door");
            go.AddComponent<BoxCollider>();
            door = go.AddComponent<Door>();
            door._DoorActionType = motion;
            door.ToRotation = new Vector3(0, 90, 0);
            door.ToPosition = new Vector3(1, 0, 0);
            gate = go.AddComponent<DoorPortalGate>();
        });
        Tick();
        Assert.True(gate.IsShut);

        door.OpenDoor();
        // No frame has run since OpenDoor, so the doorway must count as open at once, before the
        // leaf has moved.
        Assert.False(gate.IsShut);
        TickSeconds(door.LerpDuration + 0.2f);
        Assert.False(gate.IsShut);

        door.CloseDoor();
        // An animation door runs no timed motion of its own, so its gate is shut as soon as it
        // closes, while the two lerping types stay open until the leaf is back.
        var moves = motion != Door.DoorActionType.Animation;
        // The leaf is still on its way back: the room beyond still shows round it.
        Assert.Equal(!moves, gate.IsShut);
        TickSeconds(door.LerpDuration * 0.5f);
        Assert.Equal(!moves, gate.IsShut);
        // Together with the half above this makes one and a half times the motion's length, enough
        // for the leaf to arrive.
        TickSeconds(door.LerpDuration);
        Assert.True(gate.IsShut);
    }

    [Fact]
    public void An_easing_door_is_shut_once_its_leaf_is_back_in_the_closed_pose()
    {
        OpenDoor door = null!;
        DoorPortalGate gate = null!;
        LoadScene(_ =>
        {
            var go = new GameObject("EasingDoor");
            // The door starts turned by 30 degrees and must still read as shut, so closed means
            // its starting pose and not zero rotation.
            go.Transform.Rotation = MathX.Euler(0, 30, 0);
            door = go.AddComponent<OpenDoor>();
            gate = go.AddComponent<DoorPortalGate>();
        });
        Tick();
        Assert.True(gate.IsShut);

        door.open = true;
        Tick();
        Assert.False(gate.IsShut);
        TickSeconds(4f);
        door.open = false;
        Tick(5);
        // The door is already told to close, but five frames are too few for the leaf to ease
        // back.
        Assert.False(gate.IsShut);
        TickSeconds(4f);
        Assert.True(gate.IsShut);
    }

    [Fact]
    public void A_gate_without_a_door_never_shuts_its_doorway()
    {
        DoorPortalGate gate = null!;
        LoadScene(_ => gate = new GameObject("Archway").AddComponent<DoorPortalGate>());
        Tick();
        Assert.False(gate.IsShut);
    }
}
