using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Navigation;

/// <summary>Holds a scene's waypoint graph; agents of the scene find it here.</summary>
public sealed class NavigationGraph : Behaviour
{
    public NavGraph Graph = new();
}
