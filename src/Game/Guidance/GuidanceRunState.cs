using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Guidance;

/// <summary>The Guidance subsystem's run-wide values in one runtime: the hint reveal event.</summary>
internal sealed class GuidanceRunState
{
    public Action<int>? OnClickRevealItem;

    // A static member has no object of its own to ask for a runtime: it reads the one running this flow.
#pragma warning disable RS0030
    public static GuidanceRunState Current => EngineRuntime.Current.State<GuidanceRunState>();
#pragma warning restore RS0030
}
