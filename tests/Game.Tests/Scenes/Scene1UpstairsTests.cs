/*
 * Tests the upper floor from the stairs to the rescue, once in a single run and once from saved
 * progress. LoadWithItems builds the level and hands over the items, Upstairs walks the pilot to
 * the corridor, and the helpers of NightRoutes use items and push bricks. The stages must run in
 * order, since each opens the way to the next or yields what it needs, as the picture yields the
 * knife for the ropes. Results are read from the scene objects, the save store, the log and the
 * analytics file, mostly after ticking the host long enough for delayed effects.
 */
using System.Numerics;
using Greasepaint.Content.Scenes.CryingRoom;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Characters.Rescue;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Services;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Props;
using Greasepaint.Game.World.Puzzles;
using Key = Greasepaint.Engine.Input.Key;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;
using static Greasepaint.Game.Tests.Scenes.NightRoutes;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// The night upstairs played through the player's inputs, on a game whose ground floor is done (its items are
/// carried): up the stairs, the film on the projector, the crowbar on the boarded wall, the three offerings to
/// the crying picture, the brick column by trial and error, the three ropes and the rescue; and a continued
/// game that finishes a rescue begun before it.
/// </summary>
public sealed class Scene1UpstairsTests : Scene1TestBase
{
    private static readonly Vector3 InTheCorridor = Up(8.4f, -5.5f);

    /// <summary>
    /// The level has to be loaded first, because the inventory instance is used without a null
    /// check. Each id is handed over by writing it to CurrentItem in turn, and one frame runs
    /// before the caller goes on.
    /// </summary>
    private Scene1Pilot LoadWithItems(params int[] items)
    {
        var pilot = LoadLevel();
        var inventory = InventoryManager.Instance!;
        foreach (var item in items) inventory.CurrentItem.Value = item;
        Host.Tick();
        return pilot;
    }

    private static void Upstairs(Scene1Pilot pilot) =>
        pilot.FollowRoute(Scene1Layout.HallCentre, BeforeTheStairs, FootOfTheStairs, TopOfTheStairs, InTheCorridor);

    /// <summary>
    /// Counts rather than answering yes or no, so a scene added twice shows as 2 and fails the
    /// checks for exactly 1.
    /// </summary>
    private static int Loaded(string scene)
    {
        var count = 0;
        foreach (var s in EngineRuntimeScenes()) if (s == scene) count++;
        return count;
    }

    /// <summary>
    /// Reaches the runtime through the Upstairs object, so it works only while the level that holds
    /// it is loaded.
    /// </summary>
    private static IEnumerable<string> EngineRuntimeScenes()
    {
        foreach (var s in GameObject.Find("Upstairs")!.Runtime.Scenes.LoadedScenes) yield return s.Name;
    }

    /// <summary>
    /// Read from disk anew on each call. A file that does not exist yet counts as empty text, so
    /// checks that an event is absent also hold before the first one is written.
    /// </summary>
    private string Events() =>
        File.Exists(Path.Combine(DataFolder, AnalyticsEventFile.FileName)) ? File.ReadAllText(Path.Combine(DataFolder, AnalyticsEventFile.FileName)) : "";

    private static Vector3 World(GameObject o) => o.Transform.Position;

    private static Vector3 RopeAt(string name) => World(GameObject.Find(name)!);

