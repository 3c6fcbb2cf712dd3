using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Services;

/// <summary>Takes the bottom-left banner away when its object goes.</summary>
public sealed class HideTheBanner : Behaviour
{
    protected override void OnDestroy() => Runtime.State<AdsManager>().hideBannerBottomLeft();
}
