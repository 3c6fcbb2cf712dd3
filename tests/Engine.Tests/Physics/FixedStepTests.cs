using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Player;
using static Greasepaint.Engine.Tests.Physics.PhysicsScene;

namespace Greasepaint.Engine.Tests.Physics;

/// <summary>
/// The world moves in fixed steps: a walker dropped onto the floor and walking into a trigger, a falling ball and an
/// agent on its way end up in the same places whether the same seconds are cut into 30, 60 or 144 frames.
/// </summary>
public sealed class FixedStepTests
{
    private sealed class Entries : Behaviour
    {
        public int Count;

        protected internal override void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag("Player")) Count++;
        }
    }

    private sealed record Sample(Vector3 Walker, Vector3 Ball, Vector3 Agent, int Entered);

    private sealed class World : IDisposable
    {
        private readonly HeadlessHost host;
        private FirstPersonController walker = null!;
        private Rigidbody ball = null!;
        private NavAgent agent = null!;
        private Entries entries = null!;

        public World(float frameTime)
        {
            host = new HeadlessHost(seed: 7, frameTime: frameTime);
            host.Register("steps", _ => Build());
            host.Load("steps");
        }

        public FixedSteps Steps => host.Runtime.Physics.Steps;

        public Rigidbody Ball => ball;

        private void Build()
        {
            Floor();
            // The walker starts a metre up, so its fall as well as its walk must not depend on the frame time.
            var cc = Character(new Vector3(0, 1, 0));
            walker = cc.GameObject.AddComponent<FirstPersonController>();
            walker.MoveInput = new Vector2(0, 1);
            entries = Box("doorway", new Vector3(0, 1, -2.5f), new Vector3(2, 2, 0.2f), trigger: true).GameObject.AddComponent<Entries>();
            Box("wall", new Vector3(0, 1.5f, -4f), new Vector3(4, 3, 0.2f));

            ball = Sphere("ball", new Vector3(6, 4, 0), 0.3f).GameObject.AddComponent<Rigidbody>();

            var graph = new GameObject("ways").AddComponent<NavigationGraph>().Graph;
            var from = graph.AddNode("from", new Vector3(-6, 0, 0));
            var bend = graph.AddNode("bend", new Vector3(-6, 0, -3));
            var to = graph.AddNode("to", new Vector3(-9, 0, -3));
            graph.Connect(from, bend);
            graph.Connect(bend, to);
            var body = new GameObject("hunter");
            body.Transform.Position = new Vector3(-6, 0, 0.5f);
            var capsule = body.AddComponent<CharacterController>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0, 0.9f, 0);
            agent = body.AddComponent<NavAgent>();
            agent.Speed = 2f;
        }

        public void Send() => Assert.True(agent.SetDestination(new Vector3(-9, 0, -3)));

        public void Run(float seconds) => host.TickSeconds(seconds);

        public void RunFrame(float seconds) => host.Runtime.RunFrame(seconds);

        public Sample Now() => new(walker.Transform.Position, ball.Transform.Position, agent.Transform.Position, entries.Count);

        public void Dispose() => host.Dispose();
    }

    /// <summary>Where everything stands at each sixth of a second (a whole number of frames at every rate) for 2.5 s.</summary>
    private static List<Sample> Record(float frameTime)
    {
        using var world = new World(frameTime);
        world.Send();
        var samples = new List<Sample>();
        for (var i = 0; i < 15; i++)
        {
            world.Run(1f / 6f);
            samples.Add(world.Now());
        }
        return samples;
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void The_same_seconds_move_everything_alike_at_any_frame_rate(float frameTime)
    {
        var reference = Record(1f / 60f);
        var other = Record(frameTime);

        // The run itself shows what it compares: a fall, a walk through the doorway up to the wall, a ball at rest
        // and an agent that went round its bend.
        var first = reference[0];
        var last = reference[^1];
        Assert.InRange(first.Walker.Y, 0.01f, 0.95f);
        Assert.InRange(first.Ball.Y, 3f, 3.95f);
        Assert.Equal(0f, last.Walker.Y, 2);
        Assert.InRange(last.Walker.Z, -3.7f, -3.3f);
        Assert.Equal(1, last.Entered);
        Assert.Equal(0.3f, last.Ball.Y, 2);
        Assert.True(last.Agent.X < -7f, $"the agent stands at {last.Agent}");

        for (var i = 0; i < reference.Count; i++)
        {
            var want = reference[i];
            var got = other[i];
            var at = $"at {(i + 1) / 6f:0.00} s";
            Assert.True(Vector3.Distance(want.Walker, got.Walker) < 1e-4f, $"walker {got.Walker} against {want.Walker} {at}");
            Assert.True(Vector3.Distance(want.Ball, got.Ball) < 1e-4f, $"ball {got.Ball} against {want.Ball} {at}");
            Assert.True(Vector3.Distance(want.Agent, got.Agent) < 1e-4f, $"agent {got.Agent} against {want.Agent} {at}");
            Assert.Equal(want.Entered, got.Entered);
        }
    }

    [Theory]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 144f, 144)]
    [InlineData(1f / 30f, 30)]
    [InlineData(1f / 75f, 75)]
    public void One_second_of_frames_takes_sixty_steps(float frameTime, int frames)
    {
        using var world = new World(frameTime);
        var steps = 0;
        for (var i = 0; i < frames; i++)
        {
            world.RunFrame(frameTime);
            steps += world.Steps.ThisFrame;
        }
        Assert.Equal(60, steps);
    }

    [Fact]
    public void A_long_frame_takes_no_more_than_the_cap_and_the_next_frames_do_not_catch_up()
    {
        using var stalled = new World(1f / 60f);
        using var steady = new World(1f / 60f);
        var cap = stalled.Steps.MaxStepsPerFrame;

        stalled.RunFrame(0.5f);
        Assert.Equal(cap, stalled.Steps.ThisFrame);
        Assert.True(stalled.Steps.Dropped > 0);
        // The ball fell as far as in the cap's count of ordinary frames, not as in half a second.
        steady.Run(cap / 60f);
        Assert.Equal(steady.Ball.Transform.Position.Y, stalled.Ball.Transform.Position.Y, 4);

        stalled.RunFrame(1f / 60f);
        Assert.Equal(1, stalled.Steps.ThisFrame);
    }
}
