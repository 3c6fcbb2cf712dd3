/*
 * Checks the static raycast and overlap queries against boxes, spheres and capsules at known
 * places, so the expected distances follow from simple geometry. The queries take no scene
 * argument and look at the scene that is running, so each test holds a PhysicsScene while it asks.
 * They are reached through an alias because the plain name Physics means a namespace here. Besides
 * shapes and filters, the tests cover colliders that are switched off or moved, and that queries
 * allocate no memory.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using static Greasepaint.Engine.Tests.Physics.PhysicsScene;
using PhysicsQueries = Greasepaint.Engine.Physics.Physics;

namespace Greasepaint.Engine.Tests.Physics;

public sealed class RaycastTests
{
    [Theory]
    // nearLayer, nearIsTrigger, mask, hitTriggers -> expected object
    [InlineData(0, false, LayerMask.Everything, false, "near")]
    [InlineData(5, false, ~(1 << 5), false, "middle")]
    [InlineData(5, false, 1 << 5, false, "near")]
    [InlineData(0, true, LayerMask.Everything, false, "middle")]
    [InlineData(0, true, LayerMask.Everything, true, "near")]
    public void NearestAcceptedColliderIsHit(int nearLayer, bool nearTrigger, int mask, bool hitTriggers, string expected)
    {
        using var scene = new PhysicsScene(() =>
        {
            // Made far to near so the nearest is not simply the first registered.
            Box("far", new Vector3(0, 0, -9), Vector3.One, layer: nearLayer);
            Box("middle", new Vector3(0, 0, -6), Vector3.One);
            // Only this box can be a trigger; when triggers are not asked for, the ray must go on
            // to the middle one.
            Box("near", new Vector3(0, 0, -3), Vector3.One, nearLayer, nearTrigger);
        });

        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, -Vector3.UnitZ, out var hit, 20f, mask, hitTriggers));

        Assert.Equal(expected, hit.GameObject.Name);
        // The front faces lie half a metre before the centres: 3 - 0.5 and 6 - 0.5.
        var expectedDistance = expected == "near" ? 2.5f : 5.5f;
        Assert.Equal(expectedDistance, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, -expectedDistance), hit.Point);
        Assert.Equal(Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void MaxDistanceAndSwitchedOffCollidersAreRespected()
    {
        BoxCollider box = null!;
        using var scene = new PhysicsScene(() => box = Box("wall", new Vector3(0, 0, -5), Vector3.One));

        // The wall's front face is 4.5 m away, between the two limits tried here.
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, -Vector3.UnitZ, out _, 4f));
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, -Vector3.UnitZ, out _, 5f));

        box.Enabled = false;
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
        // Switched on again before the next way of removing it, so each miss has a single cause.
        box.Enabled = true;
        box.GameObject.SetActive(false);
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
        box.GameObject.SetActive(true);
        GameObject.Destroy(box);
        // The destroyed collider is looked for one tick later; whether it is gone within the same
        // frame is not tested.
        scene.Tick();
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
    }

    [Theory]
    // A box 4 long on its own X axis, turned about Y; rays come from +X and from +Z towards the centre.
    [InlineData(0f, 2f, 0.5f)]
    [InlineData(90f, 0.5f, 2f)]
    [InlineData(45f, 0.7071f, 0.7071f)]
    public void BoxFollowsRotationAndScale(float yaw, float extentX, float extentZ)
    {
        using var scene = new PhysicsScene(() =>
        {
            var box = Box("plank", Vector3.Zero, Vector3.One);
            // The length comes from the scale on a unit box, so both scale and rotation have to
            // reach the query.
            box.Transform.LocalScale = new Vector3(4, 1, 1);
            box.Transform.Rotation = MathX.Euler(0, yaw, 0);
        });

        // At 45 degrees the unit-wide plank's side face is met first, at 0.5 / sin 45 from the centre.
        var fromX = extentX;
        var fromZ = extentZ;
        Assert.True(PhysicsQueries.Raycast(new Vector3(10, 0, 0), -Vector3.UnitX, out var hitX));
        // The ray starts 10 m from the centre: at 90 degrees the plank shows its narrow side to X,
        // giving 10 - 0.5 = 9.5.
        Assert.Equal(10 - fromX, hitX.Distance, 3);
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out var hitZ));
        Assert.Equal(10 - fromZ, hitZ.Distance, 3);
    }

    [Fact]
    public void SphereAndCapsuleAreHitOnTheirSurfaces()
    {
        using var scene = new PhysicsScene(() =>
        {
            var ball = Sphere("ball", new Vector3(0, 0, -5), 0.5f);
            // Doubles the radius to 1, so the ray meets the ball at 5 - 1 = 4.
            ball.Transform.LocalScale = new Vector3(2, 2, 2);
            var standing = new GameObject("standing");
            standing.Transform.Position = new Vector3(10, 0, 0);
            standing.AddComponent<CapsuleCollider>();
            var lying = new GameObject("lying");
            lying.Transform.Position = new Vector3(20, 0, 0);
            // A quarter turn about Z lays the capsule's axis along X, so it reaches from x = 19 to
            // 21.
            lying.Transform.Rotation = MathX.Euler(0, 0, 90);
            lying.AddComponent<CapsuleCollider>();
        });

        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, -Vector3.UnitZ, out var ball));
        Assert.Equal(4f, ball.Distance, 3);

        // Top cap of a 2 m capsule at height 1; its side at 0.5 from the axis; lying down its top is at 0.5.
        Assert.True(PhysicsQueries.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out var top));
        Assert.Equal(4f, top.Distance, 3);
        Assert.Equal(Vector3.UnitY, top.Normal);
        // At height 0.3 the ray meets the straight part, which runs from -0.5 to 0.5, and so the
        // full radius: 5 - 0.5 = 4.5.
        Assert.True(PhysicsQueries.Raycast(new Vector3(5, 0.3f, 0), Vector3.UnitX, out var side));
        Assert.Equal(4.5f, side.Distance, 3);
        Assert.Equal("standing", side.GameObject.Name);
        // Off centre by 0.4 but still over the straight part, so the top is at 0.5. A capsule left
        // standing would be hit higher, at about 0.8.
        Assert.True(PhysicsQueries.Raycast(new Vector3(20.4f, 5, 0), -Vector3.UnitY, out var lyingTop));
        Assert.Equal(4.5f, lyingTop.Distance, 3);
        // Just past the rounded end at x = 21, so the ray falls by it.
        Assert.False(PhysicsQueries.Raycast(new Vector3(21.2f, 5, 0), -Vector3.UnitY, out _));
    }

    [Fact]
    public void MovedColliderIsFoundWhereItIsNow()
    {
        BoxCollider box = null!;
        using var scene = new PhysicsScene(() => box = Box("door", new Vector3(0, 0, -5), Vector3.One));
        // Long still, so the collider is no longer looked at before each query.
        scene.Tick(60);

        box.Transform.Position = new Vector3(30, 0, -5);
        scene.Tick();
        // The old place must be empty as well as the new one filled.
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
        Assert.True(PhysicsQueries.Raycast(new Vector3(30, 0, 0), -Vector3.UnitZ, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);

        // Once moving, it is followed within the frame too.
        box.Transform.Position = new Vector3(30, 0, -8);
        Assert.True(PhysicsQueries.Raycast(new Vector3(30, 0, 0), -Vector3.UnitZ, out hit));
        Assert.Equal(7.5f, hit.Distance, 3);
    }

    [Fact]
    public void OverlapSphereListsTouchingColliders()
    {
        using var scene = new PhysicsScene(() =>
        {
            // Its nearest face is 0.7 from the centre, inside the radius of 1, as for the two
            // boxes after \"apart\", whose face is at 2.5.
            Box("touching", new Vector3(1.2f, 0, 0), Vector3.One);
            Box("apart", new Vector3(3, 0, 0), Vector3.One);
            Box("other layer", new Vector3(-1.2f, 0, 0), Vector3.One, layer: 3);
            Box("volume", new Vector3(0, 1.2f, 0), Vector3.One, trigger: true);
        });
        var found = new List<Collider>();

        Assert.Equal(2, PhysicsQueries.OverlapSphere(Vector3.Zero, 1f, found));
        // Sorted before comparing, so the order in which colliders are listed does not matter. The
        // trigger is left out by default.
        Assert.Equal(["other layer", "touching"], found.Select(c => c.GameObject.Name).Order());

        found.Clear();
        // Shuts out layer 3 and lets triggers in, so one name leaves the list and another joins
        // it.
        PhysicsQueries.OverlapSphere(Vector3.Zero, 1f, found, ~(1 << 3), hitTriggers: true);
        Assert.Equal(["touching", "volume"], found.Select(c => c.GameObject.Name).Order());
    }

    [Fact]
    public void QueriesAllocateNothing()
    {
        using var scene = new PhysicsScene(() =>
        {
            // A grid of 20 by 10 boxes, with x from -10 to 9 and z from -10 to -1.
            for (var i = 0; i < 200; i++) Box("b" + i, new Vector3(i % 20 - 10, 0, i / 20 - 10), new Vector3(0.5f));
        });
        scene.Tick(40);
        // Room for more than the 200 colliders, so the list does not grow while memory is
        // measured.
        var found = new List<Collider>(256);
        // One call of each query beforehand keeps first-use costs out of the measurement.
        PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitX, out _);
        PhysicsQueries.OverlapSphere(Vector3.Zero, 2f, found);

        // Counts this thread only, so work on other threads does not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
        {
            PhysicsQueries.Raycast(new Vector3(-12, 0, i % 20 - 10), new Vector3(1, 0, 0.1f), out _, 30f);
            found.Clear();
            PhysicsQueries.OverlapSphere(new Vector3(i % 20 - 10, 0, 0), 2f, found);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
