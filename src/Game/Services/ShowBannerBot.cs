using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Services;

/// <summary>The bottom-right banner from the moment its object starts until it is disabled.</summary>
public sealed class ShowBannerBot : Behaviour
{
    protected override void OnStart() => AdsManager.instance.reqBannerAdBottomRight();

    protected override void OnDisable() => AdsManager.instance.hideBannerBottomRight();
}
