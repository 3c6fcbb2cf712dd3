/*
 * Drives FirstPersonController through its MoveInput and LookInput, as an input layer would, and
 * reads the result from the body, the camera and IsMoving. The Fixture builds a floor, a character
 * and a child camera, and records the IsMoving values in a list. Movement input stays in force
 * until it is changed, while a look delta is spent in one frame. Yaw turns the body and so the
 * walking direction; pitch tilts only the camera.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Player;
using static Greasepaint.Engine.Tests.Physics.PhysicsScene;

namespace Greasepaint.Engine.Tests.Physics;

public sealed class FirstPersonControllerTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly PhysicsScene Scene;
        public FirstPersonController Player = null!;
        public Transform Camera = null!;
        public readonly List<bool> Moving = new();

        public Fixture()
        {
            Scene = new PhysicsScene(() =>
            {
                Floor();
                var cc = Character(Vector3.Zero);
                Player = cc.GameObject.AddComponent<FirstPersonController>();
                // A child of the body, so it takes the yaw from its parent and needs only the
                // pitch itself.
                Camera = new GameObject("camera", cc.Transform).Transform;
                Camera.LocalPosition = new Vector3(0, 1.6f, 0);
                Player.CameraTransform = Camera;
            });
            // Subscribed before the first tick, so the list also holds the resting value from
            // before any input.
            Player.IsMoving.Subscribe(Moving.Add);
            // Gives the character time to settle, so tests start with it grounded.
            Scene.Tick(5);
        }

        public Vector3 Position => Player.Transform.Position;

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void WalksForwardAtWalkingSpeedOnTheGround()
    {
        using var f = new Fixture();
        Assert.True(f.Player.Controller.IsGrounded);

        f.Player.MoveInput = new Vector2(0, 1);
        f.Scene.Tick(60);

        // Forward is -Z, and one second at 2.5 m/s gives -2.5.
        Assert.Equal(-2.5f, f.Position.Z, 1);
        Assert.Equal(0f, f.Position.X, 3);
        Assert.Equal(0f, f.Position.Y, 2);
        Assert.True(f.Player.IsMoving.Value);

        f.Player.MoveInput = new Vector2(1, 0);
        f.Scene.Tick(60);
        Assert.Equal(2.5f, f.Position.X, 1);

        f.Player.MoveInput = Vector2.Zero;
        f.Scene.Tick();
        // Turning from forward to sideways adds no entry, as only changes of the value are
        // reported.
        Assert.Equal([false, true, false], f.Moving);
    }

    [Fact]
    public void LookTurnsTheBodyAndTiltsTheCameraWithinLimits()
    {
        using var f = new Fixture();

        // 100 px right at 0.15 degrees per pixel: the body faces 15 degrees to the right.
        f.Player.LookInput = new Vector2(100, 0);
        f.Scene.Tick();
        var forward = f.Player.Transform.Forward;
        Assert.Equal(MathF.Sin(15 * MathF.PI / 180), forward.X, 3);
        Assert.Equal(-MathF.Cos(15 * MathF.PI / 180), forward.Z, 3);
        // The look delta is used once.
        f.Scene.Tick();
        Assert.Equal(forward.X, f.Player.Transform.Forward.X, 5);

        f.Player.MoveInput = new Vector2(0, 1);
        f.Scene.Tick(60);
        // Walking follows the turned body: 2.5 × sin 15° is about 0.65 m to the right.
        Assert.Equal(2.5f * MathF.Sin(15 * MathF.PI / 180), f.Position.X, 1);
        f.Player.MoveInput = Vector2.Zero;

        // Mouse up (screen Y falls) looks up; the body stays level.
        f.Player.LookInput = new Vector2(0, -100);
        f.Scene.Tick();
        Assert.Equal(MathF.Sin(15 * MathF.PI / 180), f.Camera.Forward.Y, 3);
        Assert.Equal(0f, f.Player.Transform.Forward.Y, 4);

        // Unlimited, this would be 1,500 degrees; the pitch stops at 80. The opposite delta below
        // is large enough to swing from one limit to the other.
        f.Player.LookInput = new Vector2(0, -10000);
        f.Scene.Tick();
        Assert.Equal(MathF.Sin(80 * MathF.PI / 180), f.Camera.Forward.Y, 3);
        f.Player.LookInput = new Vector2(0, 10000);
        f.Scene.Tick();
        Assert.Equal(-MathF.Sin(80 * MathF.PI / 180), f.Camera.Forward.Y, 3);
    }

    [Fact]
    public void DisabledControllerStandsStill()
    {
        using var f = new Fixture();
        f.Player.MoveInput = new Vector2(0, 1);
        f.Scene.Tick();
        Assert.True(f.Player.IsMoving.Value);

        // MoveInput is still forward, so standing still comes from the switch and not from missing
        // input. IsMoving must also fall back to false.
        f.Player.Enabled = false;
        var at = f.Position;
        f.Scene.Tick(30);
        Assert.Equal(at, f.Position);
        Assert.False(f.Player.IsMoving.Value);

        f.Player.Enabled = true;
        // Now the player component runs but its CharacterController is off, which must stop it
        // just the same.
        f.Player.Controller.Enabled = false;
        f.Scene.Tick(30);
        Assert.Equal(at, f.Position);
        Assert.False(f.Player.IsMoving.Value);
    }

    [Fact]
    public void AddsACharacterControllerWhenTheObjectHasNone()
    {
        FirstPersonController player = null!;
        // The object gets no collider or camera here, so the CharacterController found below was
        // added by the component itself.
        using var scene = new PhysicsScene(() => player = new GameObject("bare").AddComponent<FirstPersonController>());
        scene.Tick();
        Assert.NotNull(player.GetComponent<CharacterController>());
    }
}
