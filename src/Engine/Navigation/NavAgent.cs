using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;

namespace Greasepaint.Engine.Navigation;

/// <summary>
/// Walks the character capsule of its object along paths of the scene's waypoint graph, so it collides with
/// walls and furniture as the player does. It plans again when a gate on the way bars it, when it stops making
/// headway, and when asked for a new destination. A gate that opens for its tag is simply walked into.
/// A leg of the way it walks without headway (a body in a doorway, a link that runs into a wall) is barred from its
/// plans for a while and the way planned round it; after a third stretch without headway in a row it gives up
/// (<see cref="GaveUp"/>), so whoever moves it can choose another place instead of pushing at the same spot.
/// </summary>
public sealed partial class NavAgent : Behaviour, IStepWalker, INavLinkFilter
{
    private const float CornerReach = 0.35f;
    private const float GateCheckSeconds = 0.25f;
    private const float StuckSeconds = 1f;
    private const int StretchesBeforeGivingUp = 3;
    private const float StuckDistance = 0.15f;
    private const float CloseEnough = 2f;
    private const float BarSeconds = 10f;

    /// <summary>The end of a leg that is no waypoint: where the agent stood (a leg's start) or its destination (an end).</summary>
    private const int OffGraph = -1;

    private readonly record struct BarredLeg(int From, int To, float Until);

    private List<int> nodes = new(64);
    private List<Vector3> corners = new(64);
    private BarredLeg[] barred = new BarredLeg[8];
    private int nextBar;
    private float clock;
    private int stretchesWithoutHeadway;
    private Vector3 stuckAt = new(float.NaN);
    private CharacterController? body;
    private int corner;
    private bool firstSkipped;
    private Vector3 destination;
    private float verticalSpeed;
    private float untilGateCheck;
    private float stuckTimer;
    private Vector3 stuckFrom;
    private object? mover;

    /// <summary>Metres per second along the path.</summary>
    public float Speed = 2f;

    /// <summary>Degrees per second the body turns towards where it walks.</summary>
    public float TurnSpeed = 400f;

    /// <summary>How near the destination counts as there.</summary>
    public float StoppingDistance = 0.3f;

    /// <summary>Layers that block the straight way to a waypoint (the walls).</summary>
    public int ObstacleMask = LayerMask.Everything;

    /// <summary>The graph walked; the scene's own when left unset.</summary>
    public NavGraph? Graph;

    /// <summary>What the agent is following now, for those who show it (a chase); set by the task that moves it.</summary>
    public GameObject? Following;

    public bool HasPath { get; private set; }

    /// <summary>True from reaching the destination until a new one is set.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Ground speed of the last frame, metres per second.</summary>
    public float CurrentSpeed { get; private set; }

    /// <summary>
    /// True from giving up a walk that made no headway, round the leg it pushed at and again, until a new
    /// destination is set.
    /// </summary>
    public bool GaveUp { get; private set; }

    /// <summary>How many times a path was planned; a sign of re-planning for those who watch.</summary>
    public int PlanCount { get; private set; }

    public Vector3 Destination => destination;

    public IReadOnlyList<Vector3> Corners => corners;

    public IReadOnlyList<int> PathNodes => nodes;

    protected internal override void OnStart()
    {
        body = GetComponent<CharacterController>();
        Graph ??= GameObject.FindObjectOfType<NavigationGraph>()?.Graph;
    }

    /// <summary>
    /// Plans a way to the point; false (and standing still) when no way is open. <paramref name="by"/> names who
    /// moves the agent now, so that one who let go of it later (<see cref="Release"/>) does not stop the next.
    /// </summary>
    public bool SetDestination(Vector3 point, object? by = null)
    {
        mover = by;
        destination = point;
        Arrived = false;
        GaveUp = false;
        var position = Transform.Position;
        // The headway watch goes on across new destinations while the agent walks: a chase aims again at every
        // step of its prey, and that must not hide a body that is not getting anywhere.
        if (!HasPath)
        {
            stuckTimer = 0;
            stuckFrom = position;
        }
        // Back where it last stood without headway, a walk gets one stretch less before it is given up.
        if (!(Vector3.DistanceSquared(position, stuckAt) < StuckDistance * StuckDistance)) stretchesWithoutHeadway = 0;
        return Plan();
    }

    /// <summary>Stops, if <paramref name="by"/> is still the one moving the agent; forgets what it followed.</summary>
    public void Release(object by)
    {
        if (!ReferenceEquals(mover, by)) return;
        Following = null;
        Stop();
    }

    public void Stop()
    {
        mover = null;
        HasPath = false;
        nodes.Clear();
        corners.Clear();
        CurrentSpeed = 0;
    }

