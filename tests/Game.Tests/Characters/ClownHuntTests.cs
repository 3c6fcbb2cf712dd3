/*
 * Runs the clown's whole behaviour tree against a player in a scene built by HuntFixture, and
 * checks the outcome over many ticks. Each test starts with Build, which picks the game mode,
 * loads the scene and ticks once; the test then moves, hides or shoots and reads the fixture's
 * deaths, distance and running branch. The branch numbers asserted here are positions in the tree:
 * 0 is dying, 1 the catch, 2 the chase, 3 the search and 5 the patrol.
 */
using System.Numerics;
using Greasepaint.Content.Characters;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Tests.Characters;

/// <summary>The clown's trees at work on an open floor: chases by mode speed, hiding, searching, wandering, dying.</summary>
public sealed class ClownHuntTests : GameTestBase
{
    private readonly HuntFixture hunt = new();

    /// <summary>
    /// The clown stands at the origin facing -Z, so a negative z puts the player in front of it.
    /// Tests that expect it to patrol or wander must ask for the patrol points.
    /// </summary>
    private void Build(int mode, Vector3 playerAt, float playerYaw = 0f, bool patrolPoints = false)
    {
        // Set before the scene loads, because the tree the clown has by the end of Build depends
        // on the mode.
        StaticIndexOfZerovazav.modeGame = mode;
        LoadScene(_ =>
        {
            hunt.Build(playerAt, playerYaw, Vector3.Zero, 0f);
            if (!patrolPoints) return;
            var a = hunt.Graph.AddNode("A", new Vector3(-6, 0, 6), patrol: true);
            var b = hunt.Graph.AddNode("B", new Vector3(6, 0, 6), patrol: true);
            var c = hunt.Graph.AddNode("C", new Vector3(0, 0, -8), patrol: true);
            // The three connections close a ring, so every patrol point has a way on to the other
            // two.
            hunt.Graph.Connect(a, b);
            hunt.Graph.Connect(b, c);
            hunt.Graph.Connect(c, a);
        });
        hunt.Find();
        Tick();
    }

    [Theory]
    [InlineData(StaticIndexOfZerovazav.Nightmare, true)]
    [InlineData(StaticIndexOfZerovazav.Baby, false)]
    public void The_nightmare_clown_outruns_a_walking_player_and_the_baby_one_does_not(int mode, bool caught)
    {
        // The player walks straight away from the clown, torch on, 5 m ahead.
        Build(mode, new Vector3(0, 0, -5f));
        hunt.Walker.MoveInput = new Vector2(0, 1);
        var closest = float.MaxValue;
        // Stops at the first death, or after 600 ticks if the player is never caught.
        for (var i = 0; i < 60 * 10 && hunt.Deaths == 0; i++)
        {
            Tick();
            closest = MathF.Min(closest, hunt.FlatDistance);
        }
        Assert.Equal(caught ? 1 : 0, hunt.Deaths);
        // From a start of 5 m the gap may dip a little while the player gets going, but not to 4.5
        // m, and it must end above 8 m. Checking only the end would miss a clown that had almost
        // caught up.
        if (!caught) Assert.True(hunt.FlatDistance > 8f && closest > 4.5f, $"the gap was {hunt.FlatDistance:0.0} m, at least {closest:0.0} m");
    }

    [Fact]
    public void A_catch_happens_once_and_the_clown_then_stands_over_the_player()
    {
        Build(StaticIndexOfZerovazav.Adult, new Vector3(0, 0, -4f));
        TickSeconds(4f);
        Assert.Equal(1, hunt.Deaths);
        Assert.Equal(1, hunt.RunningBranch);
        Assert.Equal(ClownTrees.AttackTrigger, hunt.Clown.GetComponent<Animator>()!.CurrentClip);
        // Time for a second catch to happen, if the clown could strike again while standing over
        // the player.
        TickSeconds(5f);
        Assert.Equal(1, hunt.Deaths);
    }

    [Fact]
    public void A_player_who_hides_in_time_is_never_caught_and_the_clown_searches_then_patrols()
    {
        Build(StaticIndexOfZerovazav.Adult, new Vector3(0, 0, -7f), patrolPoints: true);
        var chased = false;
        // Lets the clown come within 2.5 m before the player hides, so hiding is tested in the
        // middle of a chase. The limit of 600 ticks keeps a clown that never comes from hanging
        // the test.
        for (var i = 0; i < 600 && hunt.FlatDistance > 2.5f; i++)
        {
            Tick();
            // Gathers over all ticks, since the chase need not be the running branch on the last
            // one.
            chased |= hunt.RunningBranch == 2;
        }
        Assert.True(chased, "the clown never chased the player in plain view");
        HuntFixture.Hide(true);
        Tick(2);
        Assert.Equal(3, hunt.RunningBranch);

        var searchEnded = false;
        for (var i = 0; i < 60 * 30; i++)
        {
            Tick();
            if (hunt.RunningBranch == 5)
            {
                searchEnded = true;
                // Leaves on the first patrolling tick, so the next check shows that the last place
                // seen is already forgotten when the patrol begins.
                break;
            }
        }
        Assert.True(searchEnded, $"still in branch {hunt.RunningBranch}");
        Assert.False(hunt.Tree.Variables.HasPoint(CanSeeTask.LastSeen));
        // The patrol goes on with the player still hidden, to show that the clown does not catch
        // someone in hiding by walking past.
        TickSeconds(10f);
        Assert.Equal(0, hunt.Deaths);
    }

