using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Ads;

/// <summary>
/// The advertising layer: one per run, reached through <see cref="instance"/>. Rewarded and interstitial videos
/// come from its <see cref="Provider"/> (by default the game's own local cards; nothing goes to a network).
/// A reward action runs once, and only after its video was watched to its end; a later request replaces an
/// earlier action. Banners are tracked by anchor and drawn by <see cref="BannerDisplay"/> when one is set.
/// A card the player did not ask for (an interstitial, the app-open card) shows only while
/// <see cref="MayInterrupt"/> allows it; a rewarded video is the player's own request and is not held back.
/// </summary>
public sealed class AdsManager
{
    private readonly bool[] banners = new bool[6];
    private Action? rewardAction;
    private Action? notRewarded;

    /// <summary>The run's advertising layer, made on first use.</summary>
    // A static facade with no object of its own: it reads the runtime running this flow.
#pragma warning disable RS0030
    public static AdsManager instance => EngineRuntime.Current.State<AdsManager>();
#pragma warning restore RS0030

    public IAdProvider Provider { get; set; } = new LocalCardAds();

    /// <summary>Draws the banners; none are drawn without one.</summary>
    public IBannerDisplay? BannerDisplay { get; set; }

    /// <summary>Says whether a card may interrupt the player now; without one, it always may.</summary>
    public Func<bool>? MayInterrupt { get; set; }

    public bool InterruptionAllowed => MayInterrupt?.Invoke() ?? true;

    /// <summary>Set by the revive reward, consumed when play resumes.</summary>
    public bool ReviveVideoWatched;

    /// <summary>Where the box banner is, or would be.</summary>
    public BannerPlace BoxPlace { get; private set; } = BannerPlace.BottomLeft;

    public bool BoxShown { get; private set; }

    public bool isRewardAdLoaded() => Provider.IsRewardedReady;

    /// <summary>Shows a rewarded video when one is ready; <paramref name="action"/> runs only when it is watched to its end.</summary>
    public void ShowRewardAd(Action action) => ShowRewardAd(action, null);

    /// <summary>
    /// As <see cref="ShowRewardAd(Action)"/>; <paramref name="onNotRewarded"/> runs at once when no video is ready,
    /// or when the video is closed before its end, so the caller's flow can go on.
    /// </summary>
    public void ShowRewardAd(Action action, Action? onNotRewarded)
    {
        rewardAction = action;
        notRewarded = onNotRewarded;
        if (Provider.IsShowing) return;
        if (!Provider.IsRewardedReady)
        {
            Log.Info("No rewarded video is ready");
            TakeNotRewarded()?.Invoke();
            return;
        }
        Provider.ShowRewarded(Rewarded, ClosedEarly);
    }

    /// <summary>Asks for an interstitial video; whether one shows is the provider's business.</summary>
    public void ShowGenericVideoAd()
    {
        if (Provider.IsShowing) return;
        if (!InterruptionAllowed)
        {
            Log.Info("Interstitial held back: not a moment to interrupt the player");
            return;
        }
        Provider.ShowInterstitial();
    }

    /// <summary>Shows the app-open card when the moment allows; false when it was not shown.</summary>
    public bool ShowAppOpenCard(Action onDismissed)
    {
        if (Provider.IsShowing) return false;
        if (!InterruptionAllowed)
        {
            Log.Info("App-open card held back: not a moment to interrupt the player");
            return false;
        }
        return Provider.ShowAppOpen(onDismissed);
    }

    public bool IsBannerShown(BannerPlace place) => banners[(int)place];

    public void reqBannerAdBottomLeft() => RequestBanner(BannerPlace.BottomLeft);
    public void reqBannerAdBottomRight() => RequestBanner(BannerPlace.BottomRight);
    public void reqBannerAdBottomCentre() => RequestBanner(BannerPlace.BottomCentre);
    public void reqBannerAdTopLeft() => RequestBanner(BannerPlace.TopLeft);
    public void reqBannerAdTopCentre() => RequestBanner(BannerPlace.TopCentre);
    public void reqBannerAdTopRight() => RequestBanner(BannerPlace.TopRight);
    public void hideBannerBottomLeft() => HideBanner(BannerPlace.BottomLeft);
    public void hideBannerBottomRight() => HideBanner(BannerPlace.BottomRight);
    public void hideBannerBottomCentre() => HideBanner(BannerPlace.BottomCentre);
    public void hideBannerTopLeft() => HideBanner(BannerPlace.TopLeft);
    public void hideBannerTopCentre() => HideBanner(BannerPlace.TopCentre);
    public void hideBannerTopRight() => HideBanner(BannerPlace.TopRight);

    /// <summary>The box banner at place <paramref name="i"/> (0 to 7); any other number keeps the previous place.</summary>
    public void ShowBoxBanner(int i)
    {
        BoxPlace = i switch
        {
            0 or 4 => BannerPlace.BottomLeft,
            1 or 5 => BannerPlace.BottomRight,
            2 => BannerPlace.TopCentre,
            3 => BannerPlace.BottomCentre,
            6 => BannerPlace.TopLeft,
            7 => BannerPlace.TopRight,
            _ => BoxPlace,
        };
        BoxShown = true;
        BannerDisplay?.Show(BoxPlace, box: true);
    }

    public void HideBannerAdBox()
    {
        if (BoxShown) BannerDisplay?.Hide(BoxPlace, box: true);
        BoxShown = false;
    }

    private void RequestBanner(BannerPlace place)
    {
        banners[(int)place] = true;
        BannerDisplay?.Show(place, box: false);
    }

    private void HideBanner(BannerPlace place)
    {
        banners[(int)place] = false;
        BannerDisplay?.Hide(place, box: false);
    }

    private void Rewarded()
    {
        var action = rewardAction;
        rewardAction = null;
        notRewarded = null;
        action?.Invoke();
    }

    private void ClosedEarly()
    {
        rewardAction = null;
        TakeNotRewarded()?.Invoke();
    }

    private Action? TakeNotRewarded()
    {
        var action = notRewarded;
        notRewarded = null;
        return action;
    }
}
