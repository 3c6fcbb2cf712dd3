using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Characters;

/// <summary>
/// A way through something only the player opens by using it, such as boards nailed over a doorway: barred to
/// every agent until it has been used, open for good after (also when its object is gone).
/// </summary>
public sealed class UsedObjectGate(InteractableObject opener) : INavGate
{
    public bool IsPassableFor(string agentTag) => !opener.Alive() || opener.IsUsed.Value;

    /// <summary>Nothing an agent can do opens it.</summary>
    public void RequestPassage(GameObject agent)
    {
    }
}
