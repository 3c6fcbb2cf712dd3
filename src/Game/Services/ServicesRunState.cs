using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Services;

/// <summary>
/// The Services subsystem's run-wide values in one runtime: the published analytics manager, the analytics
/// providers, the event file's folder and the remote-configuration flag. The static members named after them read this.
/// </summary>
internal sealed class ServicesRunState
{
    public AnalyticsManager? AnalyticsManager;
    public IAnalyticsEventService EventService = new LocalAnalytics();
    public IAnalyticsSdk Sdk = new LocalAnalytics();
    public string? EventFolder;

    // The SDK's start-up may write from a worker thread while the game writes from the main one.
    public readonly Lock EventFileGate = new();
    public readonly ObservableValue<bool> IsRemoteDataReady = new(false);

    // A static member has no object of its own to ask for a runtime: it reads the one running this flow.
#pragma warning disable RS0030
    public static ServicesRunState Current => EngineRuntime.Current.State<ServicesRunState>();
#pragma warning restore RS0030
}
