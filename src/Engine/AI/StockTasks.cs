using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;

namespace Greasepaint.Engine.AI;

/// <summary>Runs for the given seconds of game time, then succeeds; 0 or less waits for ever.</summary>
public sealed class WaitTask(float seconds) : ActionTask
{
    private double until;

    protected override void OnStart(BehaviorTree tree) => until = tree.Now + seconds;

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree) =>
        seconds > 0 && tree.Now >= until ? TreeTaskStatus.Succeeded : TreeTaskStatus.Running;
}

/// <summary>Stands still: stops the agent and runs for ever (a caught or finished hunter).</summary>
public sealed class IdleTask : ActionTask
{
    private NavAgent? agent;

    protected internal override void OnBind(BehaviorTree tree) => agent = tree.GetComponent<NavAgent>();

    protected override void OnStart(BehaviorTree tree) => agent?.Stop();

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree) => TreeTaskStatus.Running;
}

/// <summary>Succeeds while the named point is set.</summary>
public sealed class HasPointTask(string point) : ConditionTask
{
    protected override TreeTaskStatus OnUpdate(BehaviorTree tree) =>
        tree.Variables.HasPoint(point) ? TreeTaskStatus.Succeeded : TreeTaskStatus.Failed;
}

/// <summary>Forgets the named point and succeeds.</summary>
public sealed class ClearPointTask(string point) : ActionTask
{
    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        tree.Variables.ClearPoint(point);
        return TreeTaskStatus.Succeeded;
    }
}

/// <summary>Succeeds while the named flag is set.</summary>
public sealed class HasFlagTask(string flag) : ConditionTask
{
    protected override TreeTaskStatus OnUpdate(BehaviorTree tree) =>
        tree.Variables.GetFlag(flag) ? TreeTaskStatus.Succeeded : TreeTaskStatus.Failed;
}

/// <summary>Sets the named flag and succeeds.</summary>
public sealed class SetFlagTask(string flag, bool value = true) : ActionTask
{
    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        tree.Variables.SetFlag(flag, value);
        return TreeTaskStatus.Succeeded;
    }
}

/// <summary>Turns in place, left and right, for the given seconds (looking round a place), then succeeds.</summary>
public sealed class LookAroundTask(float seconds, float sweepDegrees = 70f) : ActionTask
{
    private NavAgent? agent;
    private double until;
    private Vector3 forward;
    private double began;

    protected internal override void OnBind(BehaviorTree tree) => agent = tree.GetComponent<NavAgent>();

    protected override void OnStart(BehaviorTree tree)
    {
        agent?.Stop();
        began = tree.Now;
        until = tree.Now + seconds;
        forward = tree.Transform.Forward;
    }

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        if (tree.Now >= until) return TreeTaskStatus.Succeeded;
        if (agent is not null)
        {
            var angle = sweepDegrees * MathF.Sin((float)(tree.Now - began) * 1.3f) * Mathematics.MathX.Deg2Rad;
            var look = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
            agent.FaceTowards(tree.Transform.Position + look, tree.Runtime.Clock.DeltaTime);
        }
        return TreeTaskStatus.Running;
    }
}

/// <summary>
/// Walks to the named point at the given speed and succeeds on arrival; fails when the point is unset or no
/// way leads there. Follows the point if it moves. A point the agent gave up walking to is forgotten, so the
/// tree does not send it at the same spot again.
/// </summary>
public sealed class GoToPointTask(string point, float speed, float arriveDistance = 0.5f) : ActionTask
{
    private NavAgent? agent;
    private Vector3 heading;

    protected internal override void OnBind(BehaviorTree tree) => agent = tree.GetComponent<NavAgent>();

    protected override void OnStart(BehaviorTree tree) => heading = new Vector3(float.NaN);

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        if (agent is null || !tree.Variables.TryGetPoint(point, out var where)) return TreeTaskStatus.Failed;
        if (agent.GaveUp && !float.IsNaN(heading.X))
        {
            tree.Variables.ClearPoint(point);
            return TreeTaskStatus.Failed;
        }
        agent.Speed = speed;
        agent.StoppingDistance = arriveDistance;
        if (!(Vector3.DistanceSquared(where, heading) < 0.04f))
        {
            heading = where;
            if (!agent.SetDestination(where, this)) return TreeTaskStatus.Failed;
        }
        if (agent.Arrived) return TreeTaskStatus.Succeeded;
        return agent.HasPath ? TreeTaskStatus.Running : TreeTaskStatus.Failed;
    }

    protected override void OnEnd(BehaviorTree tree, bool aborted) => agent?.Release(this);
}

