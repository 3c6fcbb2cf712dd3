namespace Greasepaint.Game.Services;

/// <summary>The analytics SDK: a dependency check at start-up, then its default app and its app-open event.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Checks, and where possible fixes, what the SDK needs; may complete on a worker thread.</summary>
    Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The SDK's default application instance; ask only once the check said available.</summary>
    object DefaultInstance { get; }

    void LogAppOpen();
}

public enum AnalyticsDependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableOther,
}
