/*
 * Checks the driver that calls a method once per frame on behalf of a behaviour. Most tests spawn
 * a Counter, whose OnStart starts the driver during the first tick, and then compare its call
 * count with the ticks made, so that first tick has to be left out of the sum. The last test steps
 * the raw routine by hand, without the scheduler.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Engine.Tests.Routines;

public sealed class FrameDriverTests : EngineTestBase
{
    private sealed class Counter : Behaviour
    {
        public int Calls;

        protected internal override void OnStart() => Ulti.StartFrameDriver(this, MyUpdate);

        private void MyUpdate() => Calls++;
    }

    /// <summary>
    /// Returns the behaviour before its OnStart has run; the driver exists only after the next
    /// Tick.
    /// </summary>
    private Counter Spawn()
    {
        Counter? c = null;
        LoadScene(_ => c = new GameObject("driven").AddComponent<Counter>());
        return c!;
    }

    [Fact]
    public void The_first_call_comes_in_the_frame_after_the_start_then_once_per_frame()
    {
        var c = Spawn();
        Tick(); // starts; no call in the starting frame
        Assert.Equal(0, c.Calls);
        Tick(3);
        Assert.Equal(3, c.Calls);
    }

    [Fact]
    public void A_disabled_behaviour_is_skipped_and_resumes_when_enabled()
    {
        var c = Spawn();
        // One starting tick and two calls make 2. The four disabled ticks add none, and two more
        // after enabling make 4.
        Tick(3);
        c.Enabled = false;
        Tick(4);
        Assert.Equal(2, c.Calls);
        c.Enabled = true;
        Tick(2);
        Assert.Equal(4, c.Calls);
    }

    [Fact]
    public void An_object_deactivated_for_a_single_frame_never_gets_called_again()
    {
        var c = Spawn();
        Tick(2);
        // Unlike disabling the behaviour, one tick with the object inactive ends the driver, so
        // the count stays at the single call made before it.
        c.GameObject.SetActive(false);
        Tick();
        c.GameObject.SetActive(true);
        Tick(5);
        Assert.Equal(1, c.Calls);
    }

    [Fact]
    public void While_paused_it_is_still_called_every_frame()
    {
        var c = Spawn();
        Tick();
        // The driver waits for frames and not for game time, so a zero delta does not hold it
        // back.
        Time.TimeScale = 0;
        Tick(5);
        Assert.Equal(5, c.Calls);
        Assert.Equal(0f, Time.DeltaTime);
    }

    [Fact]
    public void The_raw_routine_waits_one_frame_first_ends_when_the_owner_is_gone_and_cannot_restart()
    {
        var c = Spawn();
        var calls = 0;
        var driver = Ulti._EmulateUpdate(() => calls++, c);
        Assert.True(driver.MoveNext());
        Assert.True(driver.Current.IsOneFrame);
        // A one-frame wait carries negative infinity as its value, which code reading Current may
        // rely on.
        Assert.Equal(float.NegativeInfinity, driver.Current.Value);
        Assert.Equal(0, calls);
        Assert.True(driver.MoveNext());
        Assert.Equal(1, calls);
        GameObject.Destroy(c.GameObject);
        Tick();
        // Asked twice because a finished routine must stay finished. Reset throws, as it does for
        // C# iterators.
        Assert.False(driver.MoveNext());
        Assert.False(driver.MoveNext());
        Assert.Throws<NotSupportedException>(driver.Reset);
        driver.Dispose();
    }
}
