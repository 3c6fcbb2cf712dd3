using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Services;

/// <summary>
/// Where the game asks for its generic (not rewarded) video advert: the run's advertising layer's interstitial,
/// unless another hook is plugged in (<see cref="Show"/> set).
/// </summary>
public static class GenericVideoAd
{
    public static Action? Show
    {
        get => State.Show;
        set => State.Show = value;
    }

    // A static member has no object of its own to ask for a runtime: it reads the one running this flow.
#pragma warning disable RS0030
    private static GenericVideoAdState State => EngineRuntime.Current.State<GenericVideoAdState>();
#pragma warning restore RS0030

    public static void Request()
    {
        if (Show is { } show) show();
        else Engine.Ads.AdsManager.instance.ShowGenericVideoAd();
    }
}

/// <summary>The advert hook of one runtime.</summary>
internal sealed class GenericVideoAdState
{
    public Action? Show;
}
