/*
 * Checks how the behaviour tree's composites, decorators and wait task answer from tick to tick,
 * and which children they start, resume or abort. Flag and Work are scripted leaves with counters;
 * a test hands them to MakeTree, which puts the tree on a fresh object with its component
 * disabled. Calls to TickTree then advance the tasks one step at a time, while Tick and
 * Host.TickSeconds advance the host and its game time. Expected results therefore depend on the
 * exact order and number of these calls.
 */
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Tests.AI;

/// <summary>The composites and decorators, driven through a tree on an object with scripted leaves.</summary>
public sealed class BehaviorTreeTests : EngineTestBase
{
    /// <summary>A condition whose answer the test sets.</summary>
    private sealed class Flag(bool value) : ConditionTask
    {
        public bool Value = value;
        /// <summary>
        /// Counts evaluations, which shows whether a parent asks its guard again while a later
        /// child is running.
        /// </summary>
        public int Ticks;

        protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
        {
            Ticks++;
            return Value ? TreeTaskStatus.Succeeded : TreeTaskStatus.Failed;
        }
    }

    /// <summary>An action that runs for a number of ticks, then answers <see cref="Result"/>; counts its starts and aborts.</summary>
    private sealed class Work(int ticks, TreeTaskStatus result = TreeTaskStatus.Succeeded) : ActionTask
    {
        public TreeTaskStatus Result = result;
        public int Starts;
        public int Aborts;
        public int Ends;
        /// <summary>
        /// Ticks still to go in the current run; set again at each start, so a restarted action
        /// takes its full length.
        /// </summary>
        private int left;

        protected override void OnStart(BehaviorTree tree)
        {
            Starts++;
            left = ticks;
        }

        /// <summary>
        /// Counts down before comparing, so Work(3) answers Running, Running, Result, and Work(1)
        /// answers on its first tick.
        /// </summary>
        protected override TreeTaskStatus OnUpdate(BehaviorTree tree) => --left > 0 ? TreeTaskStatus.Running : Result;

        protected override void OnEnd(BehaviorTree tree, bool aborted)
        {
            Ends++;
            // OnEnd comes for finished and aborted runs alike; only the flag tells them apart.
            if (aborted) Aborts++;
        }
    }

    /// <summary>
    /// Keeps a test that makes two trees from loading the scene a second time under the first one.
    /// </summary>
    private bool loaded;

    /// <summary>A tree on a new object of the loaded scene, ticked by the test alone.</summary>
    private BehaviorTree MakeTree(TreeTask root)
    {
        if (!loaded) LoadScene(_ => { });
        loaded = true;
        var tree = new GameObject("Agent").AddComponent<BehaviorTree>();
        // Disabled so that host ticks do not advance the tree as well, which would upset the tick
        // counts.
        tree.Enabled = false;
        tree.Asset = new BehaviorTreeAsset("test", () => root);
        return tree;
    }

    [Fact]
    public void A_sequence_stops_its_running_action_in_the_tick_its_guard_fails()
    {
        var guard = new Flag(true);
        var work = new Work(100);
        var tree = MakeTree(new Sequence(guard, work));
        Assert.Equal(TreeTaskStatus.Running, tree.TickTree());
        Assert.Equal(TreeTaskStatus.Running, tree.TickTree());
        // Two tree ticks, two guard checks: the sequence asks the guard again although its action
        // is already running.
        Assert.Equal(2, guard.Ticks);

        guard.Value = false;
        // Work(100) is far from done, so the failure can only come from the guard.
        Assert.Equal(TreeTaskStatus.Failed, tree.TickTree());
        Assert.Equal(1, work.Aborts);
        Assert.False(work.IsRunning);
    }

    [Fact]
    public void A_selector_lets_a_higher_branch_that_comes_alive_abort_the_lower_one()
    {
        var alarm = new Flag(false);
        var chase = new Work(100);
        var patrol = new Work(100);
        var tree = MakeTree(new Selector(new Sequence(alarm, chase), patrol));
        tree.TickTree();
        tree.TickTree();
        Assert.True(patrol.IsRunning);
        // One start after two ticks: the patrol was resumed, not restarted, while the alarm branch
        // kept failing.
        Assert.Equal(1, patrol.Starts);

        alarm.Value = true;
        // One tick both starts the chase and aborts the patrol, so no tick passes with both
        // running.
        Assert.Equal(TreeTaskStatus.Running, tree.TickTree());
        Assert.True(chase.IsRunning);
        Assert.Equal(1, patrol.Aborts);

        // The chase's guard fails: the selector falls back to a fresh patrol.
        alarm.Value = false;
        tree.TickTree();
        Assert.Equal(1, chase.Aborts);
        // The aborted patrol begins anew, hence the second start.
        Assert.Equal(2, patrol.Starts);
    }

