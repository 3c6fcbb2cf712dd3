/*
 * Checks PlayerUpDown together with a real capsule, a walking controller and colliders. The
 * constructor builds the scene and lets five frames pass; the tests then toggle the stance with
 * UpAndDown and give the eye half a second to reach its new height. Walk turns input into a
 * measured distance, which shows the change of speed as movement and not just as a property. The
 * second test places the player under the shelf directly and checks that a refused press leaves
 * the crouch as it was.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Player;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Player;

/// <summary>A player on a floor, with a shelf 1.3 m high to crouch under, east of where they start.</summary>
public sealed class CrouchStanceTests : GameTestBase
{
    /// <summary>
    /// 0.2 m below the top of the 1.8 m capsule; with the same gap the eye of the 1 m crouched
    /// capsule sits at 0.8 m.
    /// </summary>
    private const float StandingEye = 1.6f;
    private static readonly Vector3 UnderTheShelf = new(3f, 0.05f, 0f);

    private CharacterController capsule = null!;
    private FirstPersonController controller = null!;
    private PlayerUpDown stance = null!;
    private Transform eye = null!;

    public CrouchStanceTests()
    {
        LoadScene(_ =>
        {
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.05f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(20, 0.1f, 20);
            var shelf = new GameObject("Shelf");
            // The underside is at 1.35 - 0.05 = 1.3 m, which leaves room for the 1 m crouched
            // capsule but not for the 1.8 m standing one.
            shelf.Transform.Position = new Vector3(3f, 1.35f, 0);
            shelf.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 0.1f, 1.2f);

            var player = new GameObject("Player");
            player.Transform.Position = new Vector3(0, 0.05f, 0);
            capsule = player.AddComponent<CharacterController>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0, 0.9f, 0);
            var camera = new GameObject("Eye", player.Transform);
            camera.Transform.LocalPosition = new Vector3(0, StandingEye, 0);
            eye = camera.Transform;
            controller = player.AddComponent<FirstPersonController>();
            controller.CameraTransform = eye;
            controller.WalkSpeed = 2.5f;
            stance = player.AddComponent<PlayerUpDown>();
            stance.downHeight = 1f;
        });
        Tick(5);
    }

    /// <summary>Walks along the body's forward for the time and returns the distance covered on the floor plan.</summary>
    private float Walk(float seconds)
    {
        var start = controller.Transform.Position;
        // Input is set for the whole time and cleared afterwards, so the player does not drift on
        // into the next step of a test.
        controller.MoveInput = new Vector2(0, 1);
        TickSeconds(seconds);
        controller.MoveInput = Vector2.Zero;
        var moved = controller.Transform.Position - start;
        // Height is dropped, so settling on the floor does not count as walking. Over one second
        // the distance in metres equals the pace in metres per second.
        moved.Y = 0;
        return moved.Length();
    }

    [Fact]
    public void Crouching_lowers_the_view_and_slows_the_walk_and_standing_brings_both_back()
    {
        var standingPace = Walk(1f);

        stance.UpAndDown();
        TickSeconds(0.5f);
        Assert.False(stance.isUp);
        // The eye keeps its 0.2 m below the top of the 1 m capsule.
        Assert.InRange(eye.LocalPosition.Y, 0.78f, 0.82f);
        var crouchedPace = Walk(1f);
        // The crouched speed is 1.5, and 1.5 / 2.5 = 0.6 of the standing pace, below the 0.7 limit
        // checked next.
        Assert.InRange(crouchedPace, 1.3f, 1.6f);
        Assert.True(crouchedPace < standingPace * 0.7f, $"crouched {crouchedPace:0.00} m/s against {standingPace:0.00} standing");

        stance.UpAndDown();
        TickSeconds(0.5f);
        Assert.True(stance.isUp);
        Assert.InRange(eye.LocalPosition.Y, StandingEye - 0.02f, StandingEye + 0.001f);
        Assert.InRange(Walk(1f), standingPace * 0.95f, standingPace * 1.05f);
    }

    [Fact]
    public void Under_something_low_standing_is_refused_until_there_is_room()
    {
        // Crouch first, then move: a standing capsule would already overlap the shelf when placed
        // there.
        stance.UpAndDown();
        Tick();
        controller.Transform.Position = UnderTheShelf;
        TickSeconds(0.5f);

        stance.UpAndDown();
        Tick();
        Assert.False(stance.isUp);
        Assert.Equal(1f, capsule.Height);
        Assert.Equal(1.5f, controller.WalkSpeed);
        Assert.True(eye.Position.Y < 1f, $"the eye rose to {eye.Position.Y:0.00} under a shelf at 1.3 m");

        // Out from under the shelf, the same press stands the player up.
        controller.Transform.Position = UnderTheShelf + new Vector3(0, 0, 1.5f);
        // The 1.5 m along z is more than half the shelf's depth plus the capsule's radius, 0.6 +
        // 0.3 = 0.9 m, so nothing is overhead at the next press.
        Tick();
        stance.UpAndDown();
        TickSeconds(0.5f);
        Assert.True(stance.isUp);
        Assert.Equal(1.8f, capsule.Height);
        Assert.InRange(eye.Position.Y, 1.55f, 1.7f);
    }
}
