using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Ads;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Guidance;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Services;
using Greasepaint.Game.World;
using Key = Greasepaint.Engine.Input.Key;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>The house's guidance played through the player's keys: notes, hints with their marker, the guide and the map.</summary>
public sealed class Scene1GuidanceTests : Scene1TestBase
{
    private static Vector3 FaceOf(string objectName, float? height = null)
    {
        var target = GameObject.Find(objectName) ?? throw new InvalidOperationException($"no object {objectName}");
        var centre = target.GetComponent<BoxCollider>()?.WorldBounds.Center ?? target.Transform.Position;
        return height is { } h ? centre with { Y = h } : centre;
    }

    private static CanvasHint Hints => GameObject.FindObjectOfType<CanvasHint>(true)!;

    private static CanvasGuideManager Guide => GameObject.FindObjectOfType<CanvasGuideManager>(true)!;

    private static GameObject GuideBox => Guide._guidePresenter!.guideObject!;

    private static string GuideText => Guide._guidePresenter!._textContent!.Text;

    /// <summary>Through the kitchen drawer to the bedroom key, then through the bedroom door to the teddy bear.</summary>
    private void TakeBedroomKeyAndTeddyBear(Scene1Pilot pilot)
    {
        NightRoutes.TakeTheBedroomKey(Host);
        Assert.Equal(Strings.Get("Guide.TeddyBear"), GuideText);

        NightRoutes.OpenTheBedroom(Host);
        pilot.FollowRoute(Scene1Layout.BedroomInside, Scene1Layout.BesideTheBed);
        var bear = GameObject.Find("TeddyBear")!;
        pilot.Aim(bear.Transform.Position);
        pilot.Press(Key.E);
        Host.Tick(2);
        Assert.False(bear.Alive());
    }

    /// <summary>Takes a pick-up as the interact button would once the player stands at it (the rooms' own puzzles are played elsewhere).</summary>
    private void Take(string objectName)
    {
        var pickup = GameObject.FindObjectsOfType<PickableObject>(includeInactive: true).Single(p => p.GameObject.Name == objectName);
        for (var t = pickup.Transform; t is not null; t = t.Parent) t.GameObject.SetActive(true);
        pickup.Interact();
        Host.Tick(2);
    }

    [Fact]
    public void The_library_note_opens_in_the_viewer_with_its_text_and_the_close_key_puts_it_away()
    {
        var pilot = LoadLevel();
        // It lies on the library's reading table, at the library's place for it.
        var note = GameObject.Find("LibraryNote")!.Transform.Position;
        Assert.True(Vector3.Distance(GameObject.Find(Scene1Notes.LibraryNotePlaceName)!.Transform.Position, note) < 1e-3f);
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.BeforeLibraryDoor);
        DoorNamed("LibraryDoor").OpenDoor();
        Host.TickSeconds(1.2f);
        pilot.FollowRoute(Scene1Layout.LibraryInside, Scene1Layout.LibraryMiddle, new Vector3(note.X, 0, note.Z - 0.55f));
        pilot.Aim(FaceOf("LibraryNote"));
        pilot.Press(Key.E);

        var viewer = GameObject.FindObjectOfType<CanvasPaper>(true)!;
        Assert.True(viewer.IsOpen);
        Assert.Equal(Strings.Get(Scene1Notes.LibraryNoteKey), viewer.textMessage!.Text);
        Assert.Contains("crowbar", viewer.textMessage.Text);
        Assert.True(GameObject.Find("LibraryNote")!.GetComponent<Paper>()!.IsUsed.Value);