    [Fact]
    public void A_parallel_succeeds_when_all_have_and_fails_with_the_first_failure_aborting_the_rest()
    {
        var quick = new Work(1);
        var slow = new Work(3);
        var tree = MakeTree(new ParallelAll(quick, slow));
        // The quick child succeeds in this first tick, yet the parallel waits for the slow one,
        // which needs three.
        Assert.Equal(TreeTaskStatus.Running, tree.TickTree());
        Assert.Equal(TreeTaskStatus.Running, tree.TickTree());
        Assert.Equal(TreeTaskStatus.Succeeded, tree.TickTree());
        // A child that has succeeded is not run again while its siblings finish.
        Assert.Equal(1, quick.Starts);

        var failing = new Work(2, TreeTaskStatus.Failed);
        var other = new Work(10);
        var second = MakeTree(new ParallelAll(failing, other));
        second.TickTree();
        // The failing child answers on its second tick, when the other still has eight to go and
        // must be aborted.
        Assert.Equal(TreeTaskStatus.Failed, second.TickTree());
        Assert.Equal(1, other.Aborts);
    }

    [Theory]
    [InlineData(TreeTaskStatus.Succeeded, TreeTaskStatus.Failed)]
    [InlineData(TreeTaskStatus.Failed, TreeTaskStatus.Succeeded)]
    public void An_inverter_turns_the_answer_round(TreeTaskStatus child, TreeTaskStatus expected)
    {
        var tree = MakeTree(new Inverter(new Work(2, child)));
        // Running passes through unchanged; only the final answer is inverted.
        Assert.Equal(TreeTaskStatus.Running, tree.TickTree());
        Assert.Equal(expected, tree.TickTree());
    }

    [Fact]
    public void A_repeat_runs_its_child_the_given_times_or_stops_on_a_failure_when_asked()
    {
        var work = new Work(1);
        var tree = MakeTree(new Repeat(work, count: 3));
        // Each tick completes one run of the child, so a count of 3 gives two Running answers
        // before the success.
        Assert.Equal(TreeTaskStatus.Running, tree.TickTree());
        Assert.Equal(TreeTaskStatus.Running, tree.TickTree());
        Assert.Equal(TreeTaskStatus.Succeeded, tree.TickTree());
        Assert.Equal(3, work.Starts);

        var failing = new Work(1, TreeTaskStatus.Failed);
        var strict = MakeTree(new Repeat(failing, stopOnFailure: true));
        // No count is given here, so the child's failure is what ends the repeat.
        Assert.Equal(TreeTaskStatus.Failed, strict.TickTree());
    }

    [Fact]
    public void A_cooldown_holds_off_only_after_its_child_has_run()
    {
        var guard = new Flag(false);
        var work = new Work(2);
        var tree = MakeTree(new Cooldown(new Sequence(guard, work), 1f));
        // A guard that does not pass, tick after tick, arms nothing.
        tree.TickTree();
        // Lets game time move between the failed guard and the next try, which must still reach
        // the work.
        Tick(5);
        guard.Value = true;
        Assert.Equal(TreeTaskStatus.Running, tree.TickTree());
        Assert.Equal(TreeTaskStatus.Succeeded, tree.TickTree());

        // The finished run has armed the 1-second cooldown, so this fails although the guard would
        // pass.
        Assert.Equal(TreeTaskStatus.Failed, tree.TickTree());
        Host.TickSeconds(1.1f);
        Assert.Equal(TreeTaskStatus.Running, tree.TickTree());
        // Two starts in all: one before the cooldown and one after it, none during it.
        Assert.Equal(2, work.Starts);
    }

    [Fact]
    public void A_wait_runs_for_its_seconds_of_game_time_and_a_new_asset_rebuilds_the_tasks()
    {
        var tree = MakeTree(new WaitTask(0.5f));
        Assert.Equal(TreeTaskStatus.Running, tree.TickTree());
        Host.TickSeconds(0.3f);
        Assert.Equal(TreeTaskStatus.Running, tree.TickTree());
        // 0.3 + 0.25 makes 0.55 seconds, just past the 0.5 asked for; after 0.3 alone the wait was
        // still running.
        Host.TickSeconds(0.25f);
        Assert.Equal(TreeTaskStatus.Succeeded, tree.TickTree());

        var first = tree.Root;
        tree.Asset = new BehaviorTreeAsset("other", () => new WaitTask(1f));
        // The tree is ticked between setting the asset and reading Root, so that the new tasks are
        // in place.
        tree.TickTree();
        Assert.NotSame(first, tree.Root);
        Assert.IsType<WaitTask>(tree.Root);
    }

    [Fact]
    public void Shared_variables_keep_points_and_flags_by_name_and_a_destroyed_object_reads_as_unset()
    {
        var tree = MakeTree(new WaitTask(1f));
        var thing = new GameObject("Thing");
        tree.Variables.SetObject("targetObject", thing);
        tree.Variables.SetPoint("p", new System.Numerics.Vector3(1, 2, 3));
        tree.Variables.SetFlag("f", true);
        Assert.Same(thing, tree.Variables.GetObject("targetObject"));
        Assert.True(tree.Variables.TryGetPoint("p", out var p) && p.Y == 2);
        Assert.True(tree.Variables.GetFlag("f"));
        tree.Variables.ClearPoint("p");
        Assert.False(tree.Variables.HasPoint("p"));

        GameObject.Destroy(thing);
        // The host gets a tick after Destroy before the variable is read; the name was never
        // cleared by hand.
        Tick();
        Assert.Null(tree.Variables.GetObject("targetObject"));
    }
}
