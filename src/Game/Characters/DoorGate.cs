using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Characters;

/// <summary>
/// A door on a link of the waypoint graph: open, or one that opens for the agent's tag, lets it through. A
/// tagged agent stuck before it shut (it shut again while the agent was still in its volume) opens it as its
/// trigger would, and it shuts again after the same while.
/// </summary>
public sealed class DoorGate(Door door) : INavGate
{
    public Door Door { get; } = door;

    public bool IsPassableFor(string agentTag)
    {
        if (!Door.Alive()) return true;
        if (Door.isOpen) return true;
        return OpensFor(agentTag);
    }

    public void RequestPassage(GameObject agent)
    {
        if (!Door.Alive() || Door.isOpen || !OpensFor(agent.Tag)) return;
        Door.OpenDoor();
        Door.CloseLater(Door.AutoCloseSeconds, onlyIfUntouched: false);
    }

    private bool OpensFor(string tag) =>
        !string.IsNullOrEmpty(Door.tagTarget) && string.Equals(Door.tagTarget, tag, StringComparison.Ordinal);
}
