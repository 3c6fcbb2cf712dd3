/*
 * Checks small scene components by what they do to their objects over simulated frames, with no
 * component called directly unless it has a method to call. Nearly every test builds its objects
 * inside the LoadScene callback, steps time with Tick or TickSeconds, then reads transforms,
 * enabled flags or velocities. The first Tick matters because the components do their start-up
 * work there, so a value read before it is the one the builder set. Where the result depends on
 * elapsed time, the waits are chosen to land a little before and a little after the expected
 * moment.
 */
using System.Numerics;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Core;
using Greasepaint.Game.Effects;

namespace Greasepaint.Game.Tests.Effects;

/// <summary>
/// The small motion and set-up components scenes put on their objects: the held item's sway, the two turns, the
/// held-back animation, the push, the scale that ignores its parent, the hidden meshes, the stripped colliders,
/// the self-removal and self-disabling, and the set-up of parent and position.
/// </summary>
public sealed class MotionUtilitiesTests : GameTestBase
{
    /// <summary>
    /// Wraps the heading into a half turn either way, so 350 degrees reads as -10. Expected values
    /// must be wrapped the same way before they are compared, or a turn past 180 would look like a
    /// mismatch.
    /// </summary>
    private static float Yaw(Transform t) => MathX.Wrap180(t.EulerAngles.Y);

    /// <summary>
    /// Builds a player that can really walk. The floor box is 0.2 thick and centred on the origin,
    /// so its top is at 0.1, which is where the player's feet are placed. Without ground under it
    /// the walking state the sway depends on could not be relied on.
    /// </summary>
    private static GameObject Walker(out FirstPersonController walker)
    {
        var player = new GameObject("Player");
        walker = player.AddComponent<FirstPersonController>();
        new GameObject("Floor").AddComponent<BoxCollider>().Size = new Vector3(50, 0.2f, 50);
        player.Transform.Position = new Vector3(0, 0.1f, 0);
        return player;
    }

    /// <summary>
    /// Both cases switch the item on after the player exists. They differ only in whether the walk
    /// has begun by then, which shows whether the item picks up the current state or needs a change
    /// to notice it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_held_item_sways_only_while_the_player_walks_and_one_made_while_walking_sways_at_once(bool walkingFirst)
    {
        FirstPersonController walker = null!;
        GameObject held = null!;
        LoadScene(_ =>
        {
            Walker(out walker);
            held = new GameObject("HeldItem");
            held.Transform.LocalPosition = new Vector3(0.3f, -0.2f, -0.5f);
            held.AddComponent<SwayObject>();
            // Made later, when it is first switched on.
            held.SetActive(false);
        });
        Tick(2);
        // The extra frame lets the controller act on the input before the item is switched on, so
        // the item really is made during a walk.
        if (walkingFirst)
        {
            walker.MoveInput = new Vector2(0, 1);
            Tick();
        }
        held.SetActive(true);
        var sway = held.GetComponent<SwayObject>()!;
        Tick(10);
        var y = held.Transform.LocalPosition.Y;
        // One assertion serves both cases: after ten frames the item must have risen above its
        // rest height of -0.2 if the player was walking, and must not have risen if standing. The
        // 1e-4 margin keeps rounding from counting as movement.
        Assert.Equal(walkingFirst, y > -0.2f + 1e-4f);

        walker.MoveInput = new Vector2(0, 1);
        // From here both cases walk. The sway is given time to get going before 40 consecutive
        // heights are sampled, so the minimum and maximum describe the running motion and not its
        // first moments.
        TickSeconds(1.3f);
        var heights = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            Tick();
            heights.Add(held.Transform.LocalPosition.Y);
        }
        // The bob goes upwards only: the rest height is its floor and rest plus moveValue its
        // ceiling, each with a small tolerance.
        Assert.InRange(heights.Min(), -0.2f - 1e-4f, -0.2f + sway.moveValue + 1e-4f);
        Assert.InRange(heights.Max(), -0.2f - 1e-4f, -0.2f + sway.moveValue + 1e-4f);
        Assert.True(heights.Max() - heights.Min() > sway.moveValue * 0.5f, "walking, it should bob up and down");

