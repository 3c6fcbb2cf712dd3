/*
 * Checks the crouch key in the real level by measuring the eye's height and the distance walked in
 * one second, first standing and then crouched. The standing values must be taken before the key
 * is pressed, since they are the baseline for both comparisons.
 */
using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Player;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Scenes;

public sealed class Scene1CrouchTests : Scene1TestBase
{
    [Fact]
    public void In_the_house_the_crouch_key_lowers_the_view_and_slows_the_walk()
    {
        var pilot = LoadLevel();
        var controller = GameObject.FindWithTag(Scene1Ids.PlayerTag)!.GetComponent<FirstPersonController>()!;
        var eye = controller.CameraTransform!;
        // Aimed at eye height, so the view is level and the walk heads down the hall.
        pilot.Aim(Scene1Layout.HallCentre with { Y = Scene1Player.EyeHeight, Z = -4f });
        var standingEye = eye.Position.Y;
        var standingPace = WalkOneSecond(pilot);

        pilot.Press(Key.C);
        Host.TickSeconds(0.5f);
        Assert.False(GameObject.FindObjectOfType<PlayerUpDown>()!.isUp);
        Assert.True(eye.Position.Y < standingEye - 0.6f, $"the eye went from {standingEye:0.00} only to {eye.Position.Y:0.00}");
        Assert.True(WalkOneSecond(pilot) < standingPace * 0.7f, "the crouched walk is not slower");
    }

    private float WalkOneSecond(Scene1Pilot pilot)
    {
        var start = pilot.Position;
        Host.Input.SetKey(Key.W, true);
        Host.TickSeconds(1f);
        Host.Input.SetKey(Key.W, false);
        // Lets the player come to rest, so leftover motion counts in this walk and not in the
        // next.
        Host.Tick(3);
        var moved = pilot.Position - start;
        moved.Y = 0;
        return moved.Length();
    }
}
