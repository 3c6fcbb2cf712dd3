/*
 * Plays the death sequence in the loaded house, from the catch through the revive offer and the
 * end screen to the way back or the lost game. Begin comes first in each test, since it loads the
 * level and fills the fields the rest rely on. WalkIntoClown then steers the player into a
 * Catcher, which calls OnDie, and the waits that follow are the DeathScreens times counted from
 * that catch. Lives, events, screen texts and the save file are checked between the waits.
 */
using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;
using Greasepaint.Game.Services;
using Greasepaint.Game.Tests.Scenes;

namespace Greasepaint.Game.Tests.Player;

/// <summary>The main level's death: a clown stand-in catches the player when they walk into it.</summary>
public sealed class DeathFlowTests : Scene1TestBase
{
    /// <summary>
    /// Filled by the recording event service that Begin installs, so it holds the events of this
    /// test alone.
    /// </summary>
    private readonly List<string> events = new();

    /// <summary>Catches the player in reach every frame, as a clown that ignored the hold would.</summary>
    private sealed class Catcher : Behaviour, IPlayerKiller
    {
        /// <summary>
        /// Counts the calls to HoldStill; it must stay at 1 for a death, however far catches
        /// climbs.
        /// </summary>
        public int holds;
        public int catches;

        public void HoldStill() => holds++;

        protected override void OnFrame()
        {
            var player = PlayerDie.Instance;
            // The player still counts as alive for some frames after a catch, so OnDie is called
            // repeatedly; the tests rely on this to show that only one life is lost.
            if (!player.Alive()) return;
            var d = player.Transform.Position - Transform.Position;
            // Height is dropped, so reach is measured along the floor only.
            d.Y = 0;
            if (d.Length() > 0.9f) return;
            catches++;
            player.OnDie();
        }
    }

    private Scene1Pilot pilot = null!;
    private Catcher clown = null!;
    private PlayerDie player = null!;
    private Vector3 start;

    /// <summary>
    /// With null the save is left alone and the level starts with three lives. A given count has to
    /// be written before LoadLevel, because the player takes it from the save while the level
    /// loads.
    /// </summary>
    private void Begin(int? storedLives = null)
    {
        AnalyticsServices.EventService = new DeathScreens.RecordedEvents(events);
        if (storedLives is { } lives) Stores.Save.Save(Scene1Guids.PlayerLives, lives);
        pilot = LoadLevel();
        player = PlayerDie.Instance!;
        start = player.Transform.Position;
        var go = new GameObject("Clown");
        // About 1.6 from the start along the floor, outside the reach of 0.9, so nobody is caught
        // until the player walks.
        go.Transform.Position = start + new Vector3(0.6f, 0, -1.5f);
        clown = go.AddComponent<Catcher>();
    }

    /// <summary>
    /// Stops at the first catch or after 600 ticks. It needs catches to be 0 on entry: otherwise
    /// the loop does not run and the check at the end passes without a new catch.
    /// </summary>
    private void WalkIntoClown()
    {
        for (var i = 0; i < 600 && clown.catches == 0; i++)
        {
            Host.Input.SetKey(Key.W, true);
            // Aimed anew before each tick at a point 1.6 above the clown's base, so that holding W
            // leads towards it.
            pilot.Aim(clown.Transform.Position + new Vector3(0, 1.6f, 0));
            Host.Tick();
        }
        Host.Input.SetKey(Key.W, false);
        Assert.True(clown.catches > 0, "the clown never caught the player");
    }

    [Fact]
    public void A_catch_costs_one_life_and_the_player_is_put_back_at_the_start()
    {
        Begin();
        var hearts = HeartHandler.Instance!;
        Assert.Equal(3, hearts.PlayerLive);
        WalkIntoClown();
        Host.Tick(30);

        // Makes the life count below meaningful: several catches, yet one life, one hold and one
        // event.
        Assert.True(clown.catches > 1, "the stand-in keeps catching during the sequence");
        Assert.Equal(2, player.playerLives);
        Assert.Equal(2, hearts.PlayerLive);
        Assert.False(hearts.Heart3!.ActiveSelf);
        Assert.True(hearts.Heart2!.ActiveSelf);
        Assert.Equal(1, clown.holds);
        Assert.Single(events, "Die_Event");
        Assert.False(player.characterController!.Enabled);

        Host.TickSeconds(DeathScreens.ToEndText);
        Assert.True(player.isDead.Value);
        Assert.Equal("2", DeathScreens.Shown("CanvasEndGame", "Text"));

        // 19.6 - 16.6 + 0.5 is 3.5 seconds more, half a second past the moment the player is put
        // back.
        Host.TickSeconds(DeathScreens.ToContinue - DeathScreens.ToEndText + 0.5f);
        Assert.False(player.isDead.Value);
        Assert.True(Vector3.Distance(start, player.Transform.Position) < 0.1f, $"{start} {player.Transform.Position} {player.originPos}");
        Assert.True(player.characterController.Enabled);
        Assert.Contains("ondie", events);

        // A pause writes the save; the new store then reads the count from the file and not from
        // memory.
        Host.Runtime.NotifyApplicationPause(true);
        Assert.Equal(2, new SaveStore(Stores.Save.FilePath).Load<int>(Scene1Guids.PlayerLives));
    }

