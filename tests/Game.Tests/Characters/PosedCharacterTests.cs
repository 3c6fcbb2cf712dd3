/*
 * Builds one posed character at a time with a looping clip for each known trigger, ticks once so
 * that it starts, then reads which clip the animator is on and how far the body has turned. Person
 * does the building and leaves the animator in a field, which Started and the two facts read
 * afterwards. Another Person call replaces that field, so checks on an earlier character's clip
 * must come before it. The delays are tested by ticking to just short of four seconds and then
 * just past them.
 */
using System.Numerics;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Game.Characters.Rescue;
using Greasepaint.Game.Services;

namespace Greasepaint.Game.Tests.Characters;

/// <summary>The people held in the house: the pose each takes through its animator, and Derazuv's rescue and death.</summary>
public sealed class PosedCharacterTests : GameTestBase
{
    /// <summary>
    /// A new pose needs its trigger added here, or the animator has no clip of that name for
    /// CurrentClip to report.
    /// </summary>
    private static readonly string[] Triggers = ["Idle", "Sit", "FallenIdle", "AlmostDie", "Die2", "SitDead", "Hang", "Pain", "Knee"];

    private Animator animator = null!;

    /// <summary>A person with a clip for every trigger the three tables name, each clip named after its trigger.</summary>
    private T Person<T>(Action<T> pose) where T : PosedCharacter, new()
    {
        T? person = null;
        LoadScene(_ =>
        {
            var body = new GameObject("Person");
            new GameObject("Head", body.Transform);
            animator = body.AddComponent<Animator>();
            // One key on the Head is enough, since the tests compare clip names and never the
            // posed body.
            foreach (var trigger in Triggers)
                animator.AddClip(trigger, new AnimationClip(trigger, 1f, loop: true, new PoseTrack("Head", new PoseKey(0f, Vector3.Zero, Vector3.Zero))));
            person = body.AddComponent<T>();
            // The pose is set before the Tick below, because the tests expect it to be taken up as
            // the scene starts.
            pose(person);
        });
        Tick();
        return person!;
    }

    /// <summary>
    /// Each row is a function, not a finished character, because the scene has to be loaded by the
    /// test instance that is running. The rows that cast a bare number, 9 and 5, expect null: such
    /// a value starts no clip at all instead of falling back to Idle.
    /// </summary>
    public static TheoryData<Func<PosedCharacterTests, string?>, string?> Poses => new()
    {
        { t => t.Started<Derazuv>(d => d.animation = Derazuv.Animation.Idle), "Idle" },
        { t => t.Started<Derazuv>(d => d.animation = Derazuv.Animation.Sit), "Sit" },
        { t => t.Started<Derazuv>(d => d.animation = Derazuv.Animation.FallenIdle), "FallenIdle" },
        { t => t.Started<Derazuv>(d => d.animation = Derazuv.Animation.AlmostDie), "AlmostDie" },
        { t => t.Started<Derazuv>(d => d.animation = Derazuv.Animation.Die), "Die2" },
        { t => t.Started<Derazuv>(d => d.animation = (Derazuv.Animation)9), null },
        { t => t.Started<Rava>(r => r.animation = Rava.Animation.Idle), "Idle" },
        { t => t.Started<Rava>(r => r.animation = Rava.Animation.SitDead), "SitDead" },
        { t => t.Started<Rava>(r => r.animation = Rava.Animation.Hang), "Hang" },
        { t => t.Started<Rava>(r => r.animation = Rava.Animation.Pain), "Pain" },
        { t => t.Started<Rava>(r => r.animation = Rava.Animation.Knee), "Knee" },
        { t => t.Started<PoliceOfficer>(p => p.animation = PoliceOfficer.Animation.Idle), "Idle" },
        { t => t.Started<PoliceOfficer>(p => p.animation = PoliceOfficer.Animation.Sit), "Sit" },
        { t => t.Started<PoliceOfficer>(p => p.animation = PoliceOfficer.Animation.FallenIdle), "FallenIdle" },
        { t => t.Started<PoliceOfficer>(p => p.animation = (PoliceOfficer.Animation)5), null },
    };

    private string? Started<T>(Action<T> pose) where T : PosedCharacter, new()
    {
        Person(pose);
        return animator.CurrentClip;
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void Each_pose_plays_its_trigger_on_the_animator_when_the_scene_starts(Func<PosedCharacterTests, string?> start, string? clip) =>
        Assert.Equal(clip, start(this));

    /// <summary>
    /// Wrapping makes a yaw of 270 read as -90, so angles near zero compare well from either side.
    /// </summary>
    private static float Yaw(Component c) => MathX.Wrap180(c.Transform.EulerAngles.Y);

    [Fact]
    public void Dying_falls_into_Die2_four_seconds_later_turning_a_quarter_and_a_Derazuv_posed_dead_does_not_turn()
    {
        var derazuv = Person<Derazuv>(d => d.animation = Derazuv.Animation.Sit);
        var before = Yaw(derazuv);
        derazuv.Die();
        // 3.9 seconds must change nothing; the 0.2 after it makes 4.1 and crosses the four-second
        // mark.
        TickSeconds(3.9f);
        Assert.Equal("Sit", animator.CurrentClip);
        Assert.Equal(before, Yaw(derazuv), 3);
        TickSeconds(0.2f);
        Assert.Equal("Die2", animator.CurrentClip);
        // The difference is wrapped again because yaws of 170 and -100 differ by -270 although the
        // turn is only 90. Abs accepts a turn to either side.
        Assert.Equal(90f, MathF.Abs(MathX.Wrap180(Yaw(derazuv) - before)), 1);

        // This loads a new scene, and from here the animator field belongs to the second
        // character.
        var dead = Person<Derazuv>(d => d.animation = Derazuv.Animation.Die);
        // Five seconds outlasts the four-second delay, so a turn that merely came late would still
        // be caught.
        TickSeconds(5f);
        Assert.Equal("Die2", animator.CurrentClip);
        Assert.Equal(0f, Yaw(dead), 1);
    }

    [Fact]
    public void The_rescue_is_reported_at_once_and_Derazuv_leaves_four_seconds_of_game_time_later()
    {
        var derazuv = Person<Derazuv>(d => d.animation = Derazuv.Animation.Sit);
        derazuv.DestroyDerazuv();
        var events = Path.Combine(DataFolder, AnalyticsEventFile.FileName);
        // Read before any tick, so the event has to be in the file by the time DestroyDerazuv
        // returns.
        Assert.Contains("Save_Derazuv", File.ReadAllText(events));
        TickSeconds(2f);
        // The five seconds ticked at time scale 0 must not count towards the delay: 2 + 1.9 = 3.9
        // leaves Derazuv alive, and 0.2 more takes him past four.
        Host.Runtime.Clock.TimeScale = 0f;
        TickSeconds(5f);
        Assert.True(derazuv.GameObject.Alive());
        Host.Runtime.Clock.TimeScale = 1f;
        TickSeconds(1.9f);
        Assert.True(derazuv.GameObject.Alive());
        TickSeconds(0.2f);
        Assert.False(derazuv.GameObject.Alive());
    }
}
