using Greasepaint.Content.Scenes.Dead;
using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;
using Greasepaint.Game.Services;

namespace Greasepaint.Game.Tests.Player;

/// <summary>What the death tests share: the death screens' timings from a catch, their texts, the revive offer's card and the last life's way out.</summary>
internal static class DeathScreens
{
    // From the catch: splashes 1.1 s, the fall, the offer after 4.1 s, its end after 15.1 s, the end screen's text
    // 1.3 s later, the way back 3 s after that.
    public const float ToOffer = 4.3f;
    public const float ToEndText = 16.6f;
    public const float ToContinue = 19.6f;

    /// <summary>Keeps the analytics events the game records.</summary>
    public sealed class RecordedEvents(List<string> into) : IAnalyticsEventService
    {
        public void RecordEvent(string eventId) => into.Add(eventId);
    }

    /// <summary>The text of a label of that name under the canvas of that name.</summary>
    public static string Shown(string canvas, string label) =>
        GameObject.Find(canvas)!.GetComponentsInChildren<TextLabel>(true).Find(l => l.Name == label)!.Text;

    /// <summary>
    /// With the revive offer up: its card closed early leaves the life lost and lets the countdown go on; a card
    /// watched to its end gives the life back.
    /// </summary>
    public static void CloseTheCardEarlyThenWatchOneThrough(HeadlessHost host, PlayerDie player, List<string> events)
    {
        var number = Shown("CanvasBlood", "Number");
        var lives = player.playerLives;

        host.TapKey(Key.Enter);
        var cards = (LocalCardAds)AdsManager.instance.Provider;
        Assert.NotNull(cards.Showing);
        host.TickSeconds(2f);
        Assert.Equal(number, Shown("CanvasBlood", "Number"));
        Assert.True(host.PressButton("CloseAd"));
        host.TickSeconds(2f);
        Assert.NotEqual(number, Shown("CanvasBlood", "Number"));
        Assert.DoesNotContain("ReviveRewarded", events);
        Assert.Equal(lives, player.playerLives);

        Assert.True(host.PressButton("WatchVideoButton"));
        host.TickSeconds(cards.RewardedSeconds + 0.2f);
        Assert.Contains("ReviveRewarded", events);
        Assert.Equal(lives + 1, player.playerLives);
    }

    /// <summary>
    /// After the catch that took the last life: the end screen says the game is over, the save is gone and pauses in
    /// the following seconds write nothing back, then a death scene plays and leads to the menu.
    /// </summary>
    public static void TheLastLifeLeadsThroughADeathSceneToTheMenu(HeadlessHost host)
    {
        host.TickSeconds(ToEndText);
        Assert.True(GameObject.Find("CanvasEndGame") is not null, $"in {host.Scenes.ActiveSceneName}");
        Assert.Equal("GameOver", Shown("CanvasEndGame", "Text"));
        Assert.False(File.Exists(Stores.Save.FilePath));

        host.Runtime.NotifyApplicationPause(true);
        host.TickSeconds(1f);
        host.Runtime.NotifyApplicationPause(true);
        Assert.False(File.Exists(Stores.Save.FilePath));
        Assert.True(host.PressButton("ResumeButton"));

        host.TickSeconds(3f + 3.2f);
        Assert.Contains(host.Scenes.ActiveSceneName, DeadScenes.Names);
        Assert.False(File.Exists(Stores.Save.FilePath));
        host.TickSeconds(DeadScenes.ShotSeconds + 0.2f);
        Assert.Equal(host.Scenes.NameOf(0), host.Scenes.ActiveSceneName);
        Assert.Equal("Menu", host.Scenes.ActiveSceneName);
    }
}