        walker.MoveInput = Vector2.Zero;
        Tick();
        // The height is read one frame after the input stops and must then stay exactly equal. The
        // item freezes wherever the bob left it and does not drift back to its rest height.
        var stood = held.Transform.LocalPosition.Y;
        Tick(20);
        Assert.Equal(stood, held.Transform.LocalPosition.Y);
        // Only the height may change; the sideways and forward offsets given at build time must
        // survive untouched.
        Assert.Equal(new Vector2(0.3f, -0.5f), new Vector2(held.Transform.LocalPosition.X, held.Transform.LocalPosition.Z));
    }

    [Fact]
    public void Rotate_turns_in_game_time_and_rotate_a_step_a_frame_and_neither_turns_while_paused()
    {
        Rotate slow = null!;
        rotate fan = null!;
        LoadScene(_ =>
        {
            new GameObject("Controller").AddComponent<GameController>();
            slow = new GameObject("Dancer").AddComponent<Rotate>();
            slow.Transform.EulerAngles = new Vector3(0, 10f, 0);
            fan = new GameObject("Fan").AddComponent<rotate>();
            // With the other two axes at zero the fan's orientation is a pure yaw, so one angle
            // describes it fully.
            fan.XSpeed = 0f;
            fan.ZSpeed = 0f;
            fan.YSpeed = 1.5f;
        });
        Tick(2);
        var (dancer, blades) = (Yaw(slow.Transform), Yaw(fan.Transform));
        // Changing the frame length separates the two behaviours. Nine frames of 1/30 s make 0.3
        // s, so the time-based turn covers 0.3 of DegreesPerSecond, while the per-frame one covers
        // 9 × 1.5 = 13.5 degrees.
        Host.FrameTime = 1f / 30f;
        Tick(9);
        Assert.Equal(MathX.Wrap180(dancer + Rotate.DegreesPerSecond * 0.3f), Yaw(slow.Transform), 2);
        // Nine frames: nine steps, whatever their length.
        Assert.Equal(MathX.Wrap180(blades + 13.5f), Yaw(fan.Transform), 2);

        // The angles are read again after pausing, as the earlier ones are already out of date by
        // nine frames of turning.
        GameController.SetPaused(true);
        (dancer, blades) = (Yaw(slow.Transform), Yaw(fan.Transform));
        Tick(10);
        Assert.Equal(dancer, Yaw(slow.Transform), 3);
        Assert.Equal(blades, Yaw(fan.Transform), 3);
    }

    [Fact]
    public void Rotate_keeps_the_tilt_it_started_with_and_rotate_turns_about_the_world_axes()
    {
        Rotate tilted = null!;
        rotate spun = null!;
        LoadScene(_ =>
        {
            tilted = new GameObject("Tilted").AddComponent<Rotate>();
            tilted.Transform.EulerAngles = new Vector3(20f, 0, 0);
            spun = new GameObject("Spun").AddComponent<rotate>();
            spun.XSpeed = spun.ZSpeed = 0f;
            // At 90 degrees a frame, a single Tick makes a quarter turn, which the dot product
            // below can recognise.
            spun.YSpeed = 90f;
            // Lying on its side: a turn about its own up would not be a turn about the world's.
            spun.Transform.Rotation = MathX.Euler(0, 0, 90f);
        });
        Tick(2);
        Assert.Equal(20f, MathX.Wrap180(tilted.Transform.EulerAngles.X), 2);
        var axis = spun.Transform.Up;
        Tick();
        // Its own up (lying along the world's X) swings round the world's vertical by 90 degrees.
        var now = spun.Transform.Up;
        // A zero dot product means the axis has moved a full 90 degrees, and a zero Y means it
        // stayed horizontal. Had the turn been about the object's own up, that axis would not have
        // moved and the dot product would be 1.
        Assert.Equal(0f, Vector3.Dot(axis, now), 3);
        Assert.Equal(0f, now.Y, 3);
    }

    /// <summary>
    /// A maximum of 0 forces the delay to 0, the shortest wait possible; the last case has no
    /// Animator to hold back.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(0f, true)]
    [InlineData(2f, false)]
    public void An_animation_held_back_starts_within_its_time_and_an_object_without_one_is_left_alone(float maxTime, bool animated)
    {
        RandomActivateAnim held = null!;
        LoadScene(_ =>
        {
            var chain = new GameObject("Chain");
            if (animated) chain.AddComponent<Animator>();
            held = chain.AddComponent<RandomActivateAnim>();
            held.maxTime = maxTime;
        });
        Tick();
        Assert.InRange(held.timeDelay, 0f, maxTime);
        var animator = held.GetComponent<Animator>();
        Assert.Equal(animated, animator is not null);
        // Without an Animator there is nothing to switch on, so the test waits past the longest
        // possible delay and requires that no warning or worse was logged.
        if (animator is null)
        {
            TickSeconds(maxTime + 0.2f);
            Assert.DoesNotContain(Log.Lines, l => l.Level >= LogLevel.Warning);
            return;
        }
        // Holds for a zero delay too: after the first frame the animator is still off.
        Assert.False(animator.Enabled);
        // Destroying the behaviour does not stop the wait: it runs on the global runner.
        GameObject.Destroy(held);
        // The delay is random, so the still-off check runs only when there is room for it. With a
        // delay of 1.2 s, it looks after a further 1.1 s and finds the animator off; the 0.25 s
        // that follow carry it past the end. A delay of 0.15 s or less is covered by those 0.25 s
        // alone.
        if (held.timeDelay > 0.15f)
        {
            TickSeconds(held.timeDelay - 0.1f);
            Assert.False(animator.Enabled);
        }
        TickSeconds(0.25f);
        Assert.True(animator.Enabled);
    }

    [Fact]
    public void A_push_throws_its_body_upwards_and_gravity_brings_it_down()
    {
        Rigidbody stone = null!;
        LoadScene(_ =>
        {
            new GameObject("Floor").AddComponent<BoxCollider>().Size = new Vector3(10, 0.2f, 10);
            var go = new GameObject("Stone");
            go.Transform.Position = new Vector3(0, 0.5f, 0);
            go.AddComponent<SphereCollider>().Radius = 0.1f;
            stone = go.AddComponent<Rigidbody>();
            go.AddComponent<AddForce>().force = 400f;
        });
        Tick(2);
        // Two frames after the start the push must already show as upward speed, with no sideways
        // part.
        Assert.True(stone.Velocity.Y > 2f, $"thrown up, at {stone.Velocity}");
        Assert.Equal(0f, stone.Velocity.X, 4);
        // Tracks the highest point over the 120 frames, because the stone is back down by the end
        // and its last position alone would not show the flight.
        var top = 0f;
        for (var i = 0; i < 120; i++)
        {
            Tick();
            top = MathF.Max(top, stone.Transform.Position.Y);
        }
        Assert.True(top > 0.8f);
        // The floor's top is at 0.1 and the stone's radius is 0.1, so at rest its centre is near
        // 0.2; the range allows 0.1 either way.
        Assert.InRange(stone.Transform.Position.Y, 0.1f, 0.3f);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void A_child_keeps_its_size_under_a_scaled_parent_and_without_a_parent_set_its_scale_is_left(bool parentSet, float fixeScale)
    {
        GameObject chain = null!, hook = null!;
        LoadScene(_ =>
        {
            chain = new GameObject("Chain");
            chain.Transform.LocalScale = new Vector3(1f, 4f, 0.5f);
            hook = new GameObject("Hook", chain.Transform);
            hook.Transform.LocalScale = new Vector3(0.7f);
            var keep = hook.AddComponent<IgnoreParentScale>();
            keep.FixeScale = fixeScale;
            if (parentSet) keep.parent = chain;
        });
        Tick(2);
        // Changing the parent after start-up shows that the scale is kept up while running. The
        // zero on Z is the edge case, since dividing by it has no usable result.
        chain.Transform.LocalScale = new Vector3(2f, 8f, 0f);
        Tick();
        // With FixeScale 1 this is (1/2, 1/8, 1/0.5) = (0.5, 0.125, 2): X and Y follow the
        // parent's new scale, while Z still holds the value worked out from the earlier 0.5.
        var expected = parentSet ? new Vector3(fixeScale / 2f, fixeScale / 8f, fixeScale / 0.5f) : new Vector3(0.7f);
        // A parent flattened on an axis leaves that axis as it was.
        Assert.Equal(expected, hook.Transform.LocalScale);
        // The world scale is parent times child, so X and Y come back to FixeScale, and the
        // flattened axis stays 0 whatever the child holds.
        if (parentSet) Assert.Equal(new Vector3(fixeScale, fixeScale, 0f), hook.Transform.LossyScale);
    }

    [Fact]
    public void Meshes_hidden_at_start_stay_hidden_until_shown_and_an_object_without_one_is_left_alone()
    {
        MeshRenderer atInit = null!, shownLater = null!;
        DisableMeshrender later = null!;
        LoadScene(_ =>
        {
            atInit = Mesh("Marker");
            atInit.GameObject.AddComponent<DiableMeshOnInit>();
            shownLater = Mesh("Handprint");
            later = shownLater.GameObject.AddComponent<DisableMeshrender>();
            // These two objects have no renderer. They are here for the log check at the end, and
            // ShowMeshRenderer is even called before any frame has run.
            new GameObject("Empty").AddComponent<DiableMeshOnInit>();
            new GameObject("Empty2").AddComponent<DisableMeshrender>().ShowMeshRenderer();
        });
        // Adding the components hides nothing yet; the hiding comes with the first frame.
        Assert.True(atInit.Enabled && shownLater.Enabled);
        Tick();
        Assert.False(atInit.Enabled);
        Assert.False(shownLater.Enabled);
        later.ShowMeshRenderer();
        Assert.True(shownLater.Enabled);
        Assert.DoesNotContain(Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    private static MeshRenderer Mesh(string name)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box(new Vector3(0.2f));
        return renderer;
    }

    [Fact]
    public void Dressing_loses_its_joints_colliders_and_bodies_on_its_active_parts_only()
    {
        GameObject prop = null!, part = null!, stored = null!;
        LoadScene(_ =>
        {
            prop = new GameObject("Prop");
            prop.AddComponent<BoxCollider>();
            prop.AddComponent<Rigidbody>();
            prop.AddComponent<ConfigurableJoint>();
            part = new GameObject("Part", prop.Transform);
            part.AddComponent<SphereCollider>();
            part.AddComponent<CapsuleCollider>();
            stored = new GameObject("Stored", prop.Transform);
            stored.AddComponent<BoxCollider>();
            // Switched off while the scene is being built, so it is already inactive when the
            // stripping runs and must keep its collider.
            stored.SetActive(false);
            prop.AddComponent<RemoveAllCollider>();
        });
        Tick(2);
        Assert.Null(prop.GetComponent<Collider>());
        Assert.Null(prop.GetComponent<Rigidbody>());
        Assert.Null(prop.GetComponent<ConfigurableJoint>());
        Assert.Null(part.GetComponent<Collider>());
        Assert.NotNull(stored.GetComponent<BoxCollider>());
        // The ray runs through the origin, where all three objects sit. A miss shows that the
        // removed colliders are gone from the physics queries as well, and that the inactive one
        // does not count there.
        Assert.False(Physics.Raycast(new Vector3(0, 0, 3f), -Vector3.UnitZ, out _, 10f));
    }

    [Fact]
    public void An_object_removes_itself_when_asked()
    {
        DestroyGameobject self = null!;
        LoadScene(_ => self = new GameObject("Trigger").AddComponent<DestroyGameobject>());
        Tick();
        // Kept in a local because the object is still to be questioned after its component has
        // been destroyed along with it.
        var go = self.GameObject;
        Tick(3);
        // Three idle frames come first, to show that it goes only on request.
        Assert.True(go.Alive());
        self.DestroyNow();
        Tick();
        Assert.False(go.Alive());
    }

    [Fact]
    public void An_object_switches_itself_off_after_its_delay_each_time_and_an_early_switch_off_ends_the_old_count()
    {
        GameObject spark = null!;
        LoadScene(_ =>
        {
            spark = new GameObject("Spark");
            spark.AddComponent<AutoDisable>().timeDelay = 0.5f;
            // Off from the build, so that each count starts at a moment the test picks.
            spark.SetActive(false);
        });
        Tick();
        Assert.False(spark.ActiveSelf);
        spark.SetActive(true);
        TickSeconds(0.4f);
        Assert.True(spark.ActiveSelf);
        TickSeconds(0.15f);
        Assert.False(spark.ActiveSelf);

        // Switched on again: a fresh half second.
        spark.SetActive(true);
        // Off and on again after 0.3 s. The check 0.4 s later falls 0.7 s after the first
        // switch-on, so a surviving old count would have ended at 0.5 s and the object would be
        // off. A further 0.15 s completes the new half second.
        TickSeconds(0.3f);
        spark.SetActive(false);
        spark.SetActive(true);
        TickSeconds(0.4f);
        Assert.True(spark.ActiveSelf);
        TickSeconds(0.15f);
        Assert.False(spark.ActiveSelf);
    }

    [Fact]
    public void Set_up_puts_an_object_under_its_parent_where_it_stood_and_another_at_its_own_local_place()
    {
        GameObject drawing = null!, leaf = null!, model = null!;
        LoadScene(_ =>
        {
            leaf = new GameObject("DoorLeaf");
            leaf.Transform.Position = new Vector3(2f, 0f, -3f);
            leaf.Transform.Rotation = MathX.Euler(0, -90f, 0);
            // The leaf is stretched on Y only and both objects are turned about Y only, so the
            // drawing's world matrix can be reproduced under it without shear.
            leaf.Transform.LocalScale = new Vector3(1f, 2f, 1f);
            drawing = new GameObject("Drawing");
            drawing.Transform.Position = new Vector3(2.1f, 1.5f, -3.4f);
            drawing.Transform.Rotation = MathX.Euler(0, 180f, 0);
            drawing.AddComponent<SetParent>().parent = leaf.Transform;
            var gun = new GameObject("Gun");
            gun.Transform.Position = new Vector3(5f, 5f, 5f);
            model = new GameObject("Revolver", gun.Transform);
            model.AddComponent<InitPosition>().positionInit = new Vector3(0, 0.01f, 0.02f);
        });
        // Taken before the first frame, while the drawing still has no parent, as the placement
        // that must survive the move.
        var world = drawing.Transform.LocalToWorld;
        Tick();
        Assert.Same(leaf.Transform, drawing.Transform.Parent);
        AssertClose(world, drawing.Transform.LocalToWorld);
        // It goes with the leaf from then on.
        leaf.Transform.Rotation = MathX.Euler(0, 0f, 0);
        Assert.NotEqual(world.Translation, drawing.Transform.Position);
        // The gun stands at (5, 5, 5), so a position wrongly applied in world space would not
        // match here.
        Assert.Equal(new Vector3(0, 0.01f, 0.02f), model.Transform.LocalPosition);
    }

    /// <summary>
    /// Compares to three decimals, since going through a parent's transform and back leaves
    /// rounding differences that exact equality would reject.
    /// </summary>
    private static void AssertClose(Matrix4x4 a, Matrix4x4 b)
    {
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
                Assert.Equal(a[r, c], b[r, c], 3);
    }
}
