/*
 * Checks NavGraph on its own, without a scene: FindPath fills a list given by the caller with node
 * ids and returns whether there is a way, and Nearest picks a node for a position. Square builds a
 * loop with one gated edge whose state the test changes between searches. The same graph and list
 * are reused from one search to the next, so the tests also cover what a search leaves behind.
 */
using System.Numerics;
using Greasepaint.Engine.Navigation;

namespace Greasepaint.Engine.Tests.Navigation;

/// <summary>A* over the waypoint graph: the cheapest way, gates that bar it, and no way at all.</summary>
public sealed class NavGraphTests
{
    private sealed class Gate : INavGate
    {
        public bool Open;
        public string OpensFor = "";

        /// <summary>
        /// Either condition is enough, so a gate that is not Open still lets through the one tag
        /// named in OpensFor.
        /// </summary>
        public bool IsPassableFor(string agentTag) => Open || OpensFor == agentTag;

        public void RequestPassage(Greasepaint.Engine.Core.GameObject agent) => Open = true;
    }

    /// <summary>A square with a short way round by the north (through a gate) and a long way round by the south.</summary>
    private static (NavGraph Graph, Gate Gate, int From, int To) Square()
    {
        var g = new NavGraph();
        var a = g.AddNode("A", new Vector3(0, 0, 0));
        var north = g.AddNode("North", new Vector3(5, 0, -1));
        var b = g.AddNode("B", new Vector3(10, 0, 0));
        var south1 = g.AddNode("South1", new Vector3(0, 0, 8));
        var south2 = g.AddNode("South2", new Vector3(10, 0, 8));
        var gate = new Gate { Open = true };
        // The north way costs 2 × √26, about 10.2, against 8 + 10 + 8 = 26 by the south. Shutting
        // this one edge therefore changes the best path but never cuts B off.
        g.Connect(a, north, gate);
        g.Connect(north, b);
        g.Connect(a, south1);
        g.Connect(south1, south2);
        g.Connect(south2, b);
        return (g, gate, a, b);
    }

    [Fact]
    public void The_cheapest_way_is_found_and_a_shut_gate_sends_it_the_long_way_round()
    {
        var (g, gate, from, to) = Square();
        var path = new List<int>();
        Assert.True(g.FindPath(from, to, path));
        Assert.Equal(["A", "North", "B"], path.ConvertAll(g.NameOf));

        gate.Open = false;
        Assert.True(g.FindPath(from, to, path, "Enemy"));
        Assert.Equal(["A", "South1", "South2", "B"], path.ConvertAll(g.NameOf));

        // A gate that opens for the agent's tag is as good as open.
        gate.OpensFor = "Enemy";
        Assert.True(g.FindPath(from, to, path, "Enemy"));
        // Open is still false here; three nodes mean the path is A, North, B again.
        Assert.Equal(3, path.Count);
    }

    [Fact]
    public void No_way_leaves_an_empty_path_and_the_search_can_run_again()
    {
        var g = new NavGraph();
        var a = g.AddNode("A", Vector3.Zero);
        var b = g.AddNode("B", new Vector3(3, 0, 0));
        var island = g.AddNode("Island", new Vector3(9, 0, 0));
        g.Connect(a, b);
        // The stale entry shows that a failed search empties the list instead of leaving old ids
        // in it.
        var path = new List<int> { 42 };
        Assert.False(g.FindPath(a, island, path));
        Assert.Empty(path);
        // Connect was called from a to b only, so this also shows that an edge can be walked both
        // ways.
        Assert.True(g.FindPath(b, a, path));
        Assert.Equal([b, a], path);
        // A search from a node to itself succeeds with that single node.
        Assert.True(g.FindPath(a, a, path));
        Assert.Equal([a], path);
    }

    [Fact]
    public void The_nearest_node_counts_height_more_so_another_floor_is_not_near()
    {
        var g = new NavGraph();
        var sameFloor = g.AddNode("SameFloor", new Vector3(2f, 0, 0));
        // Only 1.2 m away against 2 m, so plain distance would choose this node; height must weigh
        // more than about 1.67 times as much for the other to win.
        g.AddNode("Above", new Vector3(0, 1.2f, 0));
        Assert.Equal(sameFloor, g.Nearest(Vector3.Zero));
    }
}
