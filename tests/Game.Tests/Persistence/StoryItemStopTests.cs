using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Content.Scenes.CryingRoom;
using Greasepaint.Content.Scenes.Flow;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.Player;
using Greasepaint.Game.Tests.Scenes;
using Greasepaint.Game.World;
using Greasepaint.Game.Settings;
using Greasepaint.Game.World.CodeLocks;
using Greasepaint.Game.World.Power;
using Greasepaint.Game.World.Puzzles;
using Xunit.Abstractions;

namespace Greasepaint.Game.Tests.Persistence;

/// <summary>
/// The night's story items through stops of the game without a quit: the data folder as a kill right after a
/// write of the save file leaves it, continued in a new run. Wherever the stop falls, every item is in exactly one
/// place: lying in the world, carried, or used.
/// </summary>
public sealed class StoryItemStopTests(ITestOutputHelper output) : Scene1TestBase
{
    /// <summary>One step of the night as the player makes it: an item taken, an item used on a target, or something else.</summary>
    private sealed record Step(string Name, Action<StoryItemStopTests> Play)
    {
        public override string ToString() => Name;
    }

    private static Step Take(int item) => new($"take {item}", t => TakeItem(t.Host, item));

    private static Step Use(int item, string target) => new($"use {item} on {target}", t => UseItem(t.Host, item, target));

    private static readonly Step Pause = new("pause", t => t.Host.Runtime.NotifyApplicationPause(true));

    /// <summary>
    /// The whole night, from a fresh game: every story item taken and used up, a keypad, the brick column, the way
    /// down and pauses on the way (which save the place, the lives, the carried items and the scene).
    /// </summary>
    private static readonly Step[] Night =
    [
        new("the house", t => t.StartTheHouse()),
        new("kitchen drawer", t => Interact(t.Host, "KitchenDrawer")),
        Take(Scene1Ids.BedroomKey),
        Use(Scene1Ids.BedroomKey, "BedroomDoor"),
        Take(Scene1Ids.TeddyBear),
        Take(Scene1Ids.MusicBox),
        Take(Scene1Ids.Candle),
        Pause,
        new("library keypad", t => t.TypeTheCode("LibraryKeypad")),
        Take(Scene1Ids.Crowbar),
        Take(Scene1Ids.FilmReel),
        Use(Scene1Ids.FilmReel, "Projector"),
        Use(Scene1Ids.Crowbar, "BoardedWall"),
        Use(Scene1Ids.TeddyBear, "CryingPicture"),
        Use(Scene1Ids.MusicBox, "CryingPicture"),
        Pause,
        Use(Scene1Ids.Candle, "CryingPicture"),
        Take(Scene1Ids.Knife),
        new("brick column", t => t.OpenTheColumn()),
        Use(Scene1Ids.Knife, "ChestRope"),
        Use(Scene1Ids.Knife, "LapRope"),
        Use(Scene1Ids.Knife, "AnkleRope"),
        new("the cellar", t => t.GoDown()),
        Take(Scene1Ids.CellarKey),
        Pause,
        Use(Scene1Ids.CellarKey, "CellarDoor"),
    ];

    private string StopsFolder => DataFolder + "-stops";

