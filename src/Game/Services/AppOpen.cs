using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Game.Settings;

namespace Greasepaint.Game.Services;

/// <summary>
/// The app-open card, once per run at start: when its object starts in the run's first scene the local card is
/// ready at once (nothing is fetched, so no connection is needed) and goes straight on screen. A card that was
/// ready for longer than <see cref="APPOPEN_TIMEOUT"/> is not shown. Dismissing it gives back the time scale that
/// was in force, so a panel left open under it stays paused. A first start, with its warning and brightness
/// screen, shows no card.
/// </summary>
public sealed class AppOpen : Behaviour
{
    public string adUnitId = "local-app-open";
    public string requestKeyword = "horror";
    public TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);

    public AppOpenAd? appOpenAd;
    public DateTime appOpenExpireTime;
    public bool isShowingAppOpenAd;
    public bool FirstTimeforeground = true;

    /// <summary>No card on screen, one ready, and still within its time.</summary>
    public bool IsAppOpenAdAvailable =>
        !isShowingAppOpenAd && appOpenAd is not null && Runtime.WallClock.UtcNow < appOpenExpireTime;

    /// <summary>The first start's warning and brightness screens, which no card may cover.</summary>
    public FirstStartGate? firstStart;

    protected override void OnStart()
    {
        var state = Runtime.State<AppOpenRunState>();
        // One per run, and only at the start: a later visit to the menu shows none.
        if (state.Loaded || AdMoments.FirstScene(Runtime) is { } first && first != Runtime.Scenes.ActiveSceneName) return;
        state.Loaded = true;
        // A first start belongs to the warning and the brightness screen: no card over them, nor after them.
        // Set by the menu's builder; a scene built without setting it looks for the first start's screens in the scene.
        var gate = firstStart.Alive() && firstStart.GameObject.ActiveInHierarchy ? firstStart : GameObject.FindObjectOfType<FirstStartGate>();
        if (gate is not null && FirstStartGate.FirstStartPending) return;
        LoadAd();
    }

    public AppOpenRequest CreateAdRequest() => new(requestKeyword);

    /// <summary>Readies the card; the first one ready goes on screen.</summary>
    public void LoadAd()
    {
        var request = CreateAdRequest();
        appOpenAd = new AppOpenAd(adUnitId, request, Runtime.WallClock.UtcNow);
        appOpenExpireTime = appOpenAd.LoadedAt + APPOPEN_TIMEOUT;
        if (!FirstTimeforeground) return;
        ShowAppOpenAd();
        FirstTimeforeground = false;
    }

    public void ShowAppOpenAd()
    {
        FirstTimeforeground = false;
        if (!IsAppOpenAdAvailable) return;
        isShowingAppOpenAd = true;
        if (AdsManager.instance.ShowAppOpenCard(OnAdDismissed)) return;
        // Failed to show: the card is let go, and the time scale is left alone.
        Log.Info("App-open card not shown");
        isShowingAppOpenAd = false;
        appOpenAd = null;
    }

    public void OpenAdInspector() => Log.Info("Ad inspector: the app-open card is local; " + (appOpenAd is null ? "none ready" : "one ready"));

    private void OnAdDismissed()
    {
        isShowingAppOpenAd = false;
        appOpenAd = null;
    }
}

/// <summary>The request a card is readied with: one keyword.</summary>
public sealed record AppOpenRequest(string Keyword);

/// <summary>A readied app-open card.</summary>
public sealed record AppOpenAd(string AdUnitId, AppOpenRequest Request, DateTime LoadedAt);

/// <summary>Whether this run has readied its app-open card.</summary>
internal sealed class AppOpenRunState
{
    public bool Loaded;
}
