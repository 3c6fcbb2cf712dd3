/*
 * Checks the parts of a death one at a time in nearly empty scenes: the player's turn towards the
 * killer, the reward cards and banner places of AdsManager, and the choice of an ending scene.
 * Tests with components load a scene and tick once before using them. The card test also depends
 * on the global Time.TimeScale, which a card sets to zero and gives back when it closes.
 */
using System.Numerics;
using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Timing;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Player;

public sealed class DeathPartsTests : GameTestBase
{
    [Fact]
    public void The_player_turns_to_the_killer_on_the_ground_at_its_speed_and_keeps_facing_one_on_its_spot()
    {
        PlayerDie? player = null;
        GameObject? killer = null;
        LoadScene(_ =>
        {
            player = new GameObject("Player").AddComponent<PlayerDie>();
            killer = new GameObject("Killer");
            killer.Transform.Position = new Vector3(0, 3, 5); // behind and above: the turn is flat
        });
        Tick();
        player!.SetTargetToRotateAndDie(killer);
        // Half a second turns the player about 60 of the 180 degrees, some 120 degrees a second.
        // The full turn takes 1.5 s, so the further 1.5 s below are more than enough.
        Tick(30);
        var turned = MathX.Angle(Quaternion.Identity, player.Transform.Rotation);
        Assert.InRange(turned, 55f, 65f);
        TickSeconds(1.5f);
        Assert.False(player.isRotating);
        var forward = player.Transform.Forward;
        Assert.True(Vector3.Distance(forward, Vector3.UnitZ) < 0.03f, forward.ToString());

        var heading = player.Transform.Rotation;
        // Straight above the player the flat direction has no length and so gives no heading;
        // Target must then return the present rotation.
        killer!.Transform.Position = player.Transform.Position + new Vector3(0, 1.7f, 0);
        Assert.Equal(heading, player.Target(killer));
        Assert.Equal(2, player.playerLives);
        // A second call during the same death must not take another life.
        player.SetTargetToRotateAndDie(killer);
        Assert.Equal(2, player.playerLives);
    }

    [Fact]
    public void A_card_holds_game_time_gives_back_the_scale_before_it_and_runs_only_the_latest_reward_when_watched()
    {
        LoadScene(_ => { });
        var ads = AdsManager.instance;
        var cards = (LocalCardAds)ads.Provider;
        var first = 0;
        var second = 0;
        // Half speed and not 1, so the check after the card tells a restored scale from one simply
        // reset to normal.
        Time.TimeScale = 0.5f;
        ads.ShowRewardAd(() => first++);
        ads.ShowRewardAd(() => second++);
        Assert.Equal(0f, Time.TimeScale);
        // The card has to reach its end although game time stands still, so its seconds cannot
        // depend on the time scale.
        TickSeconds(cards.RewardedSeconds + 0.1f);
        Assert.Equal((0, 1), (first, second));
        Assert.Equal(0.5f, Time.TimeScale);

        // A paused game stays paused after a card; one not ready yet says so at once.
        Time.TimeScale = 0f;
        var refused = 0;
        ads.ShowRewardAd(() => first++, () => refused++);
        Assert.Equal(1, refused);
        TickSeconds(cards.ReloadSeconds);
        ads.ShowRewardAd(() => first++, () => refused++);
        Assert.NotNull(cards.Showing);
        // Closing early calls the second callback and not the reward, which takes refused from 1
        // to 2 and leaves first at 0.
        cards.Showing!.Close();
        Assert.Equal((0, 2), (first, refused));
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_box_banner_keeps_its_place_for_an_unknown_number()
    {
        var ads = new AdsManager();
        ads.ShowBoxBanner(1);
        ads.ShowBoxBanner(9);
        Assert.Equal(BannerPlace.BottomRight, ads.BoxPlace);
        // A known number after the unknown one shows that the banner can still move.
        ads.ShowBoxBanner(6);
        Assert.Equal(BannerPlace.TopLeft, ads.BoxPlace);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void Endings_come_without_repeats_in_each_cycle(int count)
    {
        LoadEndingScenes? picker = null;
        LoadScene(_ =>
        {
            picker = new GameObject("Endings").AddComponent<LoadEndingScenes>();
            // Filled after AddComponent but before the first frame, so the list is complete when
            // the picker starts.
            for (var i = 0; i < count; i++) picker.sceneData.scenes.Add("Ending" + i);
        });
        Tick();
        Assert.Same(picker, LoadEndingScenes.instance);
        for (var cycle = 0; cycle < 3; cycle++)
        {
            // A new set for each cycle: an ending may return in the next cycle but not within one.
            // With a single ending, each cycle is one draw of the same scene.
            var drawn = new HashSet<string>();
            for (var i = 0; i < count; i++) Assert.True(drawn.Add(picker!.RandomScene()!));
            Assert.Equal(count, drawn.Count);
        }
    }

    [Fact]
    public void A_lost_game_with_no_ending_goes_to_the_start_instead_of_staying_black()
    {
        // Registered before the level, this is where a lost game has to land when the picker
        // returns null.
        Host.Register("Start", _ => new GameObject("Start content"));
        LoadScene(_ => new GameObject("Endings").AddComponent<LoadEndingScenes>(), "Level");
        Tick();
        Assert.Null(LoadEndingScenes.instance!.RandomScene());
        LoadEndingScenes.LoadNextEnding(Host.Runtime);
        Tick();
        Assert.Equal("Start", Host.Scenes.ActiveSceneName);
    }
}
