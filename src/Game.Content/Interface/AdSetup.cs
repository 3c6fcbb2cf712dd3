using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Hosting;
using Greasepaint.Game.Services;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The run's advertising layer as the game shows it: cards with the house at night, banners as house strips
/// (drawn from the left edge of the strip: the house, then the line of text), and the moments a card may come up.
/// </summary>
public static class AdSetup
{
    public const string BannerCaptionKey = "Ad.Banner";

    public static void Install(EngineRuntime runtime)
    {
        AdMoments.Install(runtime);
        var ads = runtime.State<AdsManager>();
        if (ads.Provider is LocalCardAds cards && cards.Picture is null) cards.Picture = DeathPictures.HouseCard();
        ads.BannerDisplay ??= new LocalBanners { Picture = AdPictures.BannerStrip(), CaptionKey = BannerCaptionKey };
    }
}
