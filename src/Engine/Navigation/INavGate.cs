namespace Greasepaint.Engine.Navigation;

/// <summary>Something on a link of the graph that may bar the way, such as a door.</summary>
public interface INavGate
{
    /// <summary>Whether an agent carrying the tag may take the link now (an open door, or one that opens for it).</summary>
    bool IsPassableFor(string agentTag);

    /// <summary>The agent stands stuck before the gate although it may pass: let it through if the gate can.</summary>
    void RequestPassage(Core.GameObject agent);
}
