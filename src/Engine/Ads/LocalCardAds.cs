using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Engine.Ads;

/// <summary>
/// Videos as the game's own full-screen cards: a still picture, a countdown in real time and a close button.
/// Nothing is fetched. After a card closes the next one takes <see cref="ReloadSeconds"/> to be ready, as a
/// real video would take to load.
/// </summary>
public sealed class LocalCardAds : IAdProvider
{
    public const int CardSortOrder = 2000;

    private AdCard? showing;
    private double readyAt;

    /// <summary>The still the card shows; a plain dark card without one.</summary>
    public Texture? Picture { get; set; }

    public float RewardedSeconds { get; set; } = 5f;

    public float InterstitialSeconds { get; set; } = 3f;

    public float ReloadSeconds { get; set; } = 1f;

    /// <summary>The app-open card counts down this long; it can be closed at once.</summary>
    public float AppOpenSeconds { get; set; } = 4f;

    public bool IsShowing => showing.Alive();

    /// <summary>The card on screen, if any.</summary>
    public AdCard? Showing => showing.Alive() ? showing : null;

    public bool IsRewardedReady => !IsShowing && Now >= readyAt;

    public void ShowRewarded(Action onWatchedToEnd, Action onClosedEarly) =>
        Show(RewardedSeconds, onWatchedToEnd, onClosedEarly);

    public void ShowInterstitial()
    {
        if (IsShowing || Now < readyAt) return;
        Show(InterstitialSeconds, null, null);
    }

    public bool ShowAppOpen(Action onDismissed)
    {
        if (IsShowing) return false;
        Show(AppOpenSeconds, onDismissed, onDismissed);
        return true;
    }

    // The provider is a plain object of the run's ads layer, with no object of its own: it reads the runtime
    // running this flow.
#pragma warning disable RS0030
    private static double Now => EngineRuntime.Current.Clock.UnscaledTime;
#pragma warning restore RS0030

    private void Show(float seconds, Action? onWatchedToEnd, Action? onClosedEarly)
    {
        if (IsShowing) return;
        showing = AdCard.Build(Picture, seconds, CardSortOrder);
        showing.Closed += watched =>
        {
            showing = null;
            readyAt = Now + ReloadSeconds;
            if (watched) onWatchedToEnd?.Invoke();
            else onClosedEarly?.Invoke();
        };
    }
}
