namespace Greasepaint.Engine.AI;

/// <summary>A task that wraps one child.</summary>
public abstract class Decorator(TreeTask child) : TreeTask
{
    public TreeTask Child { get; } = child;

    protected internal override void OnBind(BehaviorTree tree) => Child.OnBind(tree);

    protected override void OnEnd(BehaviorTree tree, bool aborted)
    {
        if (aborted) Child.Abort(tree);
    }
}

/// <summary>Succeeds when its child fails and fails when it succeeds.</summary>
public sealed class Inverter(TreeTask child) : Decorator(child)
{
    protected override TaskStatus OnUpdate(BehaviorTree tree) => Child.Tick(tree) switch
    {
        TaskStatus.Succeeded => TaskStatus.Failed,
        TaskStatus.Failed => TaskStatus.Succeeded,
        _ => TaskStatus.Running,
    };
}

/// <summary>
/// Runs its child again each time it ends, <paramref name="count"/> times (0 or less: for ever), one run per
/// tick at most; with <paramref name="stopOnFailure"/> a failed run ends the repeat as failed.
/// </summary>
public sealed class Repeat(TreeTask child, int count = 0, bool stopOnFailure = false) : Decorator(child)
{
    private int runs;

    protected override void OnStart(BehaviorTree tree) => runs = 0;

    protected override TaskStatus OnUpdate(BehaviorTree tree)
    {
        var status = Child.Tick(tree);
        if (status == TaskStatus.Running) return TaskStatus.Running;
        if (status == TaskStatus.Failed && stopOnFailure) return TaskStatus.Failed;
        runs++;
        return count > 0 && runs >= count ? TaskStatus.Succeeded : TaskStatus.Running;
    }
}

/// <summary>After its child ends (succeeded or failed), fails at once for the given seconds of game time.</summary>
public sealed class Cooldown(TreeTask child, float seconds) : Decorator(child)
{
    private double readyAt = double.NegativeInfinity;

    public bool IsCooling(BehaviorTree tree) => tree.Now < readyAt;

    protected override TaskStatus OnUpdate(BehaviorTree tree)
    {
        if (IsCooling(tree)) return TaskStatus.Failed;
        var status = Child.Tick(tree);
        if (status != TaskStatus.Running) readyAt = tree.Now + seconds;
        return status;
    }
}
