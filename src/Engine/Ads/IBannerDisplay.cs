namespace Greasepaint.Engine.Ads;

/// <summary>Draws the banners the advertising layer holds: a standard strip at an anchor, or the box banner at its place.</summary>
public interface IBannerDisplay
{
    void Show(BannerPlace place, bool box);

    void Hide(BannerPlace place, bool box);

    /// <summary>The banner is drawn there now.</summary>
    bool IsDrawn(BannerPlace place, bool box);
}