/// <summary>
/// Patrols: walks to a waypoint, pauses, and picks another (the given points, or the graph's patrol points),
/// never the one it stands at. Runs for ever.
/// </summary>
public sealed class PatrolTask(float speed, float pauseSeconds = 2f, Vector3[]? waypoints = null) : ActionTask
{
    private NavAgent? agent;
    private int index = -1;
    private double pauseUntil;
    private bool walking;

    protected internal override void OnBind(BehaviorTree tree) => agent = tree.GetComponent<NavAgent>();

    protected override void OnStart(BehaviorTree tree) => walking = false;

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        if (agent is null) return TreeTaskStatus.Failed;
        agent.Speed = speed;
        agent.StoppingDistance = 0.4f;
        if (walking && (agent.Arrived || !agent.HasPath))
        {
            walking = false;
            pauseUntil = tree.Now + pauseSeconds;
        }
        if (!walking && tree.Now >= pauseUntil)
        {
            // A few tries, for points behind a shut door.
            for (var attempt = 0; attempt < 4 && !walking; attempt++)
            {
                if (!NextPoint(out var where)) break;
                walking = agent.SetDestination(where, this);
            }
            if (!walking) pauseUntil = tree.Now + pauseSeconds;
        }
        return TreeTaskStatus.Running;
    }

    private bool NextPoint(out Vector3 where)
    {
        where = default;
        var count = waypoints?.Length ?? agent!.Graph?.PatrolPoints.Count ?? 0;
        if (count == 0) return false;
        var next = count == 1 ? 0 : Hosting.Rng.Range(0, count - 1);
        if (count > 1 && next >= index) next++;
        index = next;
        where = waypoints is not null ? waypoints[index] : agent!.Graph!.Position(agent.Graph.PatrolPoints[index]);
        return true;
    }

    protected override void OnEnd(BehaviorTree tree, bool aborted) => agent?.Release(this);
}

/// <summary>
/// Follows the object in the named variable at the given speed, planning again as it moves, and succeeds
/// within <paramref name="reach"/> of it on the same floor. Fails when it is gone or unreachable, or after
/// <paramref name="giveUpSeconds"/> (0: never), and when the agent gave up a way to it that made no headway.
/// </summary>
public sealed class SeekTask(string target, float speed, float reach = 1f, float giveUpSeconds = 0f) : ActionTask
{
    private const float ReplanDistance = 0.6f;
    private NavAgent? agent;
    private Vector3 planned;
    private double giveUpAt;

    protected internal override void OnBind(BehaviorTree tree) => agent = tree.GetComponent<NavAgent>();

    protected override void OnStart(BehaviorTree tree)
    {
        planned = new Vector3(float.NaN);
        giveUpAt = giveUpSeconds > 0 ? tree.Now + giveUpSeconds : double.PositiveInfinity;
    }

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        var goal = tree.Variables.GetObject(target);
        if (agent is null || goal is null) return TreeTaskStatus.Failed;
        if (tree.Now >= giveUpAt) return TreeTaskStatus.Failed;
        if (agent.GaveUp && !float.IsNaN(planned.X)) return TreeTaskStatus.Failed;
        agent.Following = goal;
        agent.Speed = speed;
        agent.StoppingDistance = reach * 0.8f;
        var goalAt = goal.Transform.Position;
        var offset = goalAt - tree.Transform.Position;
        var flat = new Vector2(offset.X, offset.Z).Length();
        if (flat <= reach && MathF.Abs(offset.Y) <= 1f)
        {
            agent.Release(this);
            return TreeTaskStatus.Succeeded;
        }
        if (!(Vector3.DistanceSquared(goalAt, planned) < ReplanDistance * ReplanDistance) || !agent.HasPath)
        {
            planned = goalAt;
            if (!agent.SetDestination(goalAt, this)) return TreeTaskStatus.Failed;
        }
        return TreeTaskStatus.Running;
    }

    protected override void OnEnd(BehaviorTree tree, bool aborted)
    {
        if (agent is null) return;
        agent.Release(this);
        // Caught within reach without a plan of its own, it still stops showing a chase.
        if (agent.Following is not null && agent.Following == tree.Variables.GetObject(target)) agent.Following = null;
    }
}
