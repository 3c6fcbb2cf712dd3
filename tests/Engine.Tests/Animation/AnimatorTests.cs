using System.Numerics;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Engine.Tests.Animation;

/// <summary>Clips by trigger on named parts: a loop, a one-shot that hands on to the next, a blend, switching off, and the clips' events.</summary>
public sealed class AnimatorTests : EngineTestBase
{
    private Animator animator = null!;
    private Transform arm = null!;

    private static readonly AnimationClip Swing = new("Swing", 1f, loop: true,
        new PoseTrack("Arm", new PoseKey(0f, Vector3.Zero, Vector3.Zero), new PoseKey(0.5f, Vector3.Zero, new Vector3(60, 0, 0)),
            new PoseKey(1f, Vector3.Zero, Vector3.Zero)));

    private static readonly AnimationClip Fire = new("Fire", 0.2f, loop: false,
        new PoseTrack("Arm", new PoseKey(0f, Vector3.Zero, Vector3.Zero), new PoseKey(0.1f, new Vector3(0, 0, 0.1f), Vector3.Zero),
            new PoseKey(0.2f, Vector3.Zero, Vector3.Zero)))
    { Next = "Swing" };

    // Raises the arm over its first half second, then shakes it between 40 and 60 degrees.
    private static readonly AnimationClip Raise = new("Raise", 1f, loop: true,
        new PoseTrack("Arm", new PoseKey(0f, Vector3.Zero, Vector3.Zero), new PoseKey(0.5f, Vector3.Zero, new Vector3(60, 0, 0)),
            new PoseKey(0.75f, Vector3.Zero, new Vector3(40, 0, 0)), new PoseKey(1f, Vector3.Zero, new Vector3(60, 0, 0))))
    { LoopFrom = 0.5f };

    private void Build()
    {
        LoadScene(_ =>
        {
            var body = new GameObject("Body");
            var a = new GameObject("Arm", body.Transform);
            a.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0);
            arm = a.Transform;
            animator = body.AddComponent<Animator>();
            animator.BlendSeconds = 0f;
            animator.AddClip("Swing", Swing);
            animator.AddClip("Fire", Fire);
            animator.AddClip("Raise", Raise);
        });
        Tick();
    }

    private float ArmPitch => MathF.Abs(Mathematics.MathX.Wrap180(arm.LocalEulerAngles.X));

    [Fact]
    public void A_trigger_plays_its_clip_on_the_named_part_about_its_rest_pose()
    {
        Build();
        animator.SetTrigger("Swing");
        Host.TickSeconds(0.5f);
        Assert.Equal("Swing", animator.CurrentClip);
        Assert.InRange(ArmPitch, 55f, 60.5f);
        Assert.Equal(new Vector3(0.3f, 1.4f, 0), arm.LocalPosition);
        // A loop set again goes on where it was.
        var before = animator.ClipTime;
        animator.SetTrigger("Swing");
        Assert.Equal(before, animator.ClipTime);
    }

    [Fact]
    public void A_clip_played_once_hands_on_to_its_next_and_a_disabled_animator_holds_the_pose()
    {
        Build();
        animator.SetTrigger("Fire");
        Host.TickSeconds(0.1f);
        Assert.True(arm.LocalPosition.Z > 0.05f);
        Host.TickSeconds(0.2f);
        Assert.Equal("Swing", animator.CurrentClip);

        Host.TickSeconds(0.3f);
        animator.Enabled = false;
        var held = arm.LocalRotation;
        Host.TickSeconds(0.4f);
        Assert.Equal(held, arm.LocalRotation);
    }

    [Fact]
    public void A_blend_eases_from_the_pose_before_and_an_unknown_trigger_changes_nothing()
    {
        Build();
        animator.SetTrigger("Swing");
        Host.TickSeconds(0.5f);
        animator.BlendSeconds = 0.2f;
        animator.SetTrigger("Fire");
        Tick();
        // One frame into a 0.2 s blend, the arm is still mostly where the swing left it.
        Assert.True(ArmPitch > 40f);

        animator.SetTrigger("Dance");
        Assert.Equal("Fire", animator.CurrentClip);
        Assert.Contains(Log.Lines, l => l.Text.Contains("Dance"));
    }

    [Fact]
    public void A_loop_with_a_lead_in_plays_the_lead_in_once_and_loops_the_rest()
    {
        Build();
        animator.SetTrigger("Raise");
        Host.TickSeconds(0.25f);
        Assert.InRange(ArmPitch, 20f, 40f);
        Host.TickSeconds(0.3f);
        // Past its end it goes back to the loop's start, never to the lowered arm of the lead-in.
        for (var i = 0; i < 20; i++)
        {
            Host.TickSeconds(0.1f);
            Assert.InRange(animator.ClipTime, 0.5f, 1f);
            Assert.InRange(ArmPitch, 39.5f, 60.5f);
        }
    }

    [Theory]
    [InlineData(false, 0f, 1)]
    [InlineData(false, 0.15f, 1)]
    [InlineData(false, 0.2f, 1)]
    [InlineData(true, 0f, 4)]
    [InlineData(true, 0.15f, 3)]
    public void A_clip_calls_each_event_as_it_passes_once_a_play_and_again_each_loop(bool loop, float at, int calls)
    {
        Build();
        var clip = new AnimationClip("Beat", 0.25f, loop, new PoseTrack("Arm")) { Events = [new ClipEvent(at, "Beat")] };
        animator.AddClip("Beat", clip);
        var heard = 0;
        var heardAt = new List<float>();
        animator.AddEventListener("Beat", () =>
        {
            heard++;
            heardAt.Add(animator.ClipTime);
        });
        animator.AddEventListener("Other", () => heard += 100);
        animator.SetTrigger("Beat");
        Assert.Equal(0, heard);
        // Three quarters of a second: three whole loops and the start of a fourth.
        Host.TickSeconds(0.76f);
        Assert.Equal(calls, heard);
        // Never before its moment in the clip (a frame's worth after it at most).
        foreach (var t in heardAt) Assert.InRange(t, at - 1e-4f, at + 1f / 60f + 1e-4f);

        // Played again, a clip that holds its last pose calls its events again; one that ended calls nothing more.
        heard = 0;
        if (!loop)
        {
            Host.TickSeconds(0.5f);
            Assert.Equal(0, heard);
            animator.SetTrigger("Beat");
            Host.TickSeconds(0.3f);
            Assert.Equal(1, heard);
        }
    }

    /// <summary>A listener called at a clip's very end that sets another trigger: it is called once, and that clip plays from its start.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_event_at_the_end_of_a_clip_may_start_another_clip(bool loop)
    {
        Build();
        animator.AddClip("Beat", new AnimationClip("Beat", 0.25f, loop, new PoseTrack("Arm")) { Events = [new ClipEvent(0.25f, "End")] });
        animator.AddClip("After", new AnimationClip("After", 1f, false, new PoseTrack("Arm")));
        var calls = 0;
        animator.AddEventListener("End", () =>
        {
            calls++;
            animator.SetTrigger("After");
        });
        animator.SetTrigger("Beat");
        Host.TickSeconds(0.4f);
        Assert.Equal(1, calls);
        Assert.Equal("After", animator.CurrentClip);
        Assert.InRange(animator.ClipTime, 0f, 0.2f);
    }
}
