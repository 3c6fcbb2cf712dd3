/*
 * Gives the physics tests a small scene on a headless host, plus static makers for colliders that
 * tests import with a static using. The constructor registers the build callback as a scene and
 * loads it, so variables assigned in the callback are ready once it returns. Dispose ends the
 * host, so a test should keep the instance in a using declaration while it queries or ticks.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;

namespace Greasepaint.Engine.Tests.Physics;

/// <summary>A headless runtime with one test scene built by the test, and shape makers.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene(Action build)
    {
        // A fixed seed and a fixed step of 1/60 s keep runs repeatable, so 60 ticks are one
        // second.
        Host = new HeadlessHost(seed: 7, frameTime: 1f / 60f);
        Host.Register("physics test", _ => build());
        Host.Load("physics test");
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld World => Host.Runtime.Physics;

    public void Tick(int frames = 1) => Host.Tick(frames);

    public void Dispose() => Host.Dispose();

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        // Full edge lengths, not half extents: a size of 1 reaches 0.5 to each side of the
        // position.
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A floor whose top is at height zero.</summary>
    public static BoxCollider Floor() => Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    public static SphereCollider Sphere(string name, Vector3 position, float radius)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>A character with its feet at the position: 1.8 tall, 0.4 wide.</summary>
    public static CharacterController Character(Vector3 feet)
    {
        var go = new GameObject("player") { Tag = "Player" };
        go.Transform.Position = feet;
        var cc = go.AddComponent<CharacterController>();
        // The distance from the axis to the side, so a wall stops the centre 0.4 m before its
        // face.
        cc.Radius = 0.4f;
        cc.Height = 1.8f;
        // Half the height above the transform, which puts the lowest point at the given position.
        cc.Center = new Vector3(0, 0.9f, 0);
        return cc;
    }

    /// <summary>
    /// Taken from the collider's bounds and not from the transform, so it also shows a wrong
    /// Center.
    /// </summary>
    public static float Feet(CharacterController cc) => cc.WorldBounds.Min.Y;

    public static Bounds BoundsOf(Collider c) => c.WorldBounds;
}
