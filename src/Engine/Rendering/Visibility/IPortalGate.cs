namespace Greasepaint.Engine.Rendering.Visibility;

/// <summary>What closes a portal: the door in its doorway. While it is shut nothing is seen through the doorway.</summary>
public interface IPortalGate
{
    bool IsShut { get; }
}
