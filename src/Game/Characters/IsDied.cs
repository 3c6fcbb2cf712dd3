/*
 * A tree condition that fetches the clown component at its first start, then reads that
 * component's isDie flag at each update.
 */
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Game.Characters;

/// <summary>Succeeds once the clown of the tree's object has been shot.</summary>
public sealed class IsDied : ConditionTask
{
    public ClownZerovazav? clownZerovazav;
    private bool looked;

    protected override void OnStart(BehaviorTree tree)
    {
        // A failed lookup counts too: it is not retried or logged again, and updates return Failed
        // while the field stays null.
        if (looked) return;
        looked = true;
        clownZerovazav = tree.GetComponent<ClownZerovazav>();
        if (clownZerovazav is null) Log.Info("Clown Zerovazav null");
    }

    protected override TreeTaskStatus OnUpdate(BehaviorTree tree) =>
        clownZerovazav is { isDie: true } ? TreeTaskStatus.Succeeded : TreeTaskStatus.Failed;
}
