using System.Numerics;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Physics;

namespace Greasepaint.Engine.Tests.Navigation;

/// <summary>An agent walking its capsule through a wall with two gaps, one of which shuts while it walks.</summary>
public sealed class NavAgentTests : EngineTestBase
{
    private sealed class Gate(BoxCollider door) : INavGate
    {
        /// <summary>
        /// Reads the collider at each call, so switching the door changes the answer at once; the
        /// tag plays no part.
        /// </summary>
        public bool IsPassableFor(string agentTag) => !door.Enabled;

        /// <summary>
        /// Does nothing, so a shut door stays shut when passage is asked for and the other gap is
        /// the way left.
        /// </summary>
        public void RequestPassage(GameObject agent)
        {
        }
    }

    private NavAgent agent = null!;
    private BoxCollider westDoor = null!;

    private void Build()
    {
        LoadScene(_ =>
        {
            Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            // A wall along z = 0 from x = -10 to 10, with a gap at x = -4 and another at x = 6.
            Box("WallWest", new Vector3(-7.5f, 1.5f, 0), new Vector3(5f, 3, 0.2f));
            Box("WallMiddle", new Vector3(1f, 1.5f, 0), new Vector3(8f, 3, 0.2f));
            Box("WallEast", new Vector3(8.5f, 1.5f, 0), new Vector3(3f, 3, 0.2f));
            // Spans x = -4.6 to -3.4 in a gap from -5 to -3. The 0.4 m left on each side is too
            // little for the walker, which is 0.6 m wide.
            westDoor = Box("WestDoor", new Vector3(-4f, 1.5f, 0), new Vector3(1.2f, 3, 0.2f));
            westDoor.Enabled = false;

            var graph = new GameObject("Waypoints").AddComponent<NavigationGraph>().Graph;
            var start = graph.AddNode("Start", new Vector3(-4, 0, 3));
            var westGap = graph.AddNode("WestGap", new Vector3(-4, 0, 0));
            var end = graph.AddNode("End", new Vector3(-4, 0, -3));
            var eastNear = graph.AddNode("EastNear", new Vector3(6, 0, 3));
            var eastGap = graph.AddNode("EastGap", new Vector3(6, 0, 0));
            var eastFar = graph.AddNode("EastFar", new Vector3(6, 0, -3));
            // The west way from Start to End is 3 + 3 = 6 m, the east way 10 + 3 + 3 + 10 = 26 m,
            // so the east is chosen only when this gate bars the west.
            graph.Connect(start, westGap, new Gate(westDoor));
            graph.Connect(westGap, end);
            graph.Connect(start, eastNear);
            graph.Connect(eastNear, eastGap);
            graph.Connect(eastGap, eastFar);
            graph.Connect(eastFar, end);

            var body = new GameObject("Walker");
            body.Transform.Position = new Vector3(-4, 0, 4);
            var capsule = body.AddComponent<CharacterController>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.8f;
            // Half the height, so the transform's position marks the feet and Y = 0 stands on the
            // floor.
            capsule.Center = new Vector3(0, 0.9f, 0);
            agent = body.AddComponent<NavAgent>();
            agent.Speed = 3f;
        });
        Tick(2);
    }

    /// <summary>Something the graph does not know of (a body, a dropped crate), standing in a gap of the wall.</summary>
    private static void CrateInGap(float x) => Box("Crate" + x, new Vector3(x, 0.5f, 0), new Vector3(1.4f, 1f, 0.6f));

