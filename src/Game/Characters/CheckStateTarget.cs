using Greasepaint.Engine.AI;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.Characters;

/// <summary>Succeeds while the player is in the open, fails while the player hides.</summary>
public sealed class CheckStateTarget : ConditionTask
{
    protected override TreeTaskStatus OnUpdate(BehaviorTree tree) => GameController.playerState.Value switch
    {
        PlayerState.Normal => TreeTaskStatus.Succeeded,
        PlayerState.Hiding => TreeTaskStatus.Failed,
        _ => TreeTaskStatus.Running,
    };
}
