using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Content.Scenes.CryingRoom;
using Greasepaint.Content.Scenes.Flow;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Characters.Rescue;
using Greasepaint.Game.Core;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;
using Greasepaint.Game.Tests.Scenes;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Power;
using Greasepaint.Game.World.Props;
using Greasepaint.Game.World.Puzzles;
using Key = Greasepaint.Engine.Input.Key;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;
using static Greasepaint.Game.Tests.Scenes.NightRoutes;

namespace Greasepaint.Game.Tests.Flow;

/// <summary>
/// The whole night won from a fresh data folder through the player's own inputs only, in Relax (the clown
/// wanders and never chases, so this is about the puzzles): the menu's Play, the arrival, the house's ground
/// floor and upstairs, the rescue and its dialog, the cellar, the escape, the credits and back to the menu.
/// Every item is found where the game puts it and every code is read from what the game shows.
/// </summary>
public sealed class FullNightTests : GameTestBase
{
    private Scene1Pilot pilot = null!;
    private HeadlessHost host = null!;

    /// <summary>Each seed lays the house out anew: the bear's place, the fuses' places, the two codes.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(23)]
    public async Task The_night_is_won_from_the_menu_through_the_house_and_the_cellar_to_the_credits_and_back(int seed)
    {
        // Its own flow of control, so the new host is the current runtime there and the base's stays current here.
        await Task.Run(() =>
        {
            using var own = new HeadlessHost(seed: seed, frameTime: FrameTime, dataDir: DataFolder);
            host = own;
            PlayTheNight();
        });
    }

    private void PlayTheNight()
    {
        ContentStart.Program(host);
        // The app-open card greets the start; the player closes it.
        host.TapKey(Key.Escape);
        Assert.Equal(StaticIndexOfZerovazav.Relax, StaticIndexOfZerovazav.modeGame);

        Assert.True(host.PressButton("PlayButton"));
        host.TickSeconds(CanvasModeGame.PlayFadeSeconds + 0.1f);
        Assert.Equal("Intro", host.Scenes.ActiveSceneName);
        ReadTheDialog(DialogScenes.Arrival, 6f);
        WaitForScene(Scene1Builder.Name, 20f);
        host.Tick(5);
        pilot = new Scene1Pilot(host);

        var die = PlayerDie.Instance!;
        TheGroundFloor();
        TheUpstairs();
        // Relax: the clown wandered about the house and never took a life.
        Assert.Equal(3, die.playerLives);

        ReadTheDialog(DialogScenes.Derazuv, 10f);
        WaitForScene(BasementBuilder.Name, 20f);
        host.Tick(5);
        pilot = new Scene1Pilot(host);
        TheCellar();
        Assert.Equal(3, PlayerDie.Instance!.playerLives);

        ReadTheDialog(DialogScenes.Escape, 5f);
        WaitForScene("Credits", 10f);
        Assert.True(host.PressButton("BackButton"));
        host.Tick(3);
        Assert.Equal("Menu", host.Scenes.ActiveSceneName);
    }

    private void TheGroundFloor()
    {
        var inventory = InventoryManager.Instance!;
        TakeTheBedroomKey(host, pilot);
        OpenTheBedroom(host, pilot);

        // The bedroom: the teddy bear wherever it was put, and the four fuses.
        pilot.FollowRoute(Scene1Layout.BedroomInside);
        var bear = ActivePickUp(Scene1Ids.TeddyBear);
        var place = Array.Find(Scene1BedroomFinds.BearPlaces, p => Vector3.Distance(p.at, bear.Transform.Position) < 0.3f);
        Assert.True(place.guid is not null, $"the bear lies at {bear.Transform.Position}, in none of its places");
        pilot.FollowRoute(place.stand);
        pilot.Aim(bear.Transform.Position);
        pilot.Press(Key.E);
        host.Tick(2);
        Assert.Contains(Scene1Ids.TeddyBear, inventory.currentItemList);
        pilot.FollowRoute(Scene1Layout.BedroomInside);
        foreach (var fuse in GameObject.FindGameObjectsWithTag(PowerTags.Fuse))
        {
            pilot.FollowRoute(StandForFuse(fuse.Transform.Position));
            pilot.Aim(fuse.Transform.Position);
            pilot.Press(Key.E);
            Assert.False(fuse.ActiveInHierarchy, $"the fuse at {fuse.Transform.Position} is still there");
            pilot.FollowRoute(Scene1Layout.BedroomInside);
        }

        // The fuse box: the power comes back.
        pilot.FollowRoute(Scene1Layout.InFrontOfBedroomDoor, Scene1Layout.CorridorAtSideDoors, Scene1Layout.HallCentre, Scene1Layout.BeforeFuseBox);
        var box = GameObject.FindWithTag(PowerTags.FuseBox)!;
        pilot.Aim(box.Transform.Position);
        for (var i = 0; i < 4; i++)
        {
            pilot.Press(Key.E);
            host.Tick(3);
        }
        Assert.True(box.GetComponent<FuseController>()!.isHaveElectric.Value);

        // The candle on the kitchen table, now that there is light.
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors);
        OpenIfShut(host, pilot, "KitchenDoor");
        pilot.FollowRoute(Scene1Layout.KitchenInside, ByTheKitchenTable);
        var candle = ActivePickUp(Scene1Ids.Candle);
        pilot.Aim(candle.Transform.Position);
        pilot.Press(Key.E);
        host.Tick(2);
        Assert.Contains(Scene1Ids.Candle, inventory.currentItemList);

