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
    protected override TreeTaskStatus OnUpdate(BehaviorTree tree) => Child.Tick(tree) switch
    {
        TreeTaskStatus.Succeeded => TreeTaskStatus.Failed,
        TreeTaskStatus.Failed => TreeTaskStatus.Succeeded,
        _ => TreeTaskStatus.Running,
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

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        var status = Child.Tick(tree);
        if (status == TreeTaskStatus.Running) return TreeTaskStatus.Running;
        if (status == TreeTaskStatus.Failed && stopOnFailure) return TreeTaskStatus.Failed;
        runs++;
        return count > 0 && runs >= count ? TreeTaskStatus.Succeeded : TreeTaskStatus.Running;
    }
}

/// <summary>
/// After its child has run and ended (succeeded or failed), fails at once for the given seconds of game time.
/// A child that answers at once without running (a guard that does not pass) arms nothing.
/// </summary>
public sealed class Cooldown(TreeTask child, float seconds) : Decorator(child)
{
    private double readyAt = double.NegativeInfinity;

    public bool IsCooling(BehaviorTree tree) => tree.Now < readyAt;

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        if (IsCooling(tree)) return TreeTaskStatus.Failed;
        var wasRunning = Child.IsRunning;
        var status = Child.Tick(tree);
        if (status != TreeTaskStatus.Running && wasRunning) readyAt = tree.Now + seconds;
        return status;
    }
}