    /// <summary>Turns the body towards a point on the ground plane at the agent's turning speed.</summary>
    public void FaceTowards(Vector3 point, float dt)
    {
        var flat = point - Transform.Position;
        flat.Y = 0;
        if (flat.LengthSquared() < 1e-6f) return;
        var wanted = MathX.LookRotation(Vector3.Normalize(flat));
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, wanted, TurnSpeed * dt);
    }

    protected internal override void OnFrame()
    {
        // The agent steers and moves in the physics' fixed steps, so it keeps the same pace at any frame rate.
        var steps = Runtime.Physics.Steps;
        if (steps.ThisFrame > 0) TakeStep(steps.StepSeconds);
    }

    protected internal override void OnEnable() => Runtime.Physics.AddWalker(this);

    protected internal override void OnDisable() => Runtime.Physics.RemoveWalker(this);

    void IStepWalker.TakeStep(float seconds) => TakeStep(seconds);

    private void TakeStep(float dt)
    {
        body ??= GetComponent<CharacterController>();
        clock += dt;
        var move = Vector3.Zero;
        if (HasPath) move = Steer(dt);
        CurrentSpeed = move.Length();
        if (body is null || !body.Enabled)
        {
            Transform.Position += move * dt;
            return;
        }
        if (body.IsGrounded && verticalSpeed <= 0) verticalSpeed = -1f;
        else verticalSpeed += Physics.Physics.Gravity.Y * dt;
        var start = Transform.Position;
        body.Move((move + new Vector3(0, verticalSpeed, 0)) * dt, dt);
        var moved = Transform.Position - start;
        moved.Y = 0;
        CurrentSpeed = moved.Length() / dt;
    }

    private Vector3 Steer(float dt)
    {
        var position = Transform.Position;
        while (corner < corners.Count)
        {
            var toCorner = corners[corner] - position;
            toCorner.Y = 0;
            var last = corner == corners.Count - 1;
            if (toCorner.Length() > (last ? StoppingDistance : CornerReach)) break;
            corner++;
        }
        if (corner >= corners.Count)
        {
            Stop();
            Arrived = true;
            return Vector3.Zero;
        }

        untilGateCheck -= dt;
        if (untilGateCheck <= 0)
        {
            untilGateCheck = GateCheckSeconds;
            if (!WayStillOpen() && !Plan()) return Vector3.Zero;
        }
        stuckTimer += dt;
        if (stuckTimer > StuckSeconds)
        {
            var progress = position - stuckFrom;
            progress.Y = 0;
            stuckTimer = 0;
            stuckFrom = position;
            if (progress.Length() >= StuckDistance) stretchesWithoutHeadway = 0;
            else
            {
                // On the last leg and near: a point inside a wall or a body is reached as far as it can be.
                var left = destination - position;
                left.Y = 0;
                if (corner == corners.Count - 1 && left.Length() < CloseEnough)
                {
                    Stop();
                    Arrived = true;
                    return Vector3.Zero;
                }
                stuckAt = position;
                stretchesWithoutHeadway++;
                // A door ahead that opens for the agent is asked to, and gets a stretch to open before its leg is barred.
                if (!(AskGatesAhead() && stretchesWithoutHeadway == 1))
                {
                    BarLegWalked();
                    if (stretchesWithoutHeadway >= StretchesBeforeGivingUp || !Plan())
                    {
                        Stop();
                        GaveUp = true;
                        return Vector3.Zero;
                    }
                }
            }
        }

        var target = corners[corner];
        var flat = target - position;
        flat.Y = 0;
        var length = flat.Length();
        if (length < 1e-4f) return Vector3.Zero;
        var direction = flat / length;
        FaceTowards(target, dt);
        // Slow down for a sharp turn so the body does not walk off its path while it swings round.
        var facing = Transform.Forward;
        facing.Y = 0;
        var along = facing.LengthSquared() > 1e-6f ? Vector3.Dot(Vector3.Normalize(facing), direction) : 1f;
        var pace = Speed * MathX.Clamp01(0.35f + along);
        return direction * pace;
    }

    /// <summary>True while every gate ahead on the path still lets the agent through.</summary>
    private bool WayStillOpen()
    {
        if (Graph is null) return true;
        // corners[i] for i < nodes.Count is node i of the path; the link into corner k starts at node k - 1.
        var first = Math.Max(corner, 1);
        for (var i = first; i < nodes.Count; i++)
        {
            var gate = Graph.GateBetween(nodes[i - 1], nodes[i]);
            if (gate is not null && !gate.IsPassableFor(GameObject.Tag)) return false;
        }
        return true;
    }

    /// <summary>A gate that would let the agent through is asked to, for the next two links of the path; true when one was.</summary>
    private bool AskGatesAhead()
    {
        if (Graph is null) return false;
        var asked = false;
        var first = Math.Max(corner, 1);
        for (var i = first; i < nodes.Count && i < first + 2; i++)
        {
            if (Graph.GateBetween(nodes[i - 1], nodes[i]) is not { } gate || !gate.IsPassableFor(GameObject.Tag)) continue;
            gate.RequestPassage(GameObject);
            asked = true;
        }
        return asked;
    }

    /// <summary>The leg towards the corner walked now is left out of the plans for a while.</summary>
    private void BarLegWalked()
    {
        // corners[i] for i < nodes.Count is node i of the path, and the last corner the destination; the leg into
        // the first corner walked starts where the agent stood when it planned.
        var from = corner == 0 || corner > nodes.Count ? OffGraph : nodes[corner - 1];
        if (corner == 0 || (corner == 1 && nodes.Count > 1 && firstSkipped)) from = OffGraph;
        var to = corner < nodes.Count ? nodes[corner] : OffGraph;
        barred[nextBar] = new BarredLeg(from, to, clock + BarSeconds);
        nextBar = (nextBar + 1) % barred.Length;
    }

    private bool Barred(int from, int to)
    {
        for (var i = 0; i < barred.Length; i++)
        {
            var leg = barred[i];
            if (leg.Until <= clock) continue;
            if ((leg.From == from && leg.To == to) || (leg.From == to && leg.To == from)) return true;
        }
        return false;
    }

    bool INavLinkFilter.Bars(int from, int to) => Barred(from, to);

    private bool Plan()
    {
        PlanCount++;
        nodes.Clear();
        corners.Clear();
        corner = 0;
        HasPath = false;
        var position = Transform.Position;
        var noGraph = Graph is null || Graph.Count == 0;
        firstSkipped = false;
        if (MathF.Abs(destination.Y - position.Y) < 1f && (noGraph || (!Barred(OffGraph, OffGraph) && ClearLine(position, destination))))
        {
            // Nothing in the way: straight there.
            corners.Add(destination);
            HasPath = true;
            return true;
        }
        if (Graph is null || noGraph) return false;
        var from = NearestOpen(position, start: true);
        var to = NearestOpen(destination, start: false);
        if (!Graph.FindPath(from, to, nodes, GameObject.Tag, this)) return false;
        for (var i = 0; i < nodes.Count; i++) corners.Add(Graph.Position(nodes[i]));
        corners.Add(destination);
        // Skip the first waypoint when the second is in plain view: no step back to a node behind.
        if (nodes.Count > 1 && !Barred(OffGraph, nodes[1]) && ClearLine(position, corners[1]))
        {
            corner = 1;
            firstSkipped = true;
        }
        HasPath = true;
        return true;
    }

    /// <summary>
    /// The waypoint nearest the point (height counted thrice, so floors stay apart) in plain view of it, by a leg
    /// not barred: from the agent to the first waypoint, or from the last waypoint to the destination. With none in
    /// view, the nearest one at all.
    /// </summary>
    private int NearestOpen(Vector3 point, bool start)
    {
        var graph = Graph!;
        var best = -1;
        var bestDistance = float.MaxValue;
        var fallback = -1;
        var fallbackDistance = float.MaxValue;
        for (var i = 0; i < graph.Count; i++)
        {
            var d = graph.Position(i) - point;
            var distance = d.X * d.X + d.Z * d.Z + 9f * d.Y * d.Y;
            if (distance < fallbackDistance)
            {
                fallbackDistance = distance;
                fallback = i;
            }
            if (distance >= bestDistance || Barred(start ? OffGraph : i, start ? i : OffGraph)) continue;
            if (!ClearLine(point, graph.Position(i))) continue;
            bestDistance = distance;
            best = i;
        }
        return best >= 0 ? best : fallback;
    }

    /// <summary>No obstacle on the straight line between the points, from the knee to the shoulders.</summary>
    private bool ClearLine(Vector3 a, Vector3 b)
    {
        var world = Runtime.Physics;
        var flat = b - a;
        flat.Y = 0;
        var distance = flat.Length();
        if (distance < 1e-3f) return true;
        var direction = flat / distance;
        var side = new Vector3(-direction.Z, 0, direction.X) * 0.25f;
        // Low and waist-high rays for seats and table tops, and one at each shoulder, so a gap narrower than
        // the body is not taken for a way.
        return !Blocked(world, a + new Vector3(0, 0.3f, 0), direction, distance)
               && !Blocked(world, a + new Vector3(0, 0.75f, 0), direction, distance)
               && !Blocked(world, a + new Vector3(0, 1.2f, 0) + side, direction, distance)
               && !Blocked(world, a + new Vector3(0, 1.2f, 0) - side, direction, distance);
    }

    private bool Blocked(PhysicsWorld world, Vector3 origin, Vector3 direction, float distance)
    {
        if (!world.Raycast(origin, direction, out var hit, distance, ObstacleMask)) return false;
        // Its own capsule and whatever it is walking towards do not count.
        return !hit.Transform.IsChildOf(Transform) && (Following is null || !hit.Transform.IsChildOf(Following.Transform));
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        nodes = new List<int>(64);
        corners = new List<Vector3>(64);
        barred = new BarredLeg[8];
        stretchesWithoutHeadway = 0;
        stuckAt = new Vector3(float.NaN);
        GaveUp = false;
        body = null;
        HasPath = false;
    }
}
