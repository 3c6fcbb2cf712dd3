/*
 * Tests single tree tasks apart from the clown's full trees. Build makes a player and a bare
 * object whose tree holds just the given task, and the test then calls TickTree by hand and checks
 * the status returned. The player is put in the tree's variables, where tasks can find their
 * target.
 */
using System.Numerics;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Tests.Characters;

/// <summary>The game's own tasks, each in a tree of its own on a bare object.</summary>
public sealed class ClownTaskTests : GameTestBase
{
    private BehaviorTree tree = null!;
    private GameObject player = null!;

    private void Build(TreeTask task, bool withPlayerDie = false)
    {
        LoadScene(_ =>
        {
            player = new GameObject("Player");
            if (withPlayerDie) player.AddComponent<Game.Player.PlayerDie>();
            tree = new GameObject("Clown").AddComponent<BehaviorTree>();
            // The player is stored under both names, so one Build serves tasks that look up
            // either.
            tree.Variables.SetObject("targetObject", player);
            tree.Variables.SetObject("target", player);
        });
        // Switched off before the tick, so the task runs only when a test calls TickTree and its
        // effects can be counted.
        tree.Enabled = false;
        tree.Asset = new BehaviorTreeAsset("one task", () => task);
        Tick();
    }

    [Theory]
    [InlineData(0f, TreeTaskStatus.Succeeded)]
    [InlineData(1f, TreeTaskStatus.Succeeded)]
    [InlineData(-1f, TreeTaskStatus.Succeeded)]
    [InlineData(1.01f, TreeTaskStatus.Failed)]
    [InlineData(-3f, TreeTaskStatus.Failed)]
    public void The_height_check_takes_one_metre_either_way_as_the_same_floor(float above, TreeTaskStatus expected)
    {
        Build(new CheckHeightTarget());
        tree.Transform.Position = new Vector3(0, 5f, 0);
        // The 3 m sideways must not matter, only the height: 6 against 5 is still the same floor,
        // 6.01 is not.
        player.Transform.Position = new Vector3(3f, 5f + above, 0);
        Assert.Equal(expected, tree.TickTree());
    }

    [Theory]
    [InlineData(PlayerState.Normal, TreeTaskStatus.Succeeded)]
    [InlineData(PlayerState.Hiding, TreeTaskStatus.Failed)]
    [InlineData((PlayerState)7, TreeTaskStatus.Running)]
    public void The_state_check_fails_while_the_player_hides(PlayerState state, TreeTaskStatus expected)
    {
        Build(new CheckStateTarget());
        // An undefined state such as 7 neither succeeds nor fails; the task keeps running.
        GameController.playerState.Value = state;
        Assert.Equal(expected, tree.TickTree());
        // The same tree is ticked again, which shows that the state is read afresh and a failure
        // or a running result does not stick.
        GameController.playerState.Value = PlayerState.Normal;
        Assert.Equal(TreeTaskStatus.Succeeded, tree.TickTree());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_catch_kills_the_target_once_and_succeeds_and_one_without_lives_just_succeeds(bool hasLives)
    {
        Build(new GoToFrontDoor(), withPlayerDie: hasLives);
        Assert.Equal(TreeTaskStatus.Succeeded, tree.TickTree());
        // The exact count matters: a catch that took more than one life in the tick would leave
        // fewer than 2.
        if (hasLives) Assert.Equal(2, player.GetComponent<Game.Player.PlayerDie>()!.playerLives);
    }

    [Fact]
    public void The_dead_check_without_a_clown_logs_once_and_always_fails()
    {
        Build(new IsDied());
        Assert.Equal(TreeTaskStatus.Failed, tree.TickTree());
        Assert.Equal(TreeTaskStatus.Failed, tree.TickTree());
        // Two ticks but one line, so the message is not repeated each time the check runs.
        Assert.Single(Log.Lines, l => l.Text == "Clown Zerovazav null");
    }

    [Fact]
    public void The_dead_check_succeeds_from_the_update_after_the_shot()
    {
        Build(new IsDied());
        var clown = tree.GameObject.AddComponent<ClownZerovazav>();
        // A fresh IsDied is supplied once the ClownZerovazav is on the object, so the task starts
        // with a clown to find.
        tree.Asset = new BehaviorTreeAsset("again", () => new IsDied());
        Assert.Equal(TreeTaskStatus.Failed, tree.TickTree());
        // Set between two ticks of the same task, which must therefore look at the flag on each
        // tick.
        clown.isDie = true;
        Assert.Equal(TreeTaskStatus.Succeeded, tree.TickTree());
    }
}
