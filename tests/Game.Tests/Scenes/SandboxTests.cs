/*
 * Drives the sandbox room's viewer through simulated keyboard and mouse input and checks where it
 * ends up and which way it faces. xUnit builds a new instance for each test case, so the
 * constructor loads the room anew and the tests share no movement. Input set with SetKey is held
 * while the host ticks, and positions are read before and after to measure the result.
 */
using System.Numerics;
using Greasepaint.Content.Scenes;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Physics;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>The test-bed room walked with the keyboard: the viewer's capsule meets the room's colliders.</summary>
public sealed class SandboxTests : GameTestBase
{
    /// <summary>Inner face of the far wall.</summary>
    private const float FarWallZ = -5f;

    private readonly GameObject viewer;
    private readonly CharacterController capsule;

    public SandboxTests()
    {
        LoadScene(SandboxScene.Build, SandboxScene.Name);
        // The viewer is looked up after one tick, and the tests take their starting positions from
        // there.
        Tick();
        viewer = GameObject.Find("Viewer")!;
        capsule = viewer.GetComponent<CharacterController>()!;
    }

    [Fact]
    public void Holding_forward_walks_to_the_far_wall_and_stops_there_on_the_floor()
    {
        var start = viewer.Transform.Position;
        // W is never released in this test, so the viewer is still pushing during the extra second
        // at the end.
        Host.Input.SetKey(Key.W, true);
        TickSeconds(6f);
        var end = viewer.Transform.Position;

        // Started 8.5 m from the wall; at walking pace six seconds would carry it well past, so it must have been stopped.
        Assert.True(end.Z < FarWallZ + 0.6f, $"the viewer did not reach the far wall (z {end.Z:0.00}, from {start.Z:0.00})");
        // Forward is towards negative Z, so the capsule's centre must stay about one radius on the
        // larger side of the wall's face, give or take 5 cm.
        Assert.True(end.Z >= FarWallZ + capsule.Radius - 0.05f, $"the viewer passed into the far wall (z {end.Z:0.00})");
        Assert.InRange(end.Y, -0.05f, 0.05f);
        Assert.True(capsule.IsGrounded);

        // Pushing on against the wall changes nothing.
        TickSeconds(1f);
        // The last argument compares to two decimal places, which leaves room for tiny settling
        // movements.
        Assert.Equal(end.Z, viewer.Transform.Position.Z, 2);
    }

    /// <summary>
    /// Each case gives a key and the unit direction it should move the viewer in on the floor, as x
    /// and z.
    /// </summary>
    [Theory]
    [InlineData(Key.S, 0f, 1f)]
    [InlineData(Key.A, -1f, 0f)]
    [InlineData(Key.Right, 1f, 0f)]
    public void The_other_keys_walk_the_viewer_their_way(Key key, float x, float z)
    {
        var start = viewer.Transform.Position;
        Host.Input.SetKey(key, true);
        TickSeconds(0.5f);
        var step = viewer.Transform.Position - start;
        // The dot product keeps only movement along the expected direction: for A, (-1, 0, 0), a
        // step of X -0.8 scores 0.8 and passes, while sideways drift adds nothing.
        Assert.True(Vector3.Dot(step, new Vector3(x, 0, z)) > 0.5f, $"{key} moved the viewer by {step}");
        Assert.InRange(step.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void Shift_runs_farther_than_walking_in_the_same_time()
    {
        Host.Input.SetKey(Key.W, true);
        var start = viewer.Transform.Position.Z;
        TickSeconds(0.25f);
        var walked = start - viewer.Transform.Position.Z;

        Host.Input.SetKey(Key.LeftShift, true);
        // W is still down, so the start is read again to measure the running stretch alone.
        start = viewer.Transform.Position.Z;
        TickSeconds(0.25f);
        var ran = start - viewer.Transform.Position.Z;

        // The margin rules out small timing differences: after walking 0.50 m, the run must cover
        // more than 0.65 m.
        Assert.True(ran > walked * 1.3f, $"ran {ran:0.00} m against walked {walked:0.00} m");
    }

    [Fact]
    public void Alt_frees_the_pointer_so_the_mouse_stops_turning_the_view_until_it_is_locked_again()
    {
        Assert.True(Host.Input.CursorLocked);
        Host.Input.AddMouseDelta(new Vector2(100, 0));
        Tick(3);
        // This rotation is the reference for both later checks: unchanged while the pointer is
        // free, changed once it is locked.
        var turned = viewer.Transform.Rotation;
        Assert.NotEqual(Quaternion.Identity, turned);

        Host.TapKey(Key.LeftAlt);
        Assert.False(Host.Input.CursorLocked);
        Assert.True(Host.Input.CursorVisible);
        // The same mouse movement is sent each time, so the lock state is what decides whether the
        // view turns.
        Host.Input.AddMouseDelta(new Vector2(100, 0));
        Tick(3);
        Assert.Equal(turned, viewer.Transform.Rotation);

        Host.TapKey(Key.RightAlt);
        Assert.True(Host.Input.CursorLocked);
        Host.Input.AddMouseDelta(new Vector2(100, 0));
        Tick(3);
        Assert.NotEqual(turned, viewer.Transform.Rotation);
    }
}
