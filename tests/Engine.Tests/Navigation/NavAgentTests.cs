/*
 * Walks a NavAgent on a real capsule across a floor divided by a wall, to check that it plans
 * through the waypoint graph and plans anew when a gate shuts. Build makes the walls, graph and
 * walker in one scene. The west door's collider is shared by the physics and by the Gate on the
 * first west edge, so its Enabled flag bars both the body and the path. Each test calls Build
 * first, sets a destination, then lets frames run and looks at where the agent ended up.
 */
using System.Numerics;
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
