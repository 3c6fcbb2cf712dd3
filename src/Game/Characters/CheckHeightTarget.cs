using Greasepaint.Engine.AI;

namespace Greasepaint.Game.Characters;

/// <summary>Succeeds while the target stands on the clown's floor: heights at most 1 m apart.</summary>
public sealed class CheckHeightTarget : ConditionTask
{
    public const float SameFloor = 1f;

    /// <summary>Name of the shared variable holding the target.</summary>
    public string targetObject = "targetObject";

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        var target = tree.Variables.GetObject(targetObject);
        if (target is null) return TreeTaskStatus.Failed;
        var difference = MathF.Abs(target.Transform.Position.Y - tree.Transform.Position.Y);
        return difference <= SameFloor ? TreeTaskStatus.Succeeded : TreeTaskStatus.Failed;
    }
}
