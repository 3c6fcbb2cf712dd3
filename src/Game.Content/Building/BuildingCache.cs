using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Building;

/// <summary>The materials the building kit shares between the pieces of one runtime.</summary>
internal sealed class BuildingCache
{
    public Material? LampFitting;

    // The kit's builders are static and have no object of their own: they read the runtime running this flow.
#pragma warning disable RS0030
    public static BuildingCache Current => EngineRuntime.Current.State<BuildingCache>();
#pragma warning restore RS0030
}
