using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Ads;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;
using Greasepaint.Game.Services;
using Greasepaint.Game.Tests.Player;
using Key = Greasepaint.Engine.Input.Key;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// The hunt in the whole house with the real clown, played through the player's own inputs: the clown wakes,
/// hears the player's steps, comes and catches them; the death, the revive offer, the end screen, the way back
/// to the start; hiding from it in the wardrobe; the last life and the way to the menu; the Ghost mode's wanderer.
/// </summary>
public sealed class Scene1HuntEndToEndTests : Scene1TestBase
{
    private readonly List<string> events = new();
    private Scene1Pilot pilot = null!;
    private PlayerDie player = null!;

    /// <summary>Notes, frame by frame, whether the clown's tree has a noise to go to or a place where it last saw the player.</summary>
    private sealed class TreeWatch : Behaviour
    {
        public BehaviorTree? tree;
        public bool heard;
        public bool lostSight;

        protected override void OnLateFrame()
        {
            if (!tree.Alive()) return;
            heard |= tree.Variables.HasPoint(CanHearTask.NoisePosition);
            lostSight |= tree.Variables.HasPoint(CanSeeTask.LastSeen);
        }
    }

    private static TreeWatch Watch(GameObject clown)
    {
        var watch = new GameObject("TreeWatch").AddComponent<TreeWatch>();
        watch.tree = clown.GetComponent<BehaviorTree>();
        return watch;
    }

    private void Begin(int mode, int? storedLives = null)
    {
        StaticIndexOfZerovazav.modeGame = mode;
        AnalyticsServices.EventService = new DeathScreens.RecordedEvents(events);
        if (storedLives is { } lives) Stores.Save.Save(Scene1Guids.PlayerLives, lives);
        pilot = LoadLevel();
        player = PlayerDie.Instance!;
    }

    private static SpawnClown Spawner => GameObject.FindObjectOfType<SpawnClown>()!;

    private static List<ClownZerovazav> ActiveClowns() => GameObject.FindObjectsOfType<ClownZerovazav>();

    /// <summary>Walks up and down the corridor, as a player looking round would, until the clown catches them.</summary>
    private GameObject PaceTheCorridorUntilCaught(float maxSeconds = 90f)
    {
        Pace(() => player.IsDying, maxSeconds);
        if (!player.IsDying) throw new InvalidOperationException($"the clown never caught the player; it is at {Spawner.tempClown?.Transform.Position}, the player at {pilot.Position}");
        return Spawner.tempClown!;
    }

    /// <summary>
    /// Up and down the north half of the corridor, by the side doors and towards the stairwell door, down its
    /// middle clear of the blade by the east wall, until <paramref name="stop"/> holds or the seconds are up.
    /// </summary>
    private void Pace(Func<bool> stop, float maxSeconds)
    {
        var ends = new[] { new Vector3(0f, 0f, -10.5f), new Vector3(0f, 0f, -12.8f) };
        var leg = 0;
        var until = Host.Runtime.Clock.Time + maxSeconds;
        while (!stop() && Host.Runtime.Clock.Time < until)
        {
            var to = ends[leg % 2] - pilot.Position;
            to.Y = 0;
            if (to.Length() < 0.4f) leg++;
            WalkStep(ends[leg % 2]);
        }
        Host.Input.SetKey(Key.W, false);
    }

    /// <summary>One step of a walk with W held towards the point, the view turned towards it by the mouse when it is off.</summary>
    private void WalkStep(Vector3 towards)
    {
        var level = towards with { Y = player.Transform.Position.Y + Scene1Player.EyeHeight };
        var (yaw, _) = pilot.Errors(level);
        Host.Input.SetKey(Key.W, MathF.Abs(yaw) < 20f);
        if (MathF.Abs(yaw) > 4f) pilot.LookAt(level, 1);
        else Host.Tick();
    }

    /// <summary>The bedroom opened with the key from the kitchen drawer, as the player finds it.</summary>
    private void OpenTheBedroom()
    {
        NightRoutes.TakeTheBedroomKey(Host);
        // Out of the kitchen, its door shut behind.
        pilot.FollowRoute(Scene1Layout.KitchenInside, Scene1Layout.CorridorAtSideDoors);
        pilot.Aim(NightRoutes.FaceOf("KitchenDoor") with { Y = 1.2f });
        pilot.Press(Key.E);
        Host.TickSeconds(1.2f);
        Assert.False(DoorNamed("KitchenDoor").isOpen);
        pilot.FollowRoute(Scene1Layout.InFrontOfBedroomDoor);
        pilot.Aim(NightRoutes.FaceOf("BedroomDoor") with { Y = 1.2f });
        pilot.Press(Key.Digit1);
        pilot.Press(Key.E);
        Host.TickSeconds(1.2f);
        Assert.True(DoorNamed("BedroomDoor").isOpen);
    }

