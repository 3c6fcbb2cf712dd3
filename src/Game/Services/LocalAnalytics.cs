namespace Greasepaint.Game.Services;

/// <summary>The event service and SDK of this build: both write to the local event file, and the SDK is always available.</summary>
public sealed class LocalAnalytics : IAnalyticsEventService, IAnalyticsSdk
{
    public const string AppOpenEvent = "app_open";

    public object DefaultInstance => this;

    public void RecordEvent(string eventId) => AnalyticsEventFile.Append(eventId);

    public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(AnalyticsDependencyStatus.Available);

    public void LogAppOpen() => AnalyticsEventFile.Append(AppOpenEvent);
}
