/*
 * Looks the animator up once, when the tree is bound, so a tick only sets the trigger and ends.
 */
using Greasepaint.Engine.Animation;

namespace Greasepaint.Engine.AI;

/// <summary>Sets a trigger on the object's animator and succeeds.</summary>
public sealed class AnimatorTriggerTask(string trigger) : ActionTask
{
    private Animator? animator;

    protected internal override void OnBind(BehaviorTree tree) => animator = tree.GetComponent<Animator>();

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree)
    {
        // With no animator this is skipped and the task still succeeds, so a parent sequence moves
        // on.
        animator?.SetTrigger(trigger);
        return TreeTaskStatus.Succeeded;
    }
}
