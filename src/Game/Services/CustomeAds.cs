using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Services;

/// <summary>
/// Advert calls for a screen's own bindings: the bottom-left banner on and off, and closing the panel that holds
/// the game's own card (its "native" advert).
/// </summary>
public sealed class CustomeAds : Behaviour
{
    public GameObject? nativeAdPanel;

    public void showbanner() => Runtime.State<AdsManager>().reqBannerAdBottomLeft();

    public void Hidebanner() => Runtime.State<AdsManager>().hideBannerBottomLeft();

    public void HideNativeAd()
    {
        if (nativeAdPanel.Alive()) nativeAdPanel.SetActive(false);
    }
}
