/*
 * Checks Rigidbody motion by letting the host step the scene at 1/60 s and comparing positions and
 * velocities with hand-worked physics. The bodies are balls of radius 0.5, made by Ball with
 * gravity on or off. Covered are free fall and rest, kinematic bodies, explosion pushes and a
 * FixedJoint that carries one body along with another. Impulses show in Velocity at once, while
 * forces need a step before they do.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using static Greasepaint.Engine.Tests.Physics.PhysicsScene;

namespace Greasepaint.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    private static Rigidbody Ball(string name, Vector3 position, bool gravity = true)
    {
        var sphere = Sphere(name, position, 0.5f);
        var body = sphere.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        return body;
    }

    [Fact]
    public void FallsUnderGravityAndComesToRestOnTheFloor()
    {
        Rigidbody body = null!;
        using var scene = new PhysicsScene(() =>
        {
            Floor();
            body = Ball("ball", new Vector3(0, 5, 0));
        });

        scene.Tick(30);
        // Half a second of free fall: about g t^2 / 2 = 1.2 m.
        Assert.InRange(body.Transform.Position.Y, 3.6f, 3.9f);
        Assert.True(body.Velocity.Y < -4f);

        scene.Tick(180);
        // At rest the centre lies one radius above the floor.
        Assert.Equal(0.5f, body.Transform.Position.Y, 2);
        Assert.True(body.Velocity.Length() < 0.2f, $"still moving at {body.Velocity}");
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void KinematicBodyStaysPut()
    {
        Rigidbody body = null!;
        using var scene = new PhysicsScene(() =>
        {
            body = Ball("lamp", new Vector3(0, 5, 0));
            // Gravity is still switched on for this body, so staying put is due to IsKinematic
            // alone.
            body.IsKinematic = true;
        });
        scene.Tick(30);
        Assert.Equal(new Vector3(0, 5, 0), body.Transform.Position);
    }

    [Fact]
    public void ExplosionPushesAwayWeakerWithDistance()
    {
        Rigidbody near = null!, far = null!, outside = null!, left = null!;
        using var scene = new PhysicsScene(() =>
        {
            near = Ball("near", new Vector3(1, 0, 0), gravity: false);
            far = Ball("far", new Vector3(4, 0, 0), gravity: false);
            left = Ball("left", new Vector3(-2, 0, 0), gravity: false);
            outside = Ball("outside", new Vector3(0, 0, 8), gravity: false);
        });

        foreach (var body in new[] { near, far, left, outside })
            body.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);

        // The push falls off in a straight line to zero at the radius, measured to the ball's
        // centre: 10 × (1 - 1/5) = 8, then 10 × (1 - 4/5) = 2, and 10 × (1 - 2/5) = 6 to the left.
        // The ball at 8 m is out of reach.
        Assert.Equal(8f, near.Velocity.X, 3);
        Assert.Equal(2f, far.Velocity.X, 3);
        Assert.Equal(-6f, left.Velocity.X, 3);
        Assert.Equal(Vector3.Zero, outside.Velocity);

        scene.Tick();
        Assert.True(near.Transform.Position.X > 1f && left.Transform.Position.X < -2f);

        // The upward modifier lifts the push; as a force it acts over the next step.
        var up = Ball("up", new Vector3(1, 0, 20), gravity: false);
        up.AddExplosionForce(60f, new Vector3(0, 0, 20), 5f, 1f);
        scene.Tick();
        Assert.True(up.Velocity.Y > 0 && up.Velocity.X > 0, $"{up.Velocity}");
        // 60 N at 0.8 strength for one 1/60 s step on 1 kg, half of it sideways.
        Assert.Equal(0.8f / MathF.Sqrt(2), up.Velocity.X, 2);
    }

    [Fact]
    public void JointHoldsUntilItIsRemoved()
    {
        Rigidbody hanging = null!, carrier = null!;
        FixedJoint joint = null!;
        using var scene = new PhysicsScene(() =>
        {
            Floor();
            carrier = Ball("carrier", new Vector3(0, 4, 0));
            // Kinematic, so the carrier neither falls nor is dragged down by what hangs from it.
            carrier.IsKinematic = true;
            hanging = Ball("lantern", new Vector3(0, 3, 0));
            joint = hanging.GameObject.AddComponent<FixedJoint>();
            joint.ConnectedBody = carrier;
        });

        scene.Tick(30);
        // Gravity is on for the lantern; without the joint it would have dropped about 1.2 m by
        // now.
        Assert.Equal(3f, hanging.Transform.Position.Y, 3);

        // It keeps its place relative to the body it hangs from.
        carrier.Transform.Position = new Vector3(2, 4, 0);
        scene.Tick();
        Assert.Equal(new Vector3(2, 3, 0).X, hanging.Transform.Position.X, 3);
        Assert.Equal(3f, hanging.Transform.Position.Y, 3);

        GameObject.Destroy(joint);
        scene.Tick(30);
        // Half a second of free fall from 3 gives about 1.8, still above its resting height of
        // 0.5.
        Assert.True(hanging.Transform.Position.Y < 2f, $"still at {hanging.Transform.Position}");
    }
}