    [Fact]
    public void A_card_closed_early_lets_the_countdown_go_on_and_one_watched_to_its_end_gives_the_life_back()
    {
        Begin();
        var blood = GameObject.FindObjectOfType<ListBloodImage>()!;
        WalkIntoClown();
        // 5.8 seconds after the catch: the offer is up and its countdown is running.
        Host.TickSeconds(DeathScreens.ToOffer + 1.5f);
        Assert.True(blood.IsOffering);
        DeathScreens.CloseTheCardEarlyThenWatchOneThrough(Host, player, events);
        Assert.Equal(3, HeartHandler.Instance!.PlayerLive);

        // The life won back shows on the end screen as 3, and after the further wait no "ondie"
        // event may have been recorded.
        Host.TickSeconds(1.5f);
        Assert.Equal("3", DeathScreens.Shown("CanvasEndGame", "Text"));
        Host.TickSeconds(3.5f);
        Assert.DoesNotContain("ondie", events);
        Assert.False(AdsManager.instance.ReviveVideoWatched);
    }

    [Fact]
    public void The_last_life_deletes_the_game_for_good_and_an_ending_leads_back_to_the_start()
    {
        Begin(storedLives: 1);
        Assert.Equal(1, player.playerLives);
        WalkIntoClown();
        // Leaves the menu active with the save file deleted, which is what the checks on Continue
        // and Play start from.
        DeathScreens.TheLastLifeLeadsThroughADeathSceneToTheMenu(Host);
        // Nothing to continue; Play starts the new game (the introduction was seen before).
        Host.Tick();
        Assert.False(Host.PressButton("ContinueButton"));
        Stores.Preferences.SetInt(Game.Flow.CanvasModeGame.IntroShownKey, 1);
        Assert.True(Host.PressButton("PlayButton"));
        Host.TickSeconds(Game.Flow.CanvasModeGame.PlayFadeSeconds + 0.1f);
        Assert.Equal(Scene1Builder.Name, Host.Scenes.ActiveSceneName);
        Host.Tick(5);
        // The pause makes the new game write, showing that the block on saving after the lost game
        // has ended.
        Host.Runtime.NotifyApplicationPause(true);
        Assert.True(File.Exists(Stores.Save.FilePath), "the new game saves again");
        Host.PressButton("ResumeButton");
        Assert.Equal(3, PlayerDie.Instance!.playerLives);
    }

    [Fact]
    public void The_last_catchs_end_screen_fades_in_with_GameOver_alone_never_the_count_of_the_death_before()
    {
        // Two lives give two deaths in one run: the first leaves the text "1" on the end screen,
        // which must not show during the second.
        Begin(storedLives: 2);
        WalkIntoClown();
        Host.TickSeconds(DeathScreens.ToEndText);
        Assert.Equal("1", DeathScreens.Shown("CanvasEndGame", "Text"));
        Host.TickSeconds(DeathScreens.ToContinue - DeathScreens.ToEndText + 0.5f);
        // A card may or may not be up after the first death; the button is pressed only if one is,
        // since the press is asserted to succeed.
        if (((LocalCardAds)AdsManager.instance.Provider).Showing is not null) Assert.True(Host.PressButton("CloseAd"));
        var end = GameObject.Find("CanvasEndGame")!;
        var group = end.GetComponent<CanvasGroup>()!;
        var heart = end.Transform.Find("Heart")!.GameObject;
        // Gives the first end screen time to fade out, so the alpha of 0 below is a clean start
        // for the second.
        Host.TickSeconds(1.5f);
        Assert.Equal(0f, group.Alpha);
        Assert.False(player.isDead.Value);

        // Reset so that WalkIntoClown walks again and waits for a fresh catch.
        clown.catches = 0;
        WalkIntoClown();
        Assert.Equal(0, player.playerLives);
        // From the first frame the screen shows at all until it is whole: the game's end, with no heart beside it.
        var shownFrames = 0;
        // At most 1800 ticks; the loop ends as soon as the screen is fully opaque.
        for (var i = 0; i < 60 * 30 && group.Alpha < 1f; i++)
        {
            Host.Tick();
            // While the screen is invisible its old text does no harm, so only frames in which it
            // can be seen are checked.
            if (group.Alpha <= 0f) continue;
            shownFrames++;
            Assert.Equal("GameOver", DeathScreens.Shown("CanvasEndGame", "Text"));
            Assert.False(heart.ActiveSelf, "a heart beside GameOver");
        }
        // Without this the checks in the loop could pass by never running, or by running for a
        // single frame if the screen popped up whole.
        Assert.True(shownFrames > 30, $"the end screen faded in over {shownFrames} frames");
        Assert.False(File.Exists(Stores.Save.FilePath));
    }

    [Fact]
    public void A_game_lost_before_its_end_screen_ends_as_lost_when_continued()
    {
        // A save with no lives left stands for a game stopped after its last catch but before the
        // end screen deleted the file.
        Begin(storedLives: 0);
        Assert.Equal(0, player.playerLives);
        Assert.True(player.StartedLost);
        Assert.False(HeartHandler.Instance!.Heart1!.ActiveSelf);
        // Nobody is caught in this test: the end screen comes by itself from the stored count, and
        // the save is deleted with it.
        Host.TickSeconds(1.5f);
        Assert.Equal("GameOver", DeathScreens.Shown("CanvasEndGame", "Text"));
        Assert.False(File.Exists(Stores.Save.FilePath));
    }
}