        // The living room: the light on the painting's digits, and the fireplace's two logs open it on the music box.
        pilot.FollowRoute(Scene1Layout.KitchenInside, Scene1Layout.CorridorAtSideDoors, Scene1Layout.HallCentre, Scene1Layout.BeforeLivingRoom, Scene1Layout.LivingRoomInside);
        pilot.Aim(Scene1LivingRoom.LightSwitchAt);
        pilot.Press(Key.E);
        host.Tick(2);
        var libraryCode = ReadPaintedDigits();
        pilot.FollowRoute(Scene1Layout.LivingRoomMiddle, Scene1LivingRoom.BeforeFireplace);
        foreach (var log in Scene1LivingRoom.LogsAt)
        {
            pilot.Aim(log);
            pilot.Press(Key.E);
            host.Tick(2);
        }
        host.TickSeconds(1.8f);
        pilot.Aim(Scene1LivingRoom.MusicBoxAt);
        pilot.Press(Key.E);
        host.Tick(2);
        Assert.Contains(Scene1Ids.MusicBox, inventory.currentItemList);

        // The library: its keypad takes the painting's code; the crowbar lies on the reading table.
        pilot.FollowRoute(Scene1Layout.LivingRoomMiddle, Scene1Layout.LivingRoomInside, Scene1Layout.BeforeLivingRoom,
            Scene1Layout.HallCentre, Scene1Layout.BeforeLibraryDoor);
        TypeCode(host, pilot, GameObject.Find("LibraryKeypad")!, libraryCode);
        host.TickSeconds(1.2f);
        Assert.True(DoorNamed("LibraryDoor").isOpen, $"the painting's code {libraryCode} did not open the library");
        pilot.FollowRoute(Scene1Layout.LibraryInside, Scene1Layout.LibraryMiddle);
        pilot.Aim(Scene1Library.CrowbarAt);
        pilot.Press(Key.E);
        host.Tick(2);
        Assert.Contains(Scene1Ids.Crowbar, inventory.currentItemList);

