using Greasepaint.Engine.Core;

namespace Greasepaint.Game.World.Power;

/// <summary>The fuse box under the use button: one press, one try at inserting a fuse.</summary>
public sealed class FuseBoxUse : Behaviour, IInteractable
{
    public void Interact()
    {
        if (UsePress.TryClaim()) GetComponent<FuseController>()?.CheckFuseBox();
    }
}
