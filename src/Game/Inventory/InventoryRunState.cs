using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Inventory;

/// <summary>The Inventory subsystem's run-wide values in one runtime: the published manager and the hint marker maker.</summary>
internal sealed class InventoryRunState
{
    public InventoryManager? InventoryManager;
    public Action<Transform>? InstantiateItemIndicator;

    // A static member has no object of its own to ask for a runtime: it reads the one running this flow.
#pragma warning disable RS0030
    public static InventoryRunState Current => EngineRuntime.Current.State<InventoryRunState>();
#pragma warning restore RS0030
}
