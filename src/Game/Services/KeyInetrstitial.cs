using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Game.Services;

/// <summary>Asks for an interstitial 0.7 s of game time after its object starts (a pause holds the wait).</summary>
public sealed class KeyInetrstitial : Behaviour
{
    public const float DelaySeconds = 0.7f;

    protected override void OnStart() => Invoke(Request, DelaySeconds);

    private void Request()
    {
        Log.Info("Key interstitial");
        Runtime.State<AdsManager>().ShowGenericVideoAd();
    }
}
