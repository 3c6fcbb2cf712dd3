using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.AI;

/// <summary>
/// Runs a behaviour tree on its object, one tick per frame while enabled. The asset may be replaced at run time
/// (a game mode picks its own); the tasks are then built afresh, and the shared variables stay.
/// </summary>
public sealed class BehaviorTree : Behaviour
{
    private BehaviorTreeAsset? asset;
    private TreeTask? root;
    private bool started;

    /// <summary>The shared variables of this tree; content binds "targetObject" and "target" here.</summary>
    public TreeVariables Variables = new();

    public BehaviorTreeAsset? Asset
    {
        get => asset;
        set
        {
            if (ReferenceEquals(asset, value)) return;
            if (root is not null && started) root.Abort(this);
            asset = value;
            root = null;
        }
    }

    /// <summary>The root task built from the asset (null until the first tick after the asset was set).</summary>
    public TreeTask? Root => root;

    /// <summary>Game time of the current tick, in seconds.</summary>
    public double Now { get; private set; }

    /// <summary>The answer of the root's last tick.</summary>
    public TreeTaskStatus LastStatus { get; private set; } = TreeTaskStatus.Failed;

    protected internal override void OnStart() => started = true;

    protected internal override void OnFrame() => TickTree();

    protected internal override void OnDisable() => root?.Abort(this);

    /// <summary>One tick of the tree; the engine calls it each frame, tests and benchmarks may call it directly.</summary>
    public TreeTaskStatus TickTree()
    {
        if (asset is null) return LastStatus = TreeTaskStatus.Failed;
        if (root is null)
        {
            root = asset.Build();
            root.OnBind(this);
        }
        Now = Runtime.Clock.Time;
        var status = root.Tick(this);
        LastStatus = status;
        return status;
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        root = null;
        started = false;
    }
}
