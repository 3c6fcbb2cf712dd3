using System.Numerics;
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Navigation;

public sealed partial class NavAgent
{
    /// <summary>How many of the nearest waypoints are tried for one in plain view before the nearest is taken.</summary>
    private const int SightCandidates = 4;

    /// <summary>Its own list, so measuring a way never disturbs the path being walked.</summary>
    private List<int> measuredNodes = new(64);

    /// <summary>
    /// Metres the agent would walk to the point by the way it would plan now: straight when nothing is in the way,
    /// else from a waypoint it can see, along the graph's links the gates let it take, to the point. Infinity when
    /// no way is open. The body of <paramref name="towards"/>, standing at the point, is not in the way. When the
    /// straight line alone is longer than <paramref name="maxMetres"/>, its length is the answer, unmeasured: the
    /// way is no shorter. Allocates nothing.
    /// </summary>
    public float WayLengthTo(Vector3 point, GameObject? towards = null, float maxMetres = float.PositiveInfinity)
    {
        var straight = Flat(point - Transform.Position);
        if (straight > maxMetres) return straight;
        // What the agent follows never blocks its lines; for the measure, that is the one measured to.
        var following = Following;
        if (towards is not null) Following = towards;
        try
        {
            return Measure(point, straight);
        }
        finally
        {
            Following = following;
        }
    }

    private float Measure(Vector3 point, float straight)
    {
        var position = Transform.Position;
        var noGraph = Graph is null || Graph.Count == 0;
        if (MathF.Abs(point.Y - position.Y) < 1f && (noGraph || ClearLine(position, point))) return straight;
        if (Graph is null || noGraph) return float.PositiveInfinity;
        var from = NearestInSight(Graph, position);
        var to = NearestInSight(Graph, point);
        if (!Graph.FindPath(from, to, measuredNodes, GameObject.Tag)) return float.PositiveInfinity;
        // As the plan does: the first waypoint is skipped when the second is in plain view.
        var first = measuredNodes.Count > 1 && ClearLine(position, Graph.Position(measuredNodes[1])) ? 1 : 0;
        var length = Flat(Graph.Position(measuredNodes[first]) - position);
        for (var i = first + 1; i < measuredNodes.Count; i++)
            length += Vector3.Distance(Graph.Position(measuredNodes[i - 1]), Graph.Position(measuredNodes[i]));
        return length + Flat(point - Graph.Position(measuredNodes[^1]));
    }

    /// <summary>
    /// The nearest of the few nearest waypoints that is in plain view of the point, else the nearest: the planner's
    /// choice in a room with its waypoints, for a bounded number of line checks.
    /// </summary>
    private int NearestInSight(NavGraph graph, Vector3 point)
    {
        Span<int> nearest = stackalloc int[SightCandidates];
        Span<float> distances = stackalloc float[SightCandidates];
        var count = 0;
        for (var i = 0; i < graph.Count; i++)
        {
            var d = graph.Position(i) - point;
            // Height counted thrice, as the planner counts it, so floors stay apart.
            var distance = d.X * d.X + d.Z * d.Z + 9f * d.Y * d.Y;
            if (count == SightCandidates && distance >= distances[count - 1]) continue;
            var at = count < SightCandidates ? count++ : count - 1;
            while (at > 0 && distances[at - 1] > distance)
            {
                nearest[at] = nearest[at - 1];
                distances[at] = distances[at - 1];
                at--;
            }
            nearest[at] = i;
            distances[at] = distance;
        }
        for (var k = 0; k < count; k++)
            if (ClearLine(point, graph.Position(nearest[k]))) return nearest[k];
        return count > 0 ? nearest[0] : -1;
    }

    private static float Flat(Vector3 d) => new Vector2(d.X, d.Z).Length();
}
