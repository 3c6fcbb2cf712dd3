using System.Numerics;
using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Navigation;

public sealed partial class NavAgent
{
    /// <summary>Its own list, so measuring a way never disturbs the path being walked.</summary>
    private List<int> measuredNodes = new(64);

    /// <summary>
    /// Metres the agent would walk to the point by the way it would plan now: straight when nothing is in the way,
    /// else from the waypoint it can see, along the graph's links the gates let it take, to the point. Infinity when
    /// no way is open. The body of <paramref name="towards"/>, standing at the point, is not in the way. Allocates nothing.
    /// </summary>
    public float WayLengthTo(Vector3 point, GameObject? towards = null)
    {
        // What the agent follows never blocks its lines; for the measure, that is the one measured to.
        var following = Following;
        if (towards is not null) Following = towards;
        try
        {
            return Measure(point);
        }
        finally
        {
            Following = following;
        }
    }

    private float Measure(Vector3 point)
    {
        var position = Transform.Position;
        var noGraph = Graph is null || Graph.Count == 0;
        if (MathF.Abs(point.Y - position.Y) < 1f && (noGraph || ClearLine(position, point)))
            return Flat(point - position);
        if (Graph is null || noGraph) return float.PositiveInfinity;
        var from = Graph.Nearest(position, reachable);
        var to = Graph.Nearest(point, reachable);
        if (!Graph.FindPath(from, to, measuredNodes, GameObject.Tag)) return float.PositiveInfinity;
        // As the plan does: the first waypoint is skipped when the second is in plain view.
        var first = measuredNodes.Count > 1 && ClearLine(position, Graph.Position(measuredNodes[1])) ? 1 : 0;
        var length = Flat(Graph.Position(measuredNodes[first]) - position);
        for (var i = first + 1; i < measuredNodes.Count; i++)
            length += Vector3.Distance(Graph.Position(measuredNodes[i - 1]), Graph.Position(measuredNodes[i]));
        return length + Flat(point - Graph.Position(measuredNodes[^1]));
    }

    private static float Flat(Vector3 d) => new Vector2(d.X, d.Z).Length();
}
