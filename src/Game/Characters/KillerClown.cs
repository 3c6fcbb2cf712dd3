using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Characters;

/// <summary>
/// Marks the clown's object; the death sequence finds the killer to face through it, and has it hold still
/// while the death plays out.
/// </summary>
public sealed class KillerClown : Behaviour, IPlayerKiller
{
    /// <summary>The tree flag of a clown that has caught the player: it stands over them from then on.</summary>
    public const string CaughtFlag = "caught";

    public void HoldStill()
    {
        GetComponent<NavAgent>()?.Stop();
        GetComponent<BehaviorTree>()?.Variables.SetFlag(CaughtFlag, true);
    }
}
