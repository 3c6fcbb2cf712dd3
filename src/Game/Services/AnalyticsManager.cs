using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Services;

/// <summary>
/// The single road to analytics. The first manager survives scene loads and starts the analytics SDK once
/// per run; named events go to the event service whether or not the SDK became ready.
/// </summary>
public sealed class AnalyticsManager : Behaviour
{
    /// <summary>The surviving manager, until it is destroyed.</summary>
    public static AnalyticsManager? Instance
    {
        get => ServicesRunState.Current.AnalyticsManager;
        set => ServicesRunState.Current.AnalyticsManager = value;
    }

    /// <summary>The SDK's default app; empty until the SDK reports ready.</summary>
    public object? app;

    public SceneEvent OnFetchRemoteConfigComplete = new();

    // Set on the SDK's completion thread together with app; nothing in the game reads it.
    private volatile bool initialized;

    public bool IsInitialized => initialized;

    /// <summary>The SDK start-up in flight or done; tests wait on it.</summary>
    internal Task? StartUp { get; private set; }

    protected override void OnCreate()
    {
        var state = Runtime.State<ServicesRunState>();
        if (state.AnalyticsManager.Alive() && state.AnalyticsManager != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        state.AnalyticsManager = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        var state = Runtime.State<ServicesRunState>();
        if (state.AnalyticsManager == this) state.AnalyticsManager = null;
    }

    protected override void OnStart()
    {
        var state = Runtime.State<ServicesRunState>();
        if (state.AnalyticsManager != this || StartUp is not null) return;
        var sdk = state.Sdk;
        StartUp = Task.Run(sdk.CheckAndFixDependenciesAsync).ContinueWith(check => OnDependencies(sdk, check), TaskScheduler.Default);
    }

    // Runs on a worker thread: it touches only the SDK, app and the flag.
    private void OnDependencies(IAnalyticsSdk sdk, Task<AnalyticsDependencyStatus> check)
    {
        if (!check.IsCompletedSuccessfully)
        {
            // A check that threw or was cancelled has no status; the reason stands in for it.
            var reason = check.IsCanceled ? "Canceled" : check.Exception?.GetBaseException().Message;
            Log.Error($"Could not resolve all analytics dependencies: {reason}");
            return;
        }
        var status = check.Result;
        if (status != AnalyticsDependencyStatus.Available)
        {
            Log.Error($"Could not resolve all analytics dependencies: {status}");
            return;
        }
        app = sdk.DefaultInstance;
        initialized = true;
        sdk.LogAppOpen();
    }

    public static void SendEvent(string eventName) => AnalyticsServices.EventService.RecordEvent(eventName);

    public static void SaveDerazuv() => SendEvent("Save_Derazuv");

    public static void GhostMode() => SendEvent("GhostMode");

    public static void BabyMode() => SendEvent("BabyMode");

    public static void AdultMOde() => SendEvent("AdultMode");

    public static void NightMareMode() => SendEvent("NightMareMode");

    public static void RelaxMode()
    {
        SendEvent("RelaxMode");
        Log.Info("RelaxMOde");
    }

    public static void DieEvent() => SendEvent("Die_Event");
}
