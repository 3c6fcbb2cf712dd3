namespace Greasepaint.Game.Guidance;

/// <summary>
/// Where the hints get their rewarded videos: the game's own local cards, so no connection is needed. A reward
/// action runs only after a video was watched to its end; when none is ready, asking starts loading one and the
/// action does not run.
/// </summary>
public interface IRewardedVideos
{
    bool IsRewardedReady { get; }

    void ShowRewardAd(Action reward);
}

/// <summary>No video is ever ready: a hint stays locked and tells the player so.</summary>
public sealed class NoRewardedVideos : IRewardedVideos
{
    public bool IsRewardedReady => false;

    public void ShowRewardAd(Action reward)
    {
    }
}
