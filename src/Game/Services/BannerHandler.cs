using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Services;

/// <summary>
/// The banners of the screen it sits on: requested a moment after the component is enabled, hidden when it is
/// disabled. On a screen that is shown by switching its canvas on and off (the pause screen, the settings), the
/// banners follow the canvas too. The moment is waited in real time, because a screen that pauses the game
/// would otherwise never see its banners.
/// </summary>
public sealed class BannerHandler : Behaviour
{
    public const float ShowDelaySeconds = 0.01f;

    public bool bannerBottomLeft;
    public bool bannerBottomRight;
    public bool bannerBottomCentre;
    public bool bannerTopLeft;
    public bool bannerTopCentre;
    public bool bannerTopRight;
    public bool BannerBox;
    public int bannerBoxPos;

    private Canvas? canvas;
    private bool shown;
    private bool wanted;
    private float untilShow;

    protected override void OnCreate() => canvas = GetComponent<Canvas>();

    protected override void OnEnable()
    {
        untilShow = ShowDelaySeconds;
        wanted = false;
    }

    protected override void OnDisable()
    {
        wanted = false;
        if (shown) HideBanners();
    }

    // The frame hook rather than a frame driver: a driver ends for good when its object is switched off, and a
    // screen's banners must come back each time it is switched on again.
    protected override void OnFrame()
    {
        var canvasShown = canvas is null || canvas.Enabled;
        if (!canvasShown)
        {
            untilShow = ShowDelaySeconds;
            wanted = false;
            if (shown) HideBanners();
            return;
        }
        if (shown) return;
        if (!wanted)
        {
            wanted = true;
            untilShow = ShowDelaySeconds;
            return;
        }
        untilShow -= Runtime.Clock.UnscaledDeltaTime;
        if (untilShow <= 0f) ShowBanners();
    }

    public void ShowBanners()
    {
        shown = true;
        var ads = AdsManager.instance;
        if (bannerBottomLeft) ads.reqBannerAdBottomLeft();
        if (bannerBottomRight) ads.reqBannerAdBottomRight();
        if (bannerTopLeft) ads.reqBannerAdTopLeft();
        if (bannerTopRight) ads.reqBannerAdTopRight();
        if (bannerBottomCentre) ads.reqBannerAdBottomCentre();
        if (bannerTopCentre) ads.reqBannerAdTopCentre();
        if (BannerBox) ads.ShowBoxBanner(bannerBoxPos);
    }

    public void HideBanners()
    {
        shown = false;
        var ads = AdsManager.instance;
        if (bannerBottomLeft) ads.hideBannerBottomLeft();
        if (bannerBottomRight) ads.hideBannerBottomRight();
        if (bannerTopLeft) ads.hideBannerTopLeft();
        if (bannerTopRight) ads.hideBannerTopRight();
        if (bannerBottomCentre) ads.hideBannerBottomCentre();
        if (bannerTopCentre) ads.hideBannerTopCentre();
        if (BannerBox) ads.HideBannerAdBox();
    }
}