        // The study: the chalked code on the wall opens the safe, and the film reel is taken from it.
        pilot.FollowRoute(Scene1Layout.BeforeStudyDoor, Scene1Layout.StudyInside);
        var chalk = GameObject.Find("SafeCodeText")!;
        pilot.Aim(chalk.Transform.Position);
        host.Runtime.Render.UpdateVisibility(16f / 9f);
        var safeCode = chalk.GetComponent<Engine.Rendering.TextMesh>()!.Text;
        // Seeing the code brings up an advert card a second later; the player closes it.
        host.TickSeconds(1.5f);
        CloseAnyCard(host);
        pilot.FollowRoute(Scene1Study.BeforeSafe);
        TypeCode(host, pilot, GameObject.Find("SafeKeypad")!, safeCode);
        host.TickSeconds(1.2f);
        Assert.True(DoorNamed("SafeDoor").isOpen, $"the chalked code {safeCode} did not open the safe");
        pilot.Aim(GameObject.Find("FilmReel")!.Transform.Position);
        pilot.Press(Key.E);
        host.Tick(2);
        Assert.Contains(Scene1Ids.FilmReel, inventory.currentItemList);
        // The spider that dropped in the library stands in the way out: the player stamps on it.
        pilot.FollowRoute(Scene1Layout.StudyInside, Scene1Layout.BeforeStudyDoor, Scene1Layout.LibraryMiddle);
        if (GameObject.Find("HorridSpider") is { } spider)
        {
            pilot.Aim(spider.Transform.Position + new Vector3(0, 0.25f, 0));
            pilot.Press(Key.E);
            host.TickSeconds(3f);
            Assert.False(spider.Alive(), "the spider in the way out of the library could not be stamped on");
        }
        pilot.FollowRoute(Scene1Layout.LibraryInside, Scene1Layout.BeforeLibraryDoor);
    }

    private void TheUpstairs()
    {
        pilot.FollowRoute(Scene1Layout.HallCentre, BeforeTheStairs, FootOfTheStairs, TopOfTheStairs, Up(8.4f, -5.5f));

        // The reel on the projector.
        pilot.FollowRoute(BeforeTheProjectorDoor, InTheProjectorRoom);
        UseOn(host, pilot, GameObject.Find("Projector")!.Transform.Position, Scene1Ids.FilmReel);
        host.Tick(10);
        Assert.DoesNotContain(Scene1Ids.FilmReel, InventoryManager.Instance!.currentItemList);

        // The crowbar on the boarded wall opens the crying room.
        pilot.FollowRoute(BeforeTheProjectorDoor, BeforeTheBoardedWall);
        UseOn(host, pilot, GameObject.Find("BoardedWall")!.Transform.Position + new Vector3(0, 0.2f, 0), Scene1Ids.Crowbar);
        for (var i = 0; i < 600 && GameObject.FindObjectOfType<CryingGirlPic>() is null; i++) host.Tick();
        Assert.True(IsLoaded(CryingRoomScene.Name), "the crowbar did not open the crying room");
        host.TickSeconds(1f);

        // The three offerings free the girl's soul; the boards to the killing room fall and the knife shows.
        pilot.FollowRoute(InTheCryingRoom, BeforeThePicture);
        var picture = GameObject.FindObjectOfType<CryingGirlPic>()!;
        foreach (var offering in new[] { Scene1Ids.TeddyBear, Scene1Ids.MusicBox, Scene1Ids.Candle })
            UseOn(host, pilot, PictureCentre, offering);
        Assert.Equal(3, picture.tempCount);
        host.TickSeconds(3.1f);
        var knife = picture.activateObj[0];
        Assert.True(knife.ActiveInHierarchy);
        pilot.Aim(knife.Transform.Position);
        pilot.Press(Key.E);
        host.Tick(2);
        Assert.Contains(Scene1Ids.Knife, InventoryManager.Instance!.currentItemList);

        // The brick column, by trying orders until it opens.
        pilot.FollowRoute(BeforeTheColumn);
        var column = GameObject.FindObjectOfType<BrickColumnFrontKillingRoom>()!;
        var bricks = column.GameObject.GetComponentsInChildren<MoveableBrick>().ToArray();
        var door = column.GetComponent<Door>()!;
        foreach (var order in BrickOrders)
        {
            Push(host, pilot, bricks, order);
            host.TickSeconds(2f);
            if (door.isOpen) break;
        }
        Assert.True(door.isOpen, "no order of the bricks opened the column");
        host.TickSeconds(3f);

        // The three ropes: Derazuv is free, the panel shows, and her dialog begins.
        pilot.FollowRoute(InTheKillingRoom, BeforeDerazuv);
        foreach (var rope in new[] { "ChestRope", "LapRope", "AnkleRope" })
            UseOn(host, pilot, GameObject.Find(rope)!.Transform.Position, Scene1Ids.Knife);
        Assert.Equal(3, GameObject.FindObjectOfType<ReleaseManD>()!.tempCount);
    }

    private void TheCellar()
    {
        var player = GameObject.FindWithTag("Player")!;
        // Through the mirror on the landing, out of its twin past the fallen passage.
        pilot.FollowRoute(BasementLayout.BeforeMirror);
        WalkUntil(player, BasementLayout.BeyondMirror with { Z = BasementLayout.LandingMinZ - 3f }, () => player.Transform.Position.Z < BasementLayout.StoreMaxZ);
        host.Tick(10);

        // The revolver from the crate.
        pilot.FollowRoute(BasementLayout.InFrontOfGun);
        pilot.Aim(BasementLayout.GunOnCrate);
        pilot.Press(Key.E);
        host.Tick(2);
        Assert.True(GameObject.Find("Gun")!.ActiveSelf, "the revolver was not taken");

        // Down the hatch to the lower corridor, where the clown is; shot until it falls.
        WalkUntil(player, BasementLayout.Hatch, () => player.Transform.Position.Y < BasementLayout.LowerFloor + 1f);
        host.TickSeconds(0.7f);
        var clown = GameObject.FindObjectOfType<SpawnClown>()!.tempClown!;
        var zerovazav = clown.GetComponent<ClownZerovazav>()!;
        var head = clown.Transform.FindDeep("Head")!;
        var bullets = GameObject.FindObjectOfType<BulletGroup>()!;
        // The wandering clown is followed along the lower corridor until it is near, and each shot is taken only
        // once the sight is on its head: the six bullets are all there are.
        var until = host.Runtime.Clock.Time + 60;
        while (!zerovazav.isDie && host.Runtime.Clock.Time < until && bullets.bullets.Count > 0)
        {
            var near = Vector3.Distance(clown.Transform.Position, player.Transform.Position) < 6f;
            if (!near)
            {
                pilot.WalkTo(clown.Transform.Position, within: 5f, maxSteps: 10);
                continue;
            }
            if (pilot.LookAt(head.Position, 10)) pilot.Press(Key.F);
        }
        Assert.True(zerovazav.isDie, $"the shots missed the clown at {clown.Transform.Position}; {bullets.bullets.Count} bullets left");
        host.TickSeconds(1.5f);

        // Its cellar key, and the cellar door it opens.
        var key = zerovazav.key!;
        pilot.FollowRoute(key.Transform.Position + new Vector3(0f, 0f, 0.9f));
        pilot.Aim(key.Transform.Position);
        pilot.Press(Key.E);
        host.Tick(2);
        Assert.Contains(Scene1Ids.CellarKey, InventoryManager.Instance!.currentItemList);
        pilot.FollowRoute(BasementLayout.BeforeCellarDoor);
        Select(host, Scene1Ids.CellarKey);
        pilot.Aim(BasementLayout.CellarDoor + new Vector3(0f, 1.1f, 0f));
        pilot.Press(Key.E);
    }

    /// <summary>Waits for the dialog to open, then reads it to its end with Next.</summary>
    private void ReadTheDialog(string name, float maxSeconds)
    {
        WaitUntil(() => GameObject.FindObjectOfType<CanvasDialog>() is not null, maxSeconds, $"the dialog {name} never opened");
        var dialog = GameObject.FindObjectOfType<CanvasDialog>()!;
        host.TickSeconds(CanvasDialog.FadeSeconds);
        for (var i = 0; i < 60 && !dialog.IsEnding; i++)
        {
            Assert.True(host.PressButton("NextButton"), $"no Next in the dialog {name}");
            host.Tick();
        }
        Assert.True(dialog.IsEnding, $"the dialog {name} never ended");
    }

    private void WaitForScene(string scene, float maxSeconds) =>
        WaitUntil(() => host.Scenes.ActiveSceneName == scene, maxSeconds, $"the scene {scene} never came; in {host.Scenes.ActiveSceneName}");

    private void WaitUntil(Func<bool> done, float maxSeconds, string failure)
    {
        var frames = (int)(maxSeconds / FrameTime);
        for (var i = 0; i < frames && !done(); i++) host.Tick();
        Assert.True(done(), failure);
    }

    /// <summary>Walks with W towards the point until the condition holds (the walk may end somewhere else: a portal, a hatch).</summary>
    private void WalkUntil(GameObject player, Vector3 towards, Func<bool> done, int maxFrames = 900)
    {
        for (var frame = 0; frame < maxFrames && !done(); frame++)
        {
            var eye = player.Transform.Position.Y + 1.6f;
            var (yaw, _) = pilot.Errors(towards with { Y = eye });
            if (MathF.Abs(yaw) > 4f) pilot.LookAt(towards with { Y = eye }, 3);
            host.Input.SetKey(Key.W, true);
            host.Tick();
        }
        host.Input.SetKey(Key.W, false);
        Assert.True(done(), $"walking towards {towards} never got there; the player is at {player.Transform.Position}");
    }

    private bool IsLoaded(string scene)
    {
        foreach (var s in host.Scenes.LoadedScenes) if (s.Name == scene) return true;
        return false;
    }

    private static GameObject ActivePickUp(int id)
    {
        foreach (var p in GameObject.FindObjectsOfType<PickableObject>())
            if (p.ID == id) return p.GameObject;
        throw new InvalidOperationException($"no item {id} lies anywhere to be taken");
    }
}
