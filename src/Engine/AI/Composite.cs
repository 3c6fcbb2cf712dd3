namespace Greasepaint.Engine.AI;

/// <summary>A task with children in order.</summary>
public abstract class Composite : TreeTask
{
    protected Composite(TreeTask[] children) => Children = children;

    public TreeTask[] Children { get; }

    protected internal override void OnBind(BehaviorTree tree)
    {
        foreach (var child in Children) child.OnBind(tree);
    }

    protected override void OnEnd(BehaviorTree tree, bool aborted)
    {
        if (!aborted) return;
        foreach (var child in Children) child.Abort(tree);
    }
}

/// <summary>
/// Runs its children one after another and fails with the first that fails. While a later child runs, the
/// conditions before it are checked again each tick, so a chase stops in the tick its guard turns false.
/// </summary>
public sealed class Sequence(params TreeTask[] children) : Composite(children)
{
    private int current;

    protected override void OnStart(BehaviorTree tree) => current = 0;

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        for (var i = 0; i < current; i++)
        {
            if (Children[i] is not ConditionTask guard || guard.Tick(tree) != TreeTaskStatus.Failed) continue;
            Children[current].Abort(tree);
            return TreeTaskStatus.Failed;
        }
        while (current < Children.Length)
        {
            var status = Children[current].Tick(tree);
            if (status != TreeTaskStatus.Succeeded) return status;
            current++;
        }
        return TreeTaskStatus.Succeeded;
    }
}

/// <summary>
/// Tries its children in order of priority every tick and answers with the first that does not fail; a child
/// of higher priority that comes alive aborts the lower one that was running.
/// </summary>
public sealed class Selector(params TreeTask[] children) : Composite(children)
{
    private int running = -1;

    protected override void OnStart(BehaviorTree tree) => running = -1;

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        for (var i = 0; i < Children.Length; i++)
        {
            var status = Children[i].Tick(tree);
            if (status == TreeTaskStatus.Failed)
            {
                if (running == i) running = -1;
                continue;
            }
            if (running >= 0 && running != i) Children[running].Abort(tree);
            running = status == TreeTaskStatus.Running ? i : -1;
            return status;
        }
        running = -1;
        return TreeTaskStatus.Failed;
    }
}

/// <summary>Runs all its children in the same tick: fails as soon as one fails, succeeds when all have succeeded.</summary>
public sealed class ParallelAll(params TreeTask[] children) : Composite(children)
{
    private readonly bool[] done = new bool[children.Length];

    protected override void OnStart(BehaviorTree tree) => Array.Clear(done);

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        var all = true;
        for (var i = 0; i < Children.Length; i++)
        {
            if (done[i]) continue;
            var status = Children[i].Tick(tree);
            if (status == TreeTaskStatus.Failed)
            {
                foreach (var other in Children) other.Abort(tree);
                return TreeTaskStatus.Failed;
            }
            if (status == TreeTaskStatus.Succeeded) done[i] = true;
            else all = false;
        }
        return all ? TreeTaskStatus.Succeeded : TreeTaskStatus.Running;
    }
}
