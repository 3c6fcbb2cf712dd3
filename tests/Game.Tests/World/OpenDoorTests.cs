using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.World;

public sealed class OpenDoorTests : GameTestBase
{
    private OpenDoor Build(float closedYaw, int openAngle)
    {
        OpenDoor? door = null;
        LoadScene(_ =>
        {
            var leaf = new GameObject("EasingDoor");
            leaf.Transform.Rotation = MathX.Euler(0, closedYaw, 0);
            door = leaf.AddComponent<OpenDoor>();
            door.DoorOpenAngle = openAngle;
        });
        Tick();
        return door!;
    }

    private static float Yaw(OpenDoor door) => MathX.Wrap180(door.Transform.EulerAngles.Y);

    // The default -90 from a closed yaw of 0 is the case that used to settle near +28 degrees.
    [Theory]
    [InlineData(0f, -90)]
    [InlineData(0f, 90)]
    [InlineData(30f, -120)]
    [InlineData(-170f, 60)]
    public void The_door_eases_to_its_open_yaw_and_back_to_its_closed_one(float closedYaw, int openAngle)
    {
        var door = Build(closedYaw, openAngle);
        var openYaw = MathX.Wrap180(closedYaw + openAngle);

        door.open = true;
        Tick(10);
        var partWay = MathX.Wrap180(Yaw(door) - closedYaw);
        // Part of the way there, on the side of the open angle, never round the other way.
        Assert.True(MathF.Sign(partWay) == MathF.Sign(openAngle) && MathF.Abs(partWay) < MathF.Abs(openAngle),
            $"after 10 frames the door stands at {Yaw(door):0.0} degrees");
        TickSeconds(4f);
        Assert.InRange(MathX.Wrap180(Yaw(door) - openYaw), -0.5f, 0.5f);

        door.open = false;
        TickSeconds(4f);
        Assert.InRange(MathX.Wrap180(Yaw(door) - closedYaw), -0.5f, 0.5f);
    }
}
