using System.Numerics;

namespace Greasepaint.Engine.Navigation;

/// <summary>
/// A waypoint graph laid out by the scene (room centres, doorways, the way round furniture) and searched with
/// A*. Links may carry a gate; a gate that bars the agent removes the link from that search. A search reuses
/// the graph's own buffers, so it allocates nothing once the graph is built.
/// </summary>
public sealed class NavGraph
{
    private readonly List<Vector3> positions = new();
    private readonly List<string> names = new();
    private readonly List<List<Link>> links = new();
    private readonly List<int> patrolPoints = new();

    private float[] cost = [];
    private int[] cameFrom = [];
    private int[] stamp = [];
    private int[] closed = [];
    private int[] heap = [];
    private float[] heapKey = [];
    private int searchStamp;
    private int directedLinks;

    private readonly record struct Link(int To, float Length, INavGate? Gate);

    public int Count => positions.Count;

    /// <summary>Nodes marked as places to patrol between.</summary>
    public IReadOnlyList<int> PatrolPoints => patrolPoints;

    public Vector3 Position(int node) => positions[node];

    public string NameOf(int node) => names[node];

    public int AddNode(string name, Vector3 position, bool patrol = false)
    {
        positions.Add(position);
        names.Add(name);
        links.Add(new List<Link>());
        if (patrol) patrolPoints.Add(positions.Count - 1);
        Grow(positions.Count);
        return positions.Count - 1;
    }

    /// <summary>A two-way link; a gate, when given, is asked each search whether the agent may pass.</summary>
    public void Connect(int a, int b, INavGate? gate = null)
    {
        if (a == b) throw new ArgumentException("a node cannot link to itself");
        var length = Vector3.Distance(positions[a], positions[b]);
        links[a].Add(new Link(b, length, gate));
        links[b].Add(new Link(a, length, gate));
        directedLinks += 2;
        // Each relaxed link pushes once, so the open heap never holds more than the links and the start.
        if (heap.Length < directedLinks + 1)
        {
            Array.Resize(ref heap, (directedLinks + 1) * 2);
            Array.Resize(ref heapKey, (directedLinks + 1) * 2);
        }
    }

    /// <summary>The node of that name, or -1.</summary>
    public int Find(string name) => names.IndexOf(name);

    public int LinkCount(int node) => links[node].Count;

    public int Neighbour(int node, int index) => links[node][index].To;

    /// <summary>The gate on the link between two neighbours, or null when there is none (or no link).</summary>
    public INavGate? GateBetween(int a, int b)
    {
        var list = links[a];
        for (var i = 0; i < list.Count; i++)
            if (list[i].To == b) return list[i].Gate;
        return null;
    }

    /// <summary>The node nearest to the point (by straight distance, height counted thrice so floors stay apart).</summary>
    public int Nearest(Vector3 point, Func<Vector3, Vector3, bool>? reachable = null)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        var fallback = -1;
        var fallbackDistance = float.MaxValue;
        for (var i = 0; i < positions.Count; i++)
        {
            var d = positions[i] - point;
            var distance = d.X * d.X + d.Z * d.Z + 9f * d.Y * d.Y;
            if (distance < fallbackDistance)
            {
                fallbackDistance = distance;
                fallback = i;
            }
            if (distance >= bestDistance || (reachable is not null && !reachable(point, positions[i]))) continue;
            bestDistance = distance;
            best = i;
        }
        return best >= 0 ? best : fallback;
    }

    /// <summary>
    /// The cheapest chain of nodes from <paramref name="from"/> to <paramref name="to"/>, both included, written
    /// into <paramref name="path"/> (cleared first). False, with an empty path, when the gates (and the
    /// <paramref name="filter"/>, when given) bar every way.
    /// </summary>
    public bool FindPath(int from, int to, List<int> path, string agentTag = "", INavLinkFilter? filter = null)
    {
        path.Clear();
        if ((uint)from >= (uint)Count || (uint)to >= (uint)Count) return false;
        searchStamp++;
        var heapCount = 0;
        Open(from, 0f, -1);
        Push(from, Heuristic(from, to));
        while (heapCount > 0)
        {
            var node = Pop();
            if (closed[node] == searchStamp) continue;
            closed[node] = searchStamp;
            if (node == to) break;
            var list = links[node];
            for (var i = 0; i < list.Count; i++)
            {
                var link = list[i];
                if (closed[link.To] == searchStamp) continue;
                if (link.Gate is not null && !link.Gate.IsPassableFor(agentTag)) continue;
                if (filter is not null && filter.Bars(node, link.To)) continue;
                var g = cost[node] + link.Length;
                if (stamp[link.To] == searchStamp && g >= cost[link.To]) continue;
                Open(link.To, g, node);
                Push(link.To, g + Heuristic(link.To, to));
            }
        }
        if (closed[to] != searchStamp) return false;
        for (var n = to; n >= 0; n = cameFrom[n]) path.Add(n);
        path.Reverse();
        return true;

        void Push(int node, float key)
        {
            var i = heapCount++;
            while (i > 0)
            {
                var parent = (i - 1) / 2;
                if (heapKey[parent] <= key) break;
                heap[i] = heap[parent];
                heapKey[i] = heapKey[parent];
                i = parent;
            }
            heap[i] = node;
            heapKey[i] = key;
        }

        int Pop()
        {
            var top = heap[0];
            heapCount--;
            var lastNode = heap[heapCount];
            var lastKey = heapKey[heapCount];
            var i = 0;
            while (true)
            {
                var child = 2 * i + 1;
                if (child >= heapCount) break;
                if (child + 1 < heapCount && heapKey[child + 1] < heapKey[child]) child++;
                if (heapKey[child] >= lastKey) break;
                heap[i] = heap[child];
                heapKey[i] = heapKey[child];
                i = child;
            }
            heap[i] = lastNode;
            heapKey[i] = lastKey;
            return top;
        }
    }

    private void Open(int node, float g, int parent)
    {
        stamp[node] = searchStamp;
        cost[node] = g;
        cameFrom[node] = parent;
    }

    private float Heuristic(int a, int b) => Vector3.Distance(positions[a], positions[b]);

    private void Grow(int count)
    {
        if (cost.Length >= count) return;
        var size = Math.Max(16, cost.Length * 2);
        Array.Resize(ref cost, size);
        Array.Resize(ref cameFrom, size);
        Array.Resize(ref stamp, size);
        Array.Resize(ref closed, size);
        if (heap.Length < 1)
        {
            heap = new int[16];
            heapKey = new float[16];
        }
    }
}