        pilot.Press(Key.Space);
        Assert.False(viewer.IsOpen);
        Assert.Equal("", viewer.textMessage.Text);
    }

    [Fact]
    public void A_hint_opens_paused_unlocks_with_a_watched_card_and_marks_the_item_and_the_marker_points_at_it()
    {
        var pilot = LoadLevel();
        pilot.Press(Key.J);
        Assert.True(Hints.IsOpen);
        Assert.True(GameController.isPaused.Value);
        Assert.Equal(0f, Host.Runtime.Clock.TimeScale);
        Assert.Equal(6, Hints.Entries.Count);

        // The first entry is the bedroom key's; its number key asks for a card, which runs in real time.
        var entry = Hints.Entries[0];
        Assert.Equal(Scene1Ids.BedroomKey, entry.ID);
        pilot.Press(Key.Digit1);
        var cards = (LocalCardAds)Host.Runtime.State<AdsManager>().Provider;
        Assert.NotNull(cards.Showing);
        Assert.False(entry.isShowed);
        Host.TickSeconds(cards.RewardedSeconds + 0.5f);
        Assert.Null(cards.Showing);
        Assert.True(entry.isShowed);
        Assert.Equal(Strings.Get("Hint.BedroomKey.A"), Hints.textHint!.Text);
        Assert.False(entry.Transform.Children[2].GameObject.ActiveSelf);

        var key = GameObject.Find("BedroomKey")!;
        var marker = key.GetComponent<Item>()!.itemIndicator!;
        Assert.True(marker.ActiveInHierarchy);
        Assert.Equal(key.Transform.Position, marker.Transform.Position);
        var screen = marker.GetComponent<WaypointMarker>()!;
        Assert.True(screen.IsActiveAndEnabled);

        // Closed with the same key: play goes on, and the marker is on the screen's edge until the player looks that way.
        pilot.Press(Key.J);
        Assert.False(Hints.IsOpen);
        Assert.False(GameController.isPaused.Value);
        pilot.FollowRoute(Scene1Layout.HallCentre);
        pilot.Aim(Scene1Layout.HallCentre + new Vector3(0, 1.6f, 3f));
        Host.Tick();
        Assert.False(screen.Placement.OnScreen);
        pilot.Aim(key.Transform.Position + screen.Offset);
        Host.Tick();
        Assert.True(screen.Placement.OnScreen);
        var size = Host.Platform.ScreenSize;
        Assert.True(Vector2.Distance(size / 2, screen.Placement.Position) < 40f, $"the marker is at {screen.Placement.Position}");

        // A second ask shows the answer at once, without a card.
        pilot.Press(Key.J);
        pilot.Press(Key.Digit1);
        Assert.Null(cards.Showing);
        Assert.Equal(Strings.Get("Hint.BedroomKey.A"), Hints.textHint!.Text);
    }

    [Fact]
    public void The_map_pauses_while_open_from_its_key_or_from_the_hint_panel_and_closing_it_resumes_play()
    {
        var pilot = LoadLevel();
        var map = GameObject.FindObjectOfType<CanvasMiniMap>(true)!;
        Assert.False(map.mapCamera!.Enabled);

        pilot.Press(Key.M);
        Assert.True(map.IsOpen);
        Assert.True(map.mapCamera.Enabled);
        Assert.True(GameController.isPaused.Value);
        Assert.Contains(map.mapCamera, Host.Runtime.Render.GetDrawOrder());
        var before = pilot.Position;
        Host.Input.SetKey(Key.W, true);
        Host.Tick(30);
        Host.Input.SetKey(Key.W, false);
        Assert.Equal(before, pilot.Position);

        pilot.Press(Key.M);
        Assert.False(map.IsOpen);
        Assert.False(map.mapCamera.Enabled);
        Assert.False(GameController.isPaused.Value);
        Assert.Equal(1f, Host.Runtime.Clock.TimeScale);

        // From the hint panel: the panel gives way to the map, the game stays paused, and closing returns to play.
        pilot.Press(Key.J);
        Assert.True(Host.PressButton("HintMapButton"));
        Assert.False(Hints.IsOpen);
        Assert.True(map.IsOpen);
        Assert.True(GameController.isPaused.Value);
        Assert.True(Host.PressButton("CloseMap"));
        Assert.False(map.IsOpen);
        Assert.False(Hints.IsOpen);
        Assert.False(GameController.isPaused.Value);
    }

    [Fact]
    public void The_guide_leads_from_item_to_item_as_each_is_picked_up_and_hides_for_good_at_the_end()
    {
        var pilot = LoadLevel();
        Assert.True(GuideBox.ActiveSelf);
        Assert.Equal(6, Guide._guideDatas.Count);
        Assert.Equal(Strings.Get("Guide.BedroomKey"), GuideText);

        TakeBedroomKeyAndTeddyBear(pilot);
        Assert.Equal(Strings.Get("Guide.Candle"), GuideText);
        Take("Candle");
        Assert.Equal(Strings.Get("Guide.MusicBox"), GuideText);
        Take("MusicBox");
        Assert.Equal(Strings.Get("Guide.Crowbar"), GuideText);
        Take("Crowbar");
        Assert.Equal(Strings.Get("Guide.FilmReel"), GuideText);
        Assert.True(GuideBox.ActiveSelf);
        Take("FilmReel");
        Assert.False(GuideBox.ActiveSelf);

        // Remote data arriving later does not bring a finished guide back.
        NotificationRemoteConfigHelper.isRemoteDataReady.Value = true;
        Assert.False(GuideBox.ActiveSelf);
    }

    [Fact]
    public void A_continued_game_passes_the_steps_of_the_items_it_restores_so_the_guide_is_not_stale()
    {
        var pilot = LoadLevel();
        Host.TickSeconds(1.2f);
        TakeBedroomKeyAndTeddyBear(pilot);
        Assert.Equal(Strings.Get("Guide.Candle"), GuideText);
        // The game goes to the background (the save) and ends; the next run continues in the house.
        Host.Runtime.NotifyApplicationPause(true);
        Host.Runtime.NotifyApplicationQuit();
        Host.Runtime.Shutdown();
        using var second = new HeadlessHost(seed: 2, frameTime: FrameTime, dataDir: DataFolder);
        EngineRuntime.Current = second.Runtime;
        ContentStart.Load(second, Scene1Builder.Name, 5);
        // The key was used up on the bedroom door, so no inventory brings it back: the guide remembers its passed steps.
        Assert.Equal(Strings.Get("Guide.Candle"), GuideText);

        // The inventory saver restores the carried items a second in; the guide stays where it was.
        second.TickSeconds(1.2f);
        Assert.Contains(Scene1Ids.TeddyBear, InventoryManager.Instance!.currentItemList);
        Assert.Equal(Strings.Get("Guide.Candle"), GuideText);
        Assert.True(GuideBox.ActiveSelf);
        NotificationRemoteConfigHelper.isRemoteDataReady.Value = true;
        Assert.Equal(Strings.Get("Guide.Candle"), GuideText);
        Assert.True(GuideBox.ActiveSelf);
    }

}
