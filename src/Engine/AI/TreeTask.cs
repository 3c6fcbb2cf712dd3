namespace Greasepaint.Engine.AI;

/// <summary>
/// One node of a behaviour tree, the base of every composite, decorator, condition and action. A tick starts the
/// task if it is not running, updates it, and ends it when it answers anything but running. A task is built for
/// one tree and keeps its own state between ticks.
/// </summary>
public abstract class TreeTask
{
    /// <summary>Answering running from the last tick; a parent aborts it when it chooses otherwise.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The answer of the last tick, for inspection.</summary>
    public TreeTaskStatus LastStatus { get; private set; } = TreeTaskStatus.Failed;

    public TreeTaskStatus Tick(BehaviorTree tree)
    {
        if (!IsRunning)
        {
            IsRunning = true;
            OnStart(tree);
        }
        var status = OnUpdate(tree);
        LastStatus = status;
        if (status != TreeTaskStatus.Running)
        {
            IsRunning = false;
            OnEnd(tree, aborted: false);
        }
        return status;
    }

    /// <summary>Stops a running task from outside (its parent chose another branch); a task not running is left alone.</summary>
    public void Abort(BehaviorTree tree)
    {
        if (!IsRunning) return;
        IsRunning = false;
        OnEnd(tree, aborted: true);
    }

    /// <summary>Once, when the tree is built on its object: find components, resolve variables.</summary>
    protected internal virtual void OnBind(BehaviorTree tree)
    {
    }

    protected virtual void OnStart(BehaviorTree tree)
    {
    }

    protected abstract TreeTaskStatus OnUpdate(BehaviorTree tree);

    /// <summary>After the last update, or on an abort.</summary>
    protected virtual void OnEnd(BehaviorTree tree, bool aborted)
    {
    }
}

/// <summary>A check of the world that answers at once; a sequence checks its conditions again while a later task runs.</summary>
public abstract class ConditionTask : TreeTask
{
}

/// <summary>A task that acts on the world (moves, waits, plays, calls the game).</summary>
public abstract class ActionTask : TreeTask
{
}