    [Fact]
    public void A_player_out_of_sight_round_a_corner_is_searched_for_where_last_seen()
    {
        Build(StaticIndexOfZerovazav.Adult, new Vector3(0, 0, -9f), patrolPoints: true);
        // Covers x from 1 to 5 at z = -7. The player at x = 0 is in plain view, while the line
        // from the origin to (3, -9) crosses z = -7 at about x = 2.3, inside the block.
        var corner = HuntFixture.Box("Corner", new Vector3(3f, 1.4f, -7f), new Vector3(4f, 2.8f, 0.4f));
        _ = corner;
        Tick(3);
        Assert.Equal(2, hunt.RunningBranch);
        // The player slips behind the block: gone from view, the last place seen is kept.
        hunt.Player.Transform.Position = new Vector3(3f, 0, -9f);
        Tick(2);
        Assert.Equal(3, hunt.RunningBranch);
        Assert.True(hunt.Tree.Variables.TryGetPoint(CanSeeTask.LastSeen, out var lastSeen));
        // The old and new places are 3 m apart, so a bound of 1.5 m tells them apart: the clown
        // must remember the old one.
        Assert.True(Vector3.Distance(lastSeen, new Vector3(0, 0, -9f)) < 1.5f);
    }

    [Theory]
    [InlineData(StaticIndexOfZerovazav.Ghost)]
    [InlineData(StaticIndexOfZerovazav.Relax)]
    public void In_the_ghost_and_relax_modes_the_clown_wanders_and_never_chases(int mode)
    {
        Build(mode, new Vector3(0, 0, -3f), patrolPoints: true);
        Assert.Same(ClownTrees.Wander, hunt.Tree.Asset);
        var start = hunt.Clown.Transform.Position;
        var farthest = 0f;
        for (var i = 0; i < 60 * 30; i++)
        {
            // The player walks about in front of the clown, torch on, making noise.
            hunt.Walker.MoveInput = new Vector2((i / 60) % 2 == 0 ? 1 : -1, 0);
            Tick();
            // Checked on every tick, so even a chase of a single tick fails the test.
            Assert.Null(hunt.Agent.Following);
            // The farthest distance is kept because a wandering clown may be back near its start
            // when the loop ends.
            farthest = MathF.Max(farthest, Vector3.Distance(start, hunt.Clown.Transform.Position));
        }
        Assert.Equal(0, hunt.Deaths);
        Assert.True(farthest > 3f, $"it moved only {farthest:0.0} m");
    }

    [Fact]
    public void A_shot_clown_falls_bleeds_and_drops_its_key_which_outlives_the_body()
    {
        // At 20 m the player is beyond the Adult clown's 12 m sight, so no chase mixes with the
        // death.
        Build(StaticIndexOfZerovazav.Adult, new Vector3(0, 0, -20f));
        // Both references are taken while the clown is whole, as they are needed after its body is
        // destroyed.
        var key = hunt.Zerovazav.key!;
        var blood = hunt.Zerovazav.blood!;
        hunt.Zerovazav.isDie = true;
        Tick();
        Assert.Equal(0, hunt.RunningBranch);
        Assert.Equal(ClownDie.DieTrigger, hunt.Clown.GetComponent<Animator>()!.CurrentClip);
        Assert.False(hunt.Clown.GetComponent<CharacterController>()!.Enabled);
        Assert.False(hunt.Clown.GetComponentInChildren<SphereCollider>()!.Enabled);
        Assert.True(blood.ActiveSelf);
        Assert.Contains(Log.Lines, l => l.Text == "Blood");
        Assert.True(key.ActiveInHierarchy);
        // Having no parent is what lets the key outlive the clown; the blood goes with the body.
        Assert.Null(key.Transform.Parent);

        // Measured one tick after the death, as the base for the growth: after 3.1 s the pool must
        // be over five times as wide.
        var small = blood.Transform.LocalScale.X;
        TickSeconds(3.1f);
        Assert.True(blood.Transform.LocalScale.X > small * 5f, "the pool did not spread");

        GameObject.Destroy(hunt.Clown);
        Tick();
        Assert.True(key.Alive());
        Assert.False(blood.Alive());
    }

    [Fact]
    public void The_drone_swells_as_the_clown_nears_and_the_chase_music_plays_while_it_chases()
    {
        // Behind the clown and 16 m off, so it starts with no chase and a faint drone to compare
        // with.
        Build(StaticIndexOfZerovazav.Adult, new Vector3(0, 0, 16f));
        var presence = hunt.Clown.GetComponent<ClownPresence>()!;
        Tick();
        var far = presence.DroneLevel;
        Assert.Equal(0f, presence.ChaseLevel);

        // In front of the clown, torch on: it chases, and the drone is louder than from afar.
        hunt.Player.Transform.Position = new Vector3(0, 0, -6f);
        TickSeconds(1f);
        Assert.NotNull(hunt.Agent.Following);
        Assert.True(presence.ChaseLevel > 0.9f);
        Assert.True(presence.DroneLevel > far + 0.3f, $"drone {presence.DroneLevel:0.00} near, {far:0.00} far");
    }

    /// <summary>
    /// Mode 9 has no tree of its own, so like Ghost and Relax it leaves the clown with Wander.
    /// </summary>
    [Theory]
    [InlineData(StaticIndexOfZerovazav.Ghost, "Wander")]
    [InlineData(StaticIndexOfZerovazav.Baby, "Baby")]
    [InlineData(StaticIndexOfZerovazav.Adult, "Adult")]
    [InlineData(StaticIndexOfZerovazav.Nightmare, "Nightmare")]
    [InlineData(StaticIndexOfZerovazav.Relax, "Wander")]
    [InlineData(9, "Wander")]
    public void Each_mode_takes_its_own_tree_and_the_others_keep_the_authored_one(int mode, string tree)
    {
        Build(mode, new Vector3(0, 0, -20f));
        Assert.Equal(tree, hunt.Tree.Asset!.Name);
    }
}
