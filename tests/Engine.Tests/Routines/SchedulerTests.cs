/*
 * Checks how routines are started, made to wait, nested, timed and ended. Most tests start the
 * Steps iterator with some Wait, move the clock with Tick or TickSeconds, and look in the shared
 * list for the ":begin" and ":end" entries. Start itself runs a routine to its first yield, so the
 * begin entry is there before any tick. Ownership is checked by destroying or deactivating an
 * object and then letting enough time pass for the routine to have finished.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;
using RoutineRunner = Greasepaint.Engine.Routines.Routines;

namespace Greasepaint.Engine.Tests.Routines;

public sealed class SchedulerTests : EngineTestBase
{
    private readonly List<string> steps = new();

    /// <summary>
    /// The end entry appears only if the wait is over and the routine was still alive to resume.
    /// </summary>
    private IEnumerator<Wait> Steps(Wait wait, string name)
    {
        steps.Add(name + ":begin");
        yield return wait;
        steps.Add(name + ":end");
    }

    [Fact]
    public void Starting_advances_the_routine_once_at_once()
    {
        RoutineRunner.Start(Steps(Wait.OneFrame, "r"));
        Assert.Equal(new[] { "r:begin" }, steps);
        Tick();
        Assert.Equal(new[] { "r:begin", "r:end" }, steps);
    }

    [Fact]
    public void Game_time_waits_stop_at_time_scale_zero_while_real_time_waits_go_on()
    {
        Time.TimeScale = 0;
        RoutineRunner.Start(Steps(Wait.ForSeconds(0.5f), "game"));
        RoutineRunner.Start(Steps(Wait.ForRealSeconds(0.5f), "real"));
        // One real second covers the real wait of 0.5 but adds no game time. The 0.6 seconds at
        // scale 1 further down then cover the game wait.
        Host.TickSeconds(1f);
        Assert.Contains("real:end", steps);
        Assert.DoesNotContain("game:end", steps);
        Time.TimeScale = 1;
        Host.TickSeconds(0.6f);
        Assert.Contains("game:end", steps);
    }

    [Fact]
    public void Wait_until_resumes_at_the_first_frame_the_condition_holds()
    {
        var open = false;
        RoutineRunner.Start(Steps(Wait.Until(() => open), "u"));
        Tick(3);
        Assert.DoesNotContain("u:end", steps);
        // The condition is read again each frame through the captured variable, so the change
        // shows at the next tick.
        open = true;
        Tick();
        Assert.Contains("u:end", steps);
    }

    [Fact]
    public void An_owned_routine_ends_with_its_owner_and_a_global_one_outlives_it()
    {
        var owner = new GameObject("owner");
        RoutineRunner.Start(Steps(Wait.ForSeconds(0.2f), "owned"), owner);
        RoutineRunner.RunGlobal(Steps(Wait.ForSeconds(0.2f), "global"));
        GameObject.Destroy(owner);
        // 0.5 seconds is well past both waits of 0.2, so a missing end entry means the routine was
        // ended and not that it was still waiting.
        Host.TickSeconds(0.5f);
        Assert.DoesNotContain("owned:end", steps);
        Assert.Contains("global:end", steps);
    }

    [Fact]
    public void A_behaviours_routine_ends_when_its_object_is_destroyed()
    {
        var holder = new GameObject("holder").AddComponent<Holder>();
        // StartRoutine makes the behaviour's object the owner without its being passed.
        holder.StartRoutine(Steps(Wait.ForSeconds(0.2f), "behaviour"));
        GameObject.Destroy(holder.GameObject);
        Host.TickSeconds(0.5f);
        Assert.DoesNotContain("behaviour:end", steps);
    }

    private sealed class Holder : Behaviour
    {
    }

    [Fact]
    public void The_cancel_with_object_wrapper_ends_the_routine_when_the_object_goes_inactive_for_good()
    {
        var go = new GameObject("gate");
        var count = 0;
        IEnumerator<Wait> Forever()
        {
            while (true)
            {
                count++;
                yield return Wait.OneFrame;
            }
        }
        RoutineRunner.Start(RoutineRunner.CancelWith(Forever(), go));
        Tick(2);
        go.SetActive(false);
        Tick();
        go.SetActive(true);
        Tick(3);
        // Start counts one and the two ticks two more. The inactive tick ends the routine before
        // it counts again, and the last three ticks find nothing to resume.
        Assert.Equal(3, count);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_the_others_go_on()
    {
        var owner = new GameObject("faulty");
        IEnumerator<Wait> Bad()
        {
            yield return Wait.OneFrame;
            throw new InvalidOperationException("broken step");
        }
        // The exception comes in a later tick, not from Start. It must not leave the tick, or the
        // good routine would not get its turns.
        RoutineRunner.Start(Bad(), owner);
        RoutineRunner.Start(Steps(Wait.ForSeconds(0.1f), "good"));
        Host.TickSeconds(0.2f);
        Assert.Contains("good:end", steps);
        // The log line names the owner as well as the error, so that the faulty object can be
        // found.
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("faulty") && l.Text.Contains("broken step"));
    }

    [Fact]
    public void Nested_routines_run_to_their_end_before_the_outer_resumes()
    {
        IEnumerator<Wait> Outer()
        {
            steps.Add("outer:begin");
            yield return Wait.For(Steps(Wait.OneFrame, "inner"));
            steps.Add("outer:end");
        }
        RoutineRunner.Start(Outer());
        // The outer routine stays suspended at its wait until the inner one has run out, hence the
        // order of the four entries.
        Tick(2);
        Assert.Equal(new[] { "outer:begin", "inner:begin", "inner:end", "outer:end" }, steps);
    }

    [Fact]
    public void Timers_fire_once_or_repeatedly_and_stop_with_their_owner()
    {
        var owner = new GameObject("clock");
        var once = 0;
        var repeated = 0;
        RoutineRunner.After(0.25f, () => once++, owner);
        RoutineRunner.Every(0.1f, 0.1f, () => repeated++, owner);
        Host.TickSeconds(0.55f);
        Assert.Equal(1, once);
        // Firing at 0.1, 0.2 and so on up to 0.5 makes five calls. One either way is allowed,
        // since timers are checked on frames and the sums of floats are not exact.
        Assert.InRange(repeated, 4, 6);
        // The count is kept because its exact value is open; after the owner is gone it must not
        // move at all.
        var before = repeated;
        GameObject.Destroy(owner);
        Host.TickSeconds(0.5f);
        Assert.Equal(before, repeated);
    }
}
