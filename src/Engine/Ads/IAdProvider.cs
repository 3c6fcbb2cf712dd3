namespace Greasepaint.Engine.Ads;

/// <summary>
/// Where the advertising layer gets its videos from. A rewarded video calls <c>onWatchedToEnd</c> only when it
/// was watched to its end, and <c>onClosedEarly</c> when it was closed before; one that is not ready calls neither.
/// </summary>
public interface IAdProvider
{
    bool IsRewardedReady { get; }

    /// <summary>A video is on screen.</summary>
    bool IsShowing { get; }

    void ShowRewarded(Action onWatchedToEnd, Action onClosedEarly);

    void ShowInterstitial();

    /// <summary>Shows the app-open card; false when none could be shown. <paramref name="onDismissed"/> runs when it goes.</summary>
    bool ShowAppOpen(Action onDismissed) => false;
}