    private static bool InBedroom(Vector3 p) => p.X > Scene1Layout.CorridorHalfWidth + 0.2f && p.Z < Scene1Layout.SideRoomMaxZ && p.Z > Scene1Layout.SideRoomMinZ;

    [Fact]
    public void A_minute_in_the_clown_wakes_hears_the_player_in_the_corridor_catches_them_once_and_a_new_one_wakes_elsewhere()
    {
        Begin(StaticIndexOfZerovazav.Adult);
        var hearts = HeartHandler.Instance!;
        var start = player.Transform.Position;
        // Any spawn point will do for the first clown: this is about its ears, so it may wake near the corridor.
        Spawner.rule.MinPathDistance = 0f;
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors);
        Pace(() => Host.Runtime.Clock.Time >= 59.5, 60f);
        Assert.Empty(ActiveClowns());
        Pace(() => Spawner.tempClown.Alive(), 1f);
        Assert.InRange(Host.Runtime.Clock.Time, 60.0 - FrameTime, 60.0 + 4 * FrameTime);
        Assert.Single(ActiveClowns());
        Spawner.rule.MinPathDistance = 15f;

        // Steps in the corridor bring it; it catches once.
        var first = Spawner.tempClown!;
        var watch = Watch(first);
        PaceTheCorridorUntilCaught();
        Assert.True(watch.heard, $"the clown {first.Name} never heard the player; caught at {pilot.Position} by the clown at {first.Transform.Position}, {Host.Runtime.Clock.Time:0.0} s");
        // Adult gives two lives: one is left.
        Assert.Single(events, "Die_Event");
        Assert.Equal(1, player.playerLives);
        Assert.Equal(1, hearts.PlayerLive);
        Assert.False(hearts.Heart2!.ActiveSelf);
        Host.TickSeconds(DeathScreens.ToEndText);
        Assert.Single(events, "Die_Event");
        Assert.Equal(1, player.playerLives);
        Assert.Equal("1", DeathScreens.Shown("CanvasEndGame", "Text"));

