using Greasepaint.Engine.AI;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Characters;

/// <summary>The catch: when it starts, the player in the shared variable dies by the clown's hand; then it succeeds.</summary>
public sealed class GoToFrontDoor : ActionTask
{
    /// <summary>Name of the shared variable holding the player's object.</summary>
    public string target = "target";

    protected override void OnStart(BehaviorTree tree) =>
        tree.Variables.GetObject(target)?.GetComponent<PlayerDie>()?.OnDie();

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree) => TreeTaskStatus.Succeeded;
}
