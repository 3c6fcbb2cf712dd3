/*
 * Opens the kitchen wall cupboard's flap and follows its top edge frame by frame, to show that the
 * door's combined move and turn keeps that edge near the hinge.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.Scenes;

public sealed class Scene1CupboardTests : Scene1TestBase
{
    [Fact]
    public void The_wall_cupboard_flap_lifts_and_tilts_together_keeping_its_top_edge_at_the_hinge()
    {
        LoadLevel();
        var flap = GameObject.Find("WallCupboardFlap")!;
        var door = flap.GetComponent<Door>()!;
        Assert.Equal(Door.DoorActionType.LerpPositionRotation, door._DoorActionType);
        var half = new Vector3(0, 0.275f, 0);
        // TransformPoint applies the scale, so dividing by it first keeps the offset at 0.275 m in
        // the world.
        var hinge = flap.Transform.TransformPoint(half / flap.Transform.LossyScale);

        door.Interact();
        var worst = 0f;
        for (var i = 0; i < 60; i++)
        {
            Tick();
            // The largest gap of all 60 frames is kept, because an edge that strays in mid-swing
            // may be back in place at the end.
            worst = MathF.Max(worst, Vector3.Distance(hinge, flap.Transform.TransformPoint(half / flap.Transform.LossyScale)));
        }
        Assert.True(door.isOpen);
        Assert.True(flap.Transform.Forward.Y < -0.9f || flap.Transform.Up.Z > 0.9f, "the flap did not swing up towards the room");
        Assert.True(worst < 0.06f, $"the flap's top edge left its hinge by {worst:0.000} m");
    }
}