        // Back at the start with no clown about, a new one somewhere else after the pause; a pause keeps the one life.
        Host.TickSeconds(DeathScreens.ToContinue - DeathScreens.ToEndText + 0.5f);
        Assert.False(player.isDead.Value);
        Assert.True(Vector3.Distance(start, player.Transform.Position) < 0.1f, $"the player came back at {player.Transform.Position}");
        Assert.False(first.Alive());
        Assert.Empty(ActiveClowns());
        // The card after the death holds the game's time, and the pause with it, until it is closed.
        if (((LocalCardAds)AdsManager.instance.Provider).Showing is not null) Assert.True(Host.PressButton("CloseAd"));
        Host.TickSeconds(Spawner.adultGrace - 0.5f);
        Assert.Empty(ActiveClowns());
        Host.TickSeconds(0.5f + 2 * FrameTime);
        var second = Assert.Single(ActiveClowns()).GameObject;
        Assert.True(Vector3.Distance(second.Transform.Position, start) > 12f, $"the new clown woke at {second.Transform.Position}");
        Host.Runtime.NotifyApplicationPause(true);
        Assert.Equal(1, new SaveStore(Stores.Save.FilePath).Load<int>(Scene1Guids.PlayerLives));
        Assert.True(Host.PressButton("ResumeButton"));

    }

    [Fact]
    public void Hidden_in_the_wardrobe_with_the_clown_in_the_room_for_thirty_seconds_the_player_is_not_caught_and_it_searches_and_leaves()
    {
        Begin(StaticIndexOfZerovazav.Adult);
        OpenTheBedroom();
        var wardrobe = new Vector3(3.8f, 0f, -11.6f);
        pilot.FollowRoute(Scene1Layout.BedroomInside, wardrobe);
        // Any spawn point will do: this is about hiding from a clown that comes, so it may wake near the bedroom.
        Spawner.rule.MinPathDistance = 0f;
        Host.TickSeconds(60.2f - (float)Host.Runtime.Clock.Time);
        var second = Spawner.tempClown!;
        var search = Watch(second);

        // Steps about the bedroom until the clown comes in; then into the wardrobe.
        var ends = new[] { Scene1Layout.BedroomInside + new Vector3(0.6f, 0, -0.6f), wardrobe };
        var leg = 0;
        var until = Host.Runtime.Clock.Time + 60;
        while (!InBedroom(second.Transform.Position) && Host.Runtime.Clock.Time < until && !player.IsDying)
        {
            var to = ends[leg % 2] - pilot.Position;
            to.Y = 0;
            if (to.Length() < 0.4f) leg++;
            WalkStep(ends[leg % 2]);
        }
        Host.Input.SetKey(Key.W, false);
        Assert.False(player.IsDying, $"caught before hiding at {pilot.Position} by the clown at {second.Transform.Position}");
        Assert.True(InBedroom(second.Transform.Position), $"the clown did not come; it is at {second.Transform.Position}");
        pilot.FollowRoute(wardrobe);
        pilot.Press(Key.H);
        Assert.Equal(PlayerState.Hiding, GameController.playerState.Value);

        var inRoom = false;
        var leftAfter = false;
        for (var i = 0; i < 60 * 30; i++)
        {
            Host.Tick();
            var here = InBedroom(second.Transform.Position);
            inRoom |= here;
            leftAfter |= inRoom && !here;
        }
        Assert.False(player.IsDying);
        Assert.Equal(2, player.playerLives);
        Assert.True(inRoom, "the clown never came into the bedroom");
        Assert.True(search.lostSight || search.heard, "the clown never searched");
        Assert.True(leftAfter, $"the clown never left the bedroom; it is at {second.Transform.Position}");
    }

    [Fact]
    public void A_card_closed_early_resumes_the_countdown_and_one_watched_to_its_end_gives_the_life_back()
    {
        Begin(StaticIndexOfZerovazav.Adult);
        Host.TickSeconds(60.2f);
        var first = PaceTheCorridorUntilCaught();
        Assert.Equal(1, player.playerLives);
        var blood = GameObject.FindObjectOfType<ListBloodImage>()!;
        Host.TickSeconds(DeathScreens.ToOffer + 1.5f);
        Assert.True(blood.IsOffering);
        DeathScreens.CloseTheCardEarlyThenWatchOneThrough(Host, player, events);
        Host.TickSeconds(1.5f);
        Assert.Equal("2", DeathScreens.Shown("CanvasEndGame", "Text"));
        Host.TickSeconds(3.5f);
        Assert.False(player.isDead.Value);
        Assert.False(first.Alive());
        Assert.Empty(ActiveClowns());
        Host.TickSeconds(Spawner.adultGrace);
        Assert.Single(ActiveClowns());
    }

    [Fact]
    public void The_last_life_ends_the_game_deletes_the_save_for_good_and_goes_through_a_death_scene_to_the_menu()
    {
        Begin(StaticIndexOfZerovazav.Adult, storedLives: 1);
        Host.TickSeconds(60.2f);
        PaceTheCorridorUntilCaught();
        Assert.Equal(0, player.playerLives);
        DeathScreens.TheLastLifeLeadsThroughADeathSceneToTheMenu(Host);
    }

    [Fact]
    public void In_the_ghost_mode_the_clown_wanders_past_the_player_and_never_chases()
    {
        Begin(StaticIndexOfZerovazav.Ghost);
        Host.TickSeconds(60.2f);
        var clown = Assert.Single(ActiveClowns()).GameObject;
        var tree = clown.GetComponent<BehaviorTree>()!;
        Assert.Same(Greasepaint.Content.Characters.ClownTrees.Wander, tree.Asset);
        var travelled = 0f;
        var was = clown.Transform.Position;
        var nearest = float.MaxValue;
        for (var leg = 0; leg < 40; leg++)
        {
            pilot.WalkTo(leg % 2 == 0 ? Scene1Layout.CorridorAtSideDoors + new Vector3(0, 0, -1.5f) : new Vector3(0f, 0f, -6.8f), maxSteps: 120);
            travelled += Vector3.Distance(was, clown.Transform.Position);
            was = clown.Transform.Position;
            nearest = MathF.Min(nearest, Vector3.Distance(clown.Transform.Position, pilot.Position));
            Assert.False(player.IsDying, "the ghost clown caught the player");
        }
        Assert.True(travelled > 10f, $"the clown stood still ({travelled:0.0} m)");
        Assert.True(nearest < 4f, $"the clown never came near the player (nearest {nearest:0.0} m)");
        Assert.Equal(3, player.playerLives);
        Assert.DoesNotContain("Die_Event", events);
    }
}
