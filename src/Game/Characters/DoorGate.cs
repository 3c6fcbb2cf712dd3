using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Characters;

/// <summary>A door on a link of the waypoint graph: open, or one that opens for the agent's tag, lets it through.</summary>
public sealed class DoorGate(Door door) : INavGate
{
    public Door Door { get; } = door;

    public bool IsPassableFor(string agentTag)
    {
        if (!Door.Alive()) return true;
        if (Door.isOpen) return true;
        return !string.IsNullOrEmpty(Door.tagTarget) && string.Equals(Door.tagTarget, agentTag, StringComparison.Ordinal);
    }
}