    /// <summary>Ticks until the agent stands within a metre of the wall's line; false if it never came.</summary>
    private bool WalkUpToTheWall(float seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            Tick();
            if (MathF.Abs(agent.Transform.Position.Z) < 1f) return true;
        }
        return false;
    }

    [Fact]
    public void A_way_blocked_by_something_the_graph_does_not_know_is_given_up_and_planned_round_within_seconds()
    {
        Build();
        CrateInGap(-4f);
        Tick();
        Assert.True(agent.SetDestination(new Vector3(-4, 0, -4)));
        Assert.Contains(agent.PathNodes, n => agent.Graph!.NameOf(n) == "WestGap");
        Assert.True(WalkUpToTheWall(5f), $"never came to the wall; it is at {agent.Transform.Position}");
        var plansAtTheCrate = agent.PlanCount;
        // The open door on that leg is asked first; pushing at the crate a while more, it bars that leg and goes
        // round by the east gap.
        Host.TickSeconds(3.5f);
        Assert.True(agent.PlanCount > plansAtTheCrate, "it never planned again at the crate");
        Assert.True(!agent.PathNodes.Any(n => agent.Graph!.NameOf(n) == "WestGap"), $"at {agent.Transform.Position}, path {string.Join(" ", agent.PathNodes.Select(n => agent.Graph!.NameOf(n)))}");
        Assert.True(agent.HasPath && agent.CurrentSpeed > 0.5f, $"standing at {agent.Transform.Position}");
        Assert.False(agent.GaveUp);
        var passedEastGap = false;
        for (var i = 0; i < 60 * 20 && !agent.Arrived; i++)
        {
            Tick();
            if (Vector3.Distance(agent.Transform.Position with { Y = 0 }, new Vector3(6, 0, 0)) < 1f) passedEastGap = true;
        }
        Assert.True(passedEastGap);
        Assert.True(agent.Arrived, $"stopped at {agent.Transform.Position}");
    }

    [Fact]
    public void With_every_way_blocked_it_gives_up_and_stands_instead_of_pushing()
    {
        Build();
        CrateInGap(-4f);
        CrateInGap(6f);
        Tick();
        Assert.True(agent.SetDestination(new Vector3(-4, 0, -4)));
        Assert.True(WalkUpToTheWall(5f));
        // Barred at the west crate, round to the east gap, barred at its crate, and nothing open is left: given up.
        var seconds = 0f;
        while (!agent.GaveUp && seconds < 20f)
        {
            Tick();
            seconds += 1f / 60f;
        }
        Assert.True(agent.GaveUp, $"still pushing at {agent.Transform.Position} after {seconds} s");
        Assert.False(agent.HasPath);
        Tick(2);
        Assert.Equal(0f, agent.CurrentSpeed);
        // Asked again at once, it finds no way it has not just found shut, rather than walking at the crates again.
        Assert.False(agent.SetDestination(new Vector3(-4, 0, -4)), $"planned {string.Join(" ", agent.PathNodes.Select(n => agent.Graph!.NameOf(n)))}");
    }

    [Fact]
    public void A_tree_sent_to_a_point_it_cannot_reach_fails_and_forgets_the_point_instead_of_pushing_at_it()
    {
        Build();
        CrateInGap(-4f);
        CrateInGap(6f);
        var tree = agent.GameObject.AddComponent<BehaviorTree>();
        tree.Enabled = false;
        tree.Asset = new BehaviorTreeAsset("go", () => new GoToPointTask("noise", speed: 3f));
        tree.Variables.SetPoint("noise", new Vector3(-4, 0, -4));
        var status = TreeTaskStatus.Running;
        var seconds = 0f;
        while (status == TreeTaskStatus.Running && seconds < 20f)
        {
            status = tree.TickTree();
            Tick();
            seconds += 1f / 60f;
        }
        Assert.Equal(TreeTaskStatus.Failed, status);
        Assert.False(tree.Variables.HasPoint("noise"));
        Assert.True(agent.Transform.Position.Z > 0f, $"it got through to {agent.Transform.Position}");
    }

    private static BoxCollider Box(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    [Fact]
    public void It_walks_through_the_open_gap_and_arrives()
    {
        Build();
        // From the east, the gap is not in plain view: the way goes by the graph, through the west gap.
        agent.Transform.Position = new Vector3(-1, 0, 3);
        Tick();
        // The straight line crosses z = 0 at about x = -2.3, inside the middle wall (-3 to 5), so
        // it cannot be walked directly.
        Assert.True(agent.SetDestination(new Vector3(-4, 0, -4)));
        Assert.Contains(agent.PathNodes, n => agent.Graph!.NameOf(n) == "WestGap");
        Host.TickSeconds(5f);
        Assert.True(agent.Arrived, $"stopped at {agent.Transform.Position}, corner list {string.Join(" ", agent.Corners)}");
        Assert.True(Vector3.Distance(agent.Transform.Position with { Y = 0 }, new Vector3(-4, 0, -4)) < 0.5f);
    }

    [Fact]
    public void A_gap_shut_on_the_way_makes_it_plan_again_and_go_round_by_the_other()
    {
        Build();
        agent.SetDestination(new Vector3(-4, 0, -4));
        // At 3 m/s this is at most 1.2 m, so the walker is still north of the wall when the door
        // shuts.
        Host.TickSeconds(0.4f);
        westDoor.Enabled = true;
        // Read before the next tick, so the plan made by SetDestination is not taken for the new
        // one.
        var plansBefore = agent.PlanCount;
        var passedEastGap = false;
        // The limit of 1,200 ticks ends the loop if the agent gets stuck.
        for (var i = 0; i < 60 * 20 && !agent.Arrived; i++)
        {
            Tick();
            // Looked at after each tick, because the end position alone would not tell which gap
            // was used.
            if (Vector3.Distance(agent.Transform.Position with { Y = 0 }, new Vector3(6, 0, 0)) < 1f) passedEastGap = true;
        }
        Assert.True(agent.PlanCount > plansBefore);
        Assert.True(passedEastGap);
        Assert.True(agent.Arrived, $"stopped at {agent.Transform.Position}");
        // It went round the wall, never through it.
        Assert.True(agent.Transform.Position.Z < -3f);
    }
}
