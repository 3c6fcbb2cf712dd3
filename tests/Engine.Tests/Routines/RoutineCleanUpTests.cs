/*
 * Checks that iterators are disposed when a routine is stopped, loses its owner, is cleared with
 * the scheduler, or fails. The test bodies write to a shared log from inside try and finally
 * blocks, and the order of the entries is the proof. Outer waits on Inner, so both are suspended
 * when the ending comes, and the inner one has to be cleaned up first.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using RoutineRunner = Greasepaint.Engine.Routines.Routines;

namespace Greasepaint.Engine.Tests.Routines;

/// <summary>A routine that ends early, by any road, disposes its iterators so that their finally blocks run.</summary>
public sealed class RoutineCleanUpTests : EngineTestBase
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the log starts empty every
    /// time.
    /// </summary>
    private readonly List<string> log = new();

    private IEnumerator<Wait> Inner()
    {
        try
        {
            // The loop has no end of its own, so "inner:finally" can only come from disposal.
            log.Add("inner:begin");
            while (true) yield return Wait.OneFrame;
        }
        finally
        {
            log.Add("inner:finally");
        }
    }

    private IEnumerator<Wait> Outer()
    {
        try
        {
            log.Add("outer:begin");
            yield return Wait.For(Inner());
            log.Add("outer:after-inner");
        }
        finally
        {
            log.Add("outer:finally");
        }
    }

    public enum Ending
    {
        Stopped,
        OwnerDestroyed,
        SchedulerCleared,
    }

    [Theory]
    [InlineData(Ending.Stopped)]
    [InlineData(Ending.OwnerDestroyed)]
    [InlineData(Ending.SchedulerCleared)]
    public void Ending_a_routine_runs_the_finally_of_the_nested_iterator_then_of_the_outer_one(Ending ending)
    {
        var owner = new GameObject("owner");
        var routine = RoutineRunner.Start(Outer(), owner);
        // Gives the nested iterator time to begin. Disposing an iterator that has not started
        // would not run its finally block.
        Tick(2);
        Assert.Equal(new[] { "outer:begin", "inner:begin" }, log);

        // Stop and Shutdown must clean up before they return, whereas a destroyed owner is given
        // ticks in which to be noticed.
        switch (ending)
        {
            case Ending.Stopped:
                routine.Stop();
                break;
            case Ending.OwnerDestroyed:
                GameObject.Destroy(owner);
                Tick(2);
                break;
            case Ending.SchedulerCleared:
                Host.Runtime.Shutdown();
                break;
        }

        Assert.True(routine.IsDone);
        // "outer:after-inner" is missing: disposal runs the finally blocks but does not resume the
        // code after the yield.
        Assert.Equal(new[] { "outer:begin", "inner:begin", "inner:finally", "outer:finally" }, log);
    }

    [Fact]
    public void A_routine_that_stops_itself_mid_step_still_runs_its_finally()
    {
        Routine? self = null;
        IEnumerator<Wait> Body()
        {
            try
            {
                // Start runs the body up to its first yield before it returns, so without this
                // wait self would still be null at the Stop below.
                yield return Wait.OneFrame;
                // Stop does not cut the running step short. The body goes on to its next yield,
                // and only then is it disposed, which is why "after-stop" is logged and "never" is
                // not.
                self!.Stop();
                log.Add("after-stop");
                yield return Wait.OneFrame;
                log.Add("never");
            }
            finally
            {
                log.Add("finally");
            }
        }

        self = RoutineRunner.Start(Body());
        Tick(3);
        Assert.Equal(new[] { "after-stop", "finally" }, log);
    }

    [Fact]
    public void A_nested_routine_that_throws_ends_its_caller_with_the_caller_finally_run()
    {
        IEnumerator<Wait> Throws()
        {
            yield return Wait.OneFrame;
            throw new InvalidOperationException("broken step");
        }

        IEnumerator<Wait> Caller()
        {
            try
            {
                // The failure ends the caller as well. It is not raised out of Tick, and the line
                // after the wait does not run.
                yield return Wait.For(Throws());
                log.Add("never");
            }
            finally
            {
                log.Add("caller:finally");
            }
        }

        var routine = RoutineRunner.Start(Caller());
        Tick(2);
        Assert.True(routine.IsDone);
        Assert.Equal(new[] { "caller:finally" }, log);
    }

    [Fact]
    public void A_frame_driver_returns_its_routine_which_stops_it_and_it_ends_for_good_when_deactivated()
    {
        var go = new GameObject("driven");
        var calls = 0;
        var driver = go.AddComponent<Probe>();
        var routine = Ulti.StartFrameDriver(driver, () => calls++);
        // The driver was started outside a tick, so the first of these three ticks already makes a
        // call.
        Tick(3);
        Assert.Equal(3, calls);
        routine.Stop();
        Tick(3);
        Assert.Equal(3, calls);

        var again = Ulti.StartFrameDriver(driver, () => calls++);
        go.SetActive(false);
        // This tick is where the second driver sees the inactive object and ends, before it has
        // made a call; activating the object again does not revive it.
        Tick();
        go.SetActive(true);
        Tick(3);
        Assert.True(again.IsDone);
        Assert.Equal(3, calls);
    }

    private sealed class Probe : Behaviour
    {
    }
}
