/*
 * Plays the story on one host, then starts another host on the data folder that a stop or a quit
 * left behind and asks the ledger where the items are. SaveStops.Watch collects a stop, with its
 * own folder and the keys that changed, for the writes made after it is called, so it is called
 * before the steps under test. StoryNight supplies those steps and the continued run. A new host
 * takes over the static EngineRuntime.Current, so the earlier runtime is put back once the second
 * one is done.
 */
using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World;
using Greasepaint.Game.Settings;
using Xunit.Abstractions;

namespace Greasepaint.Game.Tests.Persistence;

/// <summary>
/// The night's story items through stops of the game without a quit: the data folder as a kill right after a
/// write of the save file leaves it, continued in a new run. Wherever the stop falls, every item is in exactly one
/// place: lying in the world, carried, or used.
/// </summary>
public sealed class StoryItemStopTests(ITestOutputHelper output) : GameTestBase
{
    /// <summary>
    /// Lies beside the data folder, not in it, so the copies of the stops do not become part of the
    /// data being copied.
    /// </summary>
    private string StopsFolder => DataFolder + "-stops";

    public override void Dispose()
    {
        base.Dispose();
        // A test that watches no stops may leave no such folder; the exception for a missing
        // directory is an IOException and is ignored here.
        try
        {
            Directory.Delete(StopsFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void Stopped_right_after_any_write_of_the_night_a_continued_game_has_each_story_item_in_one_place()
    {
        var stops = SaveStops.Watch(Host, StopsFolder);
        // Runs parallel to the list of stops: the entry at a stop's number is the step that caused
        // it. If the first step leaves 3 stops and the second brings them to 5, entries 3 and 4
        // name the second step.
        var stepOf = new List<StoryNight.Step>();
        foreach (var step in StoryNight.Steps)
        {
            var before = stops.Stops.Count;
            step.Play(Host);
            // A step that writes nothing would have no stop of its own, and the night would be
            // tested less closely than its list of steps suggests.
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
            // One taken key is enough, because an item such as the bear can lie in several places
            // and is taken from one of them. The use keys below must all have changed.
            Assert.Contains(item.TakenKeys, changed.Contains);
            Assert.All(item.UseKeys, key => Assert.Contains(key, changed));
        }

        foreach (var stop in stops.Stops)
        {
            // Runs for the default six seconds, long enough for the crying room's offerings to
            // come back after the wall is restored.
            var items = StoryNight.Continue(stop.Folder);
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
        // Leaves a saved game in which the candle is carried; the second run has to bring it back
        // beside the key.
        StoryNight.StartTheHouse(Host);
        StoryNight.TakeItem(Host, Scene1Ids.Candle);

        // The same saved game run again: the bedroom key is taken (and used) before the candle is back.
        var first = EngineRuntime.Current;
        using (var again = new HeadlessHost(seed: 2, frameTime: FrameTime, dataDir: DataFolder))
        {
            ContentStart.Load(again, Scene1Builder.Name, 5);
            var stops = SaveStops.Watch(again, StopsFolder);
            StoryNight.TakeItem(again, Scene1Ids.BedroomKey);
            if (usedAtOnce) StoryNight.UseItem(again, Scene1Ids.BedroomKey, "BedroomDoor");
            // Guards the premise: had the restore already run, the key would be taken after it and
            // the test would pass without trying the early case.
            Assert.True(again.Runtime.Clock.Time < InventorySaveAndLoad.RestoreDelaySeconds, "the level's first second is over");
            // Carries the run past the restore, which must add the candle without dropping the key
            // or bringing back a used one.
            again.TickSeconds(1.2f);
            var expected = usedAtOnce ? "0:used,1:world,2:world,3:world,4:carried," : "0:carried,1:world,2:world,3:world,4:carried,";
            Assert.StartsWith(expected, Scene1StoryItems.Ledger.Describe(again.Runtime));

            Assert.NotEmpty(stops.Stops);
            foreach (var stop in stops.Stops)
            {
                // Three seconds cover the one-second restore; the wall is not opened in this game,
                // so there is no crying room to wait for.
                var items = StoryNight.Continue(stop.Folder, seconds: 3f);
                output.WriteLine($"{stop}: {items}");
                SaveStops.AssertEachInOnePlace(items, stop.ToString());
                Assert.Equal("carried", SaveStops.PlaceOf(items, Scene1Ids.Candle));
                // Carried and used are both right here, since a stop can fall between taking the
                // key and using it.
                Assert.NotEqual("world", SaveStops.PlaceOf(items, Scene1Ids.BedroomKey));
            }
        }
        EngineRuntime.Current = first;
    }

    [Fact]
    public void The_cellar_key_taken_then_the_game_closed_is_carried_in_the_continued_cellar_and_opens_the_door()
    {
        // With both first-start screens marked as done, the second run comes to the menu and its
        // Continue button.
        Stores.Preferences.SetInt(FirstStartGate.WarningSeenKey, 1);
        Stores.Preferences.SetInt(FirstStartGate.BrightnessSetKey, 1);
        StoryNight.Boot(Host);
        StoryNight.GoDown(Host);
        StoryNight.TakeItem(Host, Scene1Ids.CellarKey);
        var player = GameObject.FindWithTag(Scene1Ids.PlayerTag)!;
        // About 1.1 away from where the player stood, well beyond the 0.1 allowed below, so a
        // player put back at the old spot would fail the test.
        var stoodAt = player.Transform.Position + new System.Numerics.Vector3(0.5f, 0, -1f);
        player.Transform.Position = stoodAt;
        Host.Runtime.NotifyApplicationQuit();

        var first = EngineRuntime.Current;
        using (var again = new HeadlessHost(seed: 3, frameTime: FrameTime, dataDir: DataFolder))
        {
            ContentStart.Program(again);
            // A card may be showing over the menu; it is closed before Continue is pressed.
            if (again.Runtime.State<Engine.Ads.AdsManager>().Provider is Engine.Ads.LocalCardAds { Showing: not null }) again.TapKey(Engine.Input.Key.Escape);
            Assert.True(again.PressButton("ContinueButton"), "Continue is greyed");
            // Ends when the cellar is active or after 600 ticks; the assertion below tells the two
            // apart.
            for (var i = 0; i < 600 && again.Scenes.ActiveSceneName != BasementBuilder.Name; i++) again.Tick();
            Assert.Equal(BasementBuilder.Name, again.Scenes.ActiveSceneName);
            // Longer than the second that savers wait before they restore the inventory and the
            // place.
            again.TickSeconds(1.5f);
            Assert.EndsWith(",7:carried", Scene1StoryItems.Ledger.Describe(again.Runtime));
            Assert.True(System.Numerics.Vector3.Distance(stoodAt, GameObject.FindWithTag(Scene1Ids.PlayerTag)!.Transform.Position) < 0.1f);

            StoryNight.UseItem(again, Scene1Ids.CellarKey, "CellarDoor");
            Assert.True(GameObject.Find("CellarDoor")!.GetComponent<Door>()!.isOpen);
            Assert.EndsWith(",7:used", Scene1StoryItems.Ledger.Describe(again.Runtime));
        }
        EngineRuntime.Current = first;
    }
}