    public override void Dispose()
    {
        base.Dispose();
        try
        {
            Directory.Delete(StopsFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void StartTheHouse()
    {
        LoadLevel();
        Host.TickSeconds(1.2f);
        GameObject.FindObjectOfType<FuseController>()!.PoweredUp();
    }

    private static void TakeItem(HeadlessHost host, int item)
    {
        Pickup(item).OnPickUp();
        host.Tick();
    }

    private static void UseItem(HeadlessHost host, int item, string target)
    {
        InventoryManager.Instance!.ChangeCurrentItem(item);
        Interact(host, target);
        // The wall opened, the crying room comes; the soul freed, the knife shows three seconds later.
        if (target == "BoardedWall") host.TickSeconds(0.5f);
        if (item == Scene1Ids.Candle) host.TickSeconds(3.2f);
    }

    private static void Interact(HeadlessHost host, string target)
    {
        var use = GameObject.Find(target)?.GetComponent<IInteractable>() ?? throw new InvalidOperationException($"nothing named {target} to use");
        use.Interact();
        host.Tick();
    }

    private void TypeTheCode(string pad)
    {
        var keypad = GameObject.Find(pad)!.GetComponentInChildren<KeyPadController>(includeInactive: true)!;
        keypad.codeText!.Text = keypad.validCode!;
        keypad.CheckCode(() => { });
        Host.Tick();
    }

    private void OpenTheColumn()
    {
        var column = GameObject.FindObjectOfType<BrickColumnFrontKillingRoom>()!;
        foreach (var digit in column.passwordString) column.AddToPass(digit - '0');
        Host.TickSeconds(2f);
    }

    /// <summary>As the rescue's dialog ends: the cellar's loading screen, then the cellar.</summary>
    private void GoDown()
    {
        Host.Load(LoadingScenes.Basement);
        for (var i = 0; i < 600 && Host.Scenes.ActiveSceneName != BasementBuilder.Name; i++) Host.Tick();
        Assert.Equal(BasementBuilder.Name, Host.Scenes.ActiveSceneName);
        Host.TickSeconds(1.2f);
    }

    /// <summary>A copy of the item that can be taken: a shown one, else one not yet shown (the key the clown carries).</summary>
    private static PickableObject Pickup(int item)
    {
        PickableObject? hidden = null;
        foreach (var pick in GameObject.FindObjectsOfType<PickableObject>(includeInactive: true))
        {
            if (pick.ID != item) continue;
            if (pick.GameObject.ActiveInHierarchy) return pick;
            hidden ??= pick;
        }
        return hidden ?? throw new InvalidOperationException($"no pick-up of item {item} to take");
    }

    [Fact]
    public void Stopped_right_after_any_write_of_the_night_a_continued_game_has_each_story_item_in_one_place()
    {
        var stops = SaveStops.Watch(Host, StopsFolder);
        var stepOf = new List<Step>();
        foreach (var step in Night)
        {
            var before = stops.Stops.Count;
            step.Play(this);
            Assert.True(stops.Stops.Count > before, $"{step} wrote nothing");
            while (stepOf.Count < stops.Stops.Count) stepOf.Add(step);
        }
        Assert.Equal("0:used,1:used,2:used,3:used,4:used,5:used,6:used,7:used", Scene1StoryItems.Ledger.Describe(Host.Runtime));

        // Every kind of saved state changed somewhere in the night, so each was stopped right after it changed.
        var changed = new HashSet<string>();
        foreach (var stop in stops.Stops) changed.UnionWith(stop.Changed);
        string[] kinds =
        [
            Scene1Guids.ModeSetting, Scene1Guids.PlayerLives, Scene1Savers.PlayerPosition, BasementGuids.PlayerPosition,
            Scene1Savers.Inventory, SaveKeys.SceneName, Scene1BedroomFinds.TeddyBearPlaces, Scene1Library.KeypadGuid,
            Scene1UpstairsGuids.BrickColumn, Scene1Savers.KitchenDrawer,
        ];
        foreach (var key in kinds) Assert.Contains(key, changed);
        foreach (var item in Scene1StoryItems.Ledger.Items)
        {
            Assert.Contains(item.TakenKeys, changed.Contains);
            Assert.All(item.UseKeys, key => Assert.Contains(key, changed));
        }

        foreach (var stop in stops.Stops)
        {
            var items = SaveStops.Continue(stop, Scene1Builder.Name, seconds: 6f);
            var what = $"{stop}, during {stepOf[stop.Number]}";
            output.WriteLine($"{what}: {items}");
            SaveStops.AssertEachInOnePlace(items, what);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_taken_in_a_levels_first_second_is_kept_by_a_stop_right_after_it(bool usedAtOnce)
    {
        LoadLevel();
        Host.TickSeconds(1.2f);
        TakeItem(Host, Scene1Ids.Candle);

        // The same saved game run again: the bedroom key is taken (and used) before the candle is back.
        var first = EngineRuntime.Current;
        using (var again = new HeadlessHost(seed: 2, frameTime: FrameTime, dataDir: DataFolder))
        {
            ContentStart.Load(again, Scene1Builder.Name, 5);
            var stops = SaveStops.Watch(again, StopsFolder);
            TakeItem(again, Scene1Ids.BedroomKey);
            if (usedAtOnce) UseItem(again, Scene1Ids.BedroomKey, "BedroomDoor");
            Assert.True(again.Runtime.Clock.Time < InventorySaveAndLoad.RestoreDelaySeconds, "the level's first second is over");
            again.TickSeconds(1.2f);
            var expected = usedAtOnce ? "0:used,1:world,2:world,3:world,4:carried," : "0:carried,1:world,2:world,3:world,4:carried,";
            Assert.StartsWith(expected, Scene1StoryItems.Ledger.Describe(again.Runtime));

            Assert.NotEmpty(stops.Stops);
            foreach (var stop in stops.Stops)
            {
                var items = SaveStops.Continue(stop, Scene1Builder.Name);
                output.WriteLine($"{stop}: {items}");
                SaveStops.AssertEachInOnePlace(items, stop.ToString());
                Assert.Equal("carried", SaveStops.PlaceOf(items, Scene1Ids.Candle));
                Assert.NotEqual("world", SaveStops.PlaceOf(items, Scene1Ids.BedroomKey));
            }
        }
        EngineRuntime.Current = first;
    }

    [Fact]
    public void The_cellar_key_taken_then_the_game_closed_is_carried_in_the_continued_cellar_and_opens_the_door()
    {
        Stores.Preferences.SetInt(FirstStartGate.WarningSeenKey, 1);
        Stores.Preferences.SetInt(FirstStartGate.BrightnessSetKey, 1);
        ContentStart.Load(Host, LoadingScenes.Basement, 0);
        for (var i = 0; i < 600 && Host.Scenes.ActiveSceneName != BasementBuilder.Name; i++) Host.Tick();
        Host.TickSeconds(1.2f);
        TakeItem(Host, Scene1Ids.CellarKey);
        var player = GameObject.FindWithTag(Scene1Ids.PlayerTag)!;
        var stoodAt = player.Transform.Position + new System.Numerics.Vector3(0.5f, 0, -1f);
        player.Transform.Position = stoodAt;
        Host.Runtime.NotifyApplicationQuit();

        var first = EngineRuntime.Current;
        using (var again = new HeadlessHost(seed: 3, frameTime: FrameTime, dataDir: DataFolder))
        {
            ContentStart.Program(again);
            if (again.Runtime.State<Engine.Ads.AdsManager>().Provider is Engine.Ads.LocalCardAds { Showing: not null }) again.TapKey(Engine.Input.Key.Escape);
            Assert.True(again.PressButton("ContinueButton"), "Continue is greyed");
            for (var i = 0; i < 600 && again.Scenes.ActiveSceneName != BasementBuilder.Name; i++) again.Tick();
            Assert.Equal(BasementBuilder.Name, again.Scenes.ActiveSceneName);
            again.TickSeconds(1.5f);
            Assert.EndsWith(",7:carried", Scene1StoryItems.Ledger.Describe(again.Runtime));
            Assert.True(System.Numerics.Vector3.Distance(stoodAt, GameObject.FindWithTag(Scene1Ids.PlayerTag)!.Transform.Position) < 0.1f);

            UseItem(again, Scene1Ids.CellarKey, "CellarDoor");
            Assert.True(GameObject.Find("CellarDoor")!.GetComponent<Door>()!.isOpen);
            Assert.EndsWith(",7:used", Scene1StoryItems.Ledger.Describe(again.Runtime));
        }
        EngineRuntime.Current = first;
    }
}