    [Fact]
    public void The_night_goes_up_the_stairs_through_the_crying_room_to_the_rescue()
    {
        var pilot = LoadWithItems(Scene1Ids.Crowbar, Scene1Ids.FilmReel, Scene1Ids.TeddyBear, Scene1Ids.MusicBox, Scene1Ids.Candle);
        Upstairs(pilot);
        Assert.True(pilot.Position.Y > FloorY - 0.1f, $"the player did not climb the stairs: {pilot.Position}");

        // The film reel on the projector: both reels turn.
        pilot.FollowRoute(BeforeTheProjectorDoor, InTheProjectorRoom);
        var projector = GameObject.Find("Projector")!;
        var reels = new[] { projector.Transform.FindDeep("ReelFront")!, projector.Transform.FindDeep("ReelBack")! };
        // Taken before the reel is used; ten frames later each rotation must differ from its value
        // here.
        var before = new[] { reels[0].Rotation, reels[1].Rotation };
        Assert.False(projector.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying);
        UseOn(Host, pilot, World(projector), Scene1Ids.FilmReel);
        Host.Tick(10);
        for (var i = 0; i < reels.Length; i++)
        {
            Assert.True(reels[i].GameObject.GetComponent<Rotater>()!.Enabled);
            Assert.NotEqual(before[i], reels[i].Rotation);
        }
        Assert.DoesNotContain(Scene1Ids.FilmReel, InventoryManager.Instance!.currentItemList);
        var whirr = projector.GetComponent<Engine.Audio.AudioSource>()!;
        Assert.Equal("ProjectorWhirr", whirr.Clip!.Name);
        Assert.True(whirr.IsPlaying && whirr.Loop);

        // The crowbar on the boarded wall adds the crying room once; asking again while it is there adds nothing.
        pilot.FollowRoute(BeforeTheProjectorDoor, BeforeTheBoardedWall);
        var wall = GameObject.Find("BoardedWall")!;
        Assert.Equal(0, Loaded(CryingRoomScene.Name));
        UseOn(Host, pilot, World(wall) + new Vector3(0, 0.2f, 0), Scene1Ids.Crowbar);
        // One repeat comes straight after the crowbar and another eight frames later, so an early
        // and a late request must both leave the count at 1.
        wall.GetComponent<Crowbar>()!.LoadCryingRoom();
        Host.Tick(8);
        wall.GetComponent<Crowbar>()!.LoadCryingRoom();
        Host.Tick(8);
        Assert.Equal(1, Loaded(CryingRoomScene.Name));

        // The three offerings: the third frees her soul.
        pilot.FollowRoute(InTheCryingRoom, BeforeThePicture);
        var picture = GameObject.FindObjectOfType<CryingGirlPic>()!;
        // Looked up while the boards still stand: the reference is needed later to ask whether
        // they are alive, when a search by name would find nothing.
        var boards = GameObject.Find("KillingRoomBoards")!;
        var knife = picture.activateObj[0];
        UseOn(Host, pilot, PictureCentre, Scene1Ids.TeddyBear);
        UseOn(Host, pilot, PictureCentre, Scene1Ids.MusicBox);
        Assert.Equal(2, picture.tempCount);
        Assert.All(picture.fires, f => Assert.False(f.ActiveSelf));
        UseOn(Host, pilot, PictureCentre, Scene1Ids.Candle);
        // The scream is checked through the log line the sound leaves, not through an audio
        // source.
        Assert.Contains(Engine.Diagnostics.Log.Lines, l => l.Text.StartsWith("Sound: WomanScream", StringComparison.Ordinal));
        Assert.Contains("DoneM1", Events());
        Assert.All(picture.fires, f => Assert.True(f.ActiveSelf));
        Assert.True(boards.Alive());
        // The boards outlast the third offering and must be gone 3.1 seconds later. The knife is
        // aimed at only after this wait, once it is active in the scene.
        Host.TickSeconds(3.1f);
        Assert.False(boards.Alive());
        Assert.True(knife.ActiveInHierarchy);
        pilot.Aim(World(knife));
        pilot.Press(Key.E);
        Assert.Contains(Scene1Ids.Knife, InventoryManager.Instance!.currentItemList);

        // The brick column: a wrong order fails after a second and a half and the bricks come back out.
        pilot.FollowRoute(BeforeTheColumn);
        var column = GameObject.FindObjectOfType<BrickColumnFrontKillingRoom>()!;
        var bricks = column.GameObject.GetComponentsInChildren<MoveableBrick>().ToArray();
        var orders = BrickOrders;
        // Any order that differs from this game's password will do, so the test does not need to
        // know which one is right.
        var wrong = Array.Find(orders, o => o != column.passwordString)!;
        Push(Host, pilot, bricks, wrong);
        // The push helper waits a third of a second after each brick: 1.33 s after the third went in.
        Host.TickSeconds(1f);
        Assert.All(bricks, b => Assert.True(b.isIn));
        // 1.33 s plus this half second makes 1.83 s, past the second and a half after which a
        // wrong order is thrown out.
        Host.TickSeconds(0.5f);
        Assert.All(bricks, b => Assert.False(b.isIn));
        Assert.Empty(column.passWord);

        // Trying orders opens it, for good.
        var door = column.GetComponent<Door>()!;
        foreach (var order in orders)
        {
            if (order == wrong) continue;
            Push(Host, pilot, bricks, order);
            // Longer than the second and a half a wrong order takes to fail, so the bricks are
            // back out before the next order is pushed.
            Host.TickSeconds(2f);
            if (door.isOpen) break;
        }
        Assert.True(door.isOpen);
        // The key must both exist and hold true; a stored false would fail as well.
        Assert.True(Stores.Save.TryLoad<bool>(Scene1UpstairsGuids.BrickColumn, out var solved) && solved);
        Host.TickSeconds(3f);

        // Three ropes cut: the rescue, its event, the panel, and the dialog.
        pilot.FollowRoute(InTheKillingRoom, BeforeDerazuv);
        var release = GameObject.FindObjectOfType<ReleaseManD>()!;
        var panel = GameObject.FindObjectOfType<DoneMissionCanvas>()!;
        foreach (var rope in new[] { "ChestRope", "LapRope", "AnkleRope" })
        {
            // Checked before each cut, so the event must still be missing with two ropes cut and
            // can only come with the third.
            Assert.DoesNotContain("Save_Derazuv", Events());
            UseOn(Host, pilot, RopeAt(rope), Scene1Ids.Knife);
            Assert.True(GameObject.Find(rope)!.GetComponent<InteractableObject>()!.IsUsed.Value, $"the {rope} was not cut from {pilot.Position}");
        }
        Assert.Equal(3, release.tempCount);
        Assert.Contains("Save_Derazuv", Events());
        Assert.False(panel.GetComponent<Canvas>()!.Enabled);
        // The panel is still hidden right after the last cut, fully opaque 2.7 s later, and the
        // dialog scene is loaded by 7.7 s.
        Host.TickSeconds(2.7f);
        Assert.True(panel.GetComponent<Canvas>()!.Enabled);
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha);
        Host.TickSeconds(5f);
        Assert.Equal(1, Loaded(Greasepaint.Content.Scenes.Flow.DialogScenes.Derazuv));
    }

    [Fact]
    public void A_continued_game_replays_the_offerings_and_the_cut_ropes_so_the_last_rope_finishes_the_rescue()
    {
        // Progress is written before the level loads, because the loaded level is expected to
        // replay it. Two of the three ropes are marked as cut, which leaves AnkleRope for the
        // player.
        var save = Stores.Save;
        save.Save(Scene1UpstairsGuids.BoardedWall, true);
        save.Save(CryingRoomGuids.TeddyBearOffering, true);
        save.Save(CryingRoomGuids.MusicBoxOffering, true);
        save.Save(CryingRoomGuids.CandleOffering, true);
        save.Save(Scene1UpstairsGuids.BrickColumn, true);
        save.Save(Scene1UpstairsGuids.Ropes[0], true);
        save.Save(Scene1UpstairsGuids.Ropes[1], true);
        var pilot = LoadWithItems(Scene1Ids.Knife);
        // The replay takes time: the crying room must be there after 2.5 s, and by 6.5 s its three
        // offerings are counted and the boards are gone.
        Host.TickSeconds(2.5f);
        Assert.Equal(1, Loaded(CryingRoomScene.Name));
        Host.TickSeconds(4f);
        Assert.Equal(3, GameObject.FindObjectOfType<CryingGirlPic>()!.tempCount);
        Assert.Null(GameObject.Find("KillingRoomBoards"));
        Assert.True(GameObject.FindObjectOfType<BrickColumnFrontKillingRoom>()!.GetComponent<Door>()!.isOpen);
        var release = GameObject.FindObjectOfType<ReleaseManD>()!;
        // The replayed cuts count like fresh ones: two from the save here, three once AnkleRope is
        // cut below.
        Assert.Equal(2, release.tempCount);

        Upstairs(pilot);
        // This walk is a check too: it passes the boarded wall and the column without touching
        // either, and FollowRoute throws if one still blocks the way.
        pilot.FollowRoute(BeforeTheBoardedWall, InTheCryingRoom, BeforeTheColumn, InTheKillingRoom, BeforeDerazuv);
        UseOn(Host, pilot, RopeAt("AnkleRope"), Scene1Ids.Knife);
        Assert.Equal(3, release.tempCount);
        Assert.Contains("Save_Derazuv", Events());
    }
}
