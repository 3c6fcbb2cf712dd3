/*
 * Checks CharacterController.Move against simple boxes: standing, sliding, stepping up, changing
 * height and being switched off. Each test builds its scene in a PhysicsScene callback, which has
 * run by the time the constructor returns, and then calls Move itself instead of ticking the host.
 * Move updates IsGrounded and CollisionFlags, so several tests begin with a tiny downward move to
 * put the character on the floor before it walks.
 */
using System.Numerics;
using Greasepaint.Engine.Physics;
using static Greasepaint.Engine.Tests.Physics.PhysicsScene;
using PhysicsQueries = Greasepaint.Engine.Physics.Physics;

namespace Greasepaint.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    private const float Dt = 1f / 60f;

    /// <summary>Walks for the frames with the velocity, falling as a caller would.</summary>
    private static void Walk(CharacterController cc, Vector3 velocity, int frames)
    {
        // The caller supplies the fall: a light push of 1 m/s keeps floor contact when grounded,
        // and 5 m/s brings the character down otherwise. The sum is a velocity, so Dt turns it
        // into this frame's displacement.
        for (var i = 0; i < frames; i++) cc.Move((velocity + new Vector3(0, cc.IsGrounded ? -1f : -5f, 0)) * Dt);
    }

    [Fact]
    public void StandsOnTheFloorAndDoesNotSinkThroughIt()
    {
        CharacterController cc = null!;
        using var scene = new PhysicsScene(() =>
        {
            Floor();
            cc = Character(new Vector3(0, 1, 0));
        });

        // The character starts 1 m up and has not moved yet, so nothing has reported ground.
        Assert.False(cc.IsGrounded);
        // These moves add up to 36 m downwards, far below the floor if it did not hold.
        for (var i = 0; i < 120; i++) cc.Move(new Vector3(0, -0.3f, 0));

        Assert.True(cc.IsGrounded);
        Assert.Equal(CollisionFlags.Below, cc.CollisionFlags);
        Assert.Equal(0f, Feet(cc), 2);
    }

    [Fact]
    public void SlidesAlongAWallWithoutPassingThrough()
    {
        CharacterController cc = null!;
        using var scene = new PhysicsScene(() =>
        {
            Floor();
            Box("wall", new Vector3(2, 1.5f, 0), new Vector3(0.1f, 3, 20));
            cc = Character(Vector3.Zero);
        });
        cc.Move(new Vector3(0, -0.01f, 0));

        // Two seconds at 2 m/s would reach x = 4 and z = -4 with no wall; the x part must be lost
        // and the z part kept.
        Walk(cc, new Vector3(2, 0, -2), 120);

        var x = cc.Transform.Position.X;
        // The wall's face is at 1.95, and the radius of 0.4 stops the centre at 1.55; 0.01 is
        // tolerance.
        Assert.InRange(x, 1.5f, 2f - 0.05f - 0.4f + 0.01f);
        Assert.True(cc.Transform.Position.Z < -3.5f, $"slid to z={cc.Transform.Position.Z}");
        Assert.True(cc.IsGrounded);
        Assert.Equal(0f, Feet(cc), 2);

        // One long move straight at the thin wall stops at it.
        var flags = cc.Move(new Vector3(5, 0, 0));
        Assert.True((flags & CollisionFlags.Sides) != 0);
        Assert.True(cc.Transform.Position.X < 2f - 0.05f - 0.39f);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void StepsUpLowLedgesOnly(float height, bool climbs)
    {
        CharacterController cc = null!;
        using var scene = new PhysicsScene(() =>
        {
            Floor();
            // The ledge begins at x = 2 and its top is at the given height. The walk covers 2.5 m,
            // enough to stand well on it or to be stopped at 2 - 0.4 = 1.6.
            Box("ledge", new Vector3(3, height / 2, 0), new Vector3(2, height, 4));
            cc = Character(Vector3.Zero);
        });
        cc.Move(new Vector3(0, -0.01f, 0));

        Walk(cc, new Vector3(2.5f, 0, 0), 60);

        if (climbs)
        {
            Assert.True(cc.Transform.Position.X > 2.2f, $"stopped at x={cc.Transform.Position.X}");
            Assert.Equal(height, Feet(cc), 2);
        }
        else
        {
            Assert.InRange(cc.Transform.Position.X, 1.5f, 2f - 0.4f + 0.01f);
            Assert.Equal(0f, Feet(cc), 2);
        }
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void NewHeightKeepsTheFeetOnTheGround()
    {
        CharacterController cc = null!;
        using var scene = new PhysicsScene(() =>
        {
            Floor();
            cc = Character(Vector3.Zero);
        });
        cc.Move(new Vector3(0, -0.01f, 0));

        cc.Height = 1f;
        Assert.Equal(0f, Feet(cc), 3);
        Assert.Equal(1f, cc.WorldBounds.Max.Y, 3);
        // Far less than twice the radius, yet the feet must still not shift.
        cc.Height = 0.03f;
        Assert.Equal(0f, Feet(cc), 3);
        cc.Height = 1.8f;
        // Back at 1.8 the centre returns to 0.9, so the changes in between left no drift.
        Assert.Equal(0.9f, cc.Center.Y, 3);
    }

    [Fact]
    public void DisabledControllerNeitherMovesNorBlocks()
    {
        CharacterController cc = null!;
        using var scene = new PhysicsScene(() =>
        {
            Floor();
            cc = Character(Vector3.Zero);
        });

        cc.Enabled = false;
        // A disabled controller reports no contact and leaves the transform alone.
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(1, 0, 0)));
        Assert.Equal(Vector3.Zero, cc.Transform.Position);
        Assert.False(PhysicsQueries.Raycast(new Vector3(-5, 1, 0), Vector3.UnitX, out _, 10f));
        cc.Enabled = true;
        Assert.True(PhysicsQueries.Raycast(new Vector3(-5, 1, 0), Vector3.UnitX, out var hit, 10f));
        // The controller is itself the collider that the ray finds.
        Assert.Same(cc, hit.Collider);
    }
}
