/*
 * Checks that the application version, gravity and the state holders belong to one runtime and not
 * to the whole process. The first test plays the same falling-ball scene in two hosts at once,
 * where each run writes its values, waits for the other and only then ticks and reads. The second
 * test runs two hosts one after the other and expects the later one to start from the defaults.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Physics;
using PhysicsFacade = Greasepaint.Engine.Physics.Physics;

namespace Greasepaint.Engine.Tests.Hosting;

/// <summary>What lives for a run belongs to the runtime that runs it, so runs side by side never meet.</summary>
public sealed class RuntimeStateTests
{
    private sealed class Counter
    {
        public int Value;
    }

    private sealed class Marker : Behaviour
    {
    }

    private sealed record Seen(string Version, Vector3 Gravity, int Count, float BallHeight, bool OwnRuntime);

    // Each run sets its own values, lets the other run set its own, then reads them back.
    private static Seen Run(string version, float gravityY, int count, Barrier bothSet)
    {
        using var host = new HeadlessHost(seed: 3);
        Application.Version = version;
        PhysicsFacade.Gravity = new Vector3(0, gravityY, 0);
        host.Runtime.State<Counter>().Value = count;
        Rigidbody ball = null!;
        Marker marker = null!;
        host.Register("fall", _ =>
        {
            var go = new GameObject("ball");
            go.Transform.Position = new Vector3(0, 10, 0);
            go.AddComponent<SphereCollider>();
            ball = go.AddComponent<Rigidbody>();
            marker = go.AddComponent<Marker>();
        });
        host.Load("fall");
        // Neither run reads before both have written, so a process-wide value would show one run's
        // setting in both results. The wait gives up after ten seconds, so a run that failed early
        // cannot hang the other.
        bothSet.SignalAndWait(TimeSpan.FromSeconds(10));
        host.Tick(60);
        // The counter was written through host.Runtime and is read through Current, which also
        // shows that the host's runtime is the current one here.
        return new Seen(Application.Version, PhysicsFacade.Gravity, EngineRuntime.Current.State<Counter>().Value,
            ball.Transform.Position.Y, ReferenceEquals(marker.Runtime, host.Runtime));
    }

    [Fact]
    public async Task Two_runs_in_parallel_keep_their_own_version_gravity_and_state()
    {
        using var bothSet = new Barrier(2);
        // Each run blocks at the barrier, so LongRunning asks for threads of their own instead of
        // tying up the pool.
        var runs = await Task.WhenAll(
            Task.Factory.StartNew(() => Run("a", -9.81f, 1, bothSet), TaskCreationOptions.LongRunning),
            Task.Factory.StartNew(() => Run("b", 0f, 2, bothSet), TaskCreationOptions.LongRunning));

        // The measured height is put into the expected record so that equality covers the other
        // fields; the range below judges the height.
        Assert.Equal(new Seen("a", new Vector3(0, -9.81f, 0), 1, runs[0].BallHeight, true), runs[0]);
        Assert.Equal(new Seen("b", Vector3.Zero, 2, 10f, true), runs[1]);
        // One second of free fall from 10 covers 9.81 / 2 = 4.905 and ends near 5.1; the range
        // leaves room for the step-wise integration.
        Assert.InRange(runs[0].BallHeight, 4f, 6f);
    }

    [Fact]
    public void A_new_runtime_starts_with_the_default_version_and_gravity_and_fresh_holders()
    {
        using (var first = new HeadlessHost())
        {
            Application.Version = "changed";
            PhysicsFacade.Gravity = Vector3.Zero;
            first.Runtime.State<Counter>().Value = 5;
        }
        using var second = new HeadlessHost();
        Assert.Equal("1.0.0", Application.Version);
        Assert.Equal(new Vector3(0, -9.81f, 0), PhysicsFacade.Gravity);
        Assert.Equal(0, second.Runtime.State<Counter>().Value);
    }
}
