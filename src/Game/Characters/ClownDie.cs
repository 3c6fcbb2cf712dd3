using Greasepaint.Engine.AI;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Navigation;

namespace Greasepaint.Game.Characters;

/// <summary>Leaves the hunt for good: the clown stops, plays its fall and runs its death effects once.</summary>
public sealed class ClownDie : ActionTask
{
    public const string DieTrigger = "Die";

    private bool done;

    protected override void OnStart(BehaviorTree tree)
    {
        if (done) return;
        done = true;
        tree.GetComponent<NavAgent>()?.Stop();
        tree.GetComponent<Animator>()?.SetTrigger(DieTrigger);
        tree.GetComponent<ClownZerovazav>()?.OnClownDie();
    }

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree) => TreeTaskStatus.Running;
}
