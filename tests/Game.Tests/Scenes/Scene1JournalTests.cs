/*
 * Follows what the journal and the map learn as the player reads, looks, tries doors and walks.
 * OpenJournal and CloseJournal press the same key and check the open and paused states, so calls
 * to them must alternate. OpenJournal returns the texts on show, and the tests compare these with
 * localized strings and with codes read from the scene. The last test also ends the session and
 * starts a second host on the same data folder, to see what was kept.
 */
using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Guidance;
using Greasepaint.Game.Guidance.Journal;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>The journal and the map in the house, played through the player's keys.</summary>
public sealed class Scene1JournalTests : Scene1TestBase
{
    private static JournalView View => GameObject.FindObjectOfType<JournalView>(true)!;

    /// <summary>
    /// Single throws when no room or more than one has the id, so a duplicate shows up here and not
    /// as a wrong cover.
    /// </summary>
    private static MapRoom Room(string id) => GameObject.FindObjectsOfType<MapRoom>(true).Single(r => r.roomId == id);

    private string[] OpenJournal()
    {
        Host.TapKey(Key.N);
        Assert.True(View.IsOpen);
        Assert.True(GameController.isPaused.Value);
        var notes = View.noteButtons.Where(b => b.GameObject.ActiveSelf).Select(b => b.GameObject.GetComponentInChildren<TextLabel>()!.Text);
        // The order matters to callers: notes come first, in varying number, then clues, items and
        // aim. Counting from the end is therefore steady, and [^2] is the items page with no notes
        // or with five.
        return [.. notes, View.cluesText!.Text, View.itemsText!.Text, View.aimText!.Text];
    }

    private void CloseJournal()
    {
        Host.TapKey(Key.N);
        Assert.False(View.IsOpen);
        Assert.False(GameController.isPaused.Value);
    }

    [Fact]
    public void The_journal_lists_a_note_once_read_and_the_studys_code_once_in_view()
    {
        var pilot = LoadLevel();
        var empty = OpenJournal();
        Assert.Equal(Strings.Get("Journal.Nothing"), View.cluesText!.Text);
        Assert.Equal(Strings.Get("Guide.BedroomKey"), View.aimText!.Text);
        Assert.DoesNotContain(empty, t => t.StartsWith("The lights died", StringComparison.Ordinal));
        CloseJournal();

        GameObject.Find("FusesNote")!.GetComponent<Paper>()!.Interact();
        GameObject.FindObjectOfType<CanvasPaper>()!.ClosePaper();
        Host.Tick();
        // Contains on the array looks for a whole element, so the note's button text must equal
        // this sentence exactly.
        Assert.Contains("The lights died again tonight.", OpenJournal());
        // The note reads again from the journal.
        View.noteButtons[0].OnClick.Invoke();
        Assert.True(GameObject.FindObjectOfType<CanvasPaper>(true)!.IsOpen);
        CloseJournal();
        // The paper was opened from inside the journal, and the one key press has to close both.
        Assert.False(GameObject.FindObjectOfType<CanvasPaper>(true)!.IsOpen);

        // In the study, looking at the wall: the chalked code goes into the journal.
        var code = GameObject.FindObjectOfType<RandomCodeInLibrary>()!.textMesh!.Text;
        GameObject.FindWithTag("Player")!.Transform.Position = Scene1Layout.StudyInside;
        Host.Tick(3);
        pilot.Aim(Scene1Study.CodeTextAt);
        // Gives the clue several frames in view, as being seen is noticed over frames and not at
        // the moment of aiming.
        Host.Tick(8);
        Assert.Contains(Strings.Get("Journal.Clue.Study") + ": " + code, OpenJournal());
    }

    [Fact]
    public void A_carried_item_says_where_it_is_used_once_the_player_has_tried_there()
    {
        LoadLevel();
        var inventory = Game.Inventory.InventoryManager.Instance!;
        inventory.CurrentItem.Value = Scene1Ids.Candle;
        Host.Tick();
        Assert.Contains(Strings.Get("Candle") + " - " + Strings.Get("Journal.NotTried"), OpenJournal());
        CloseJournal();

        // The bedroom door, tried with the candle in hand: locked, and the journal knows the key belongs there.
        var door = DoorNamed("BedroomDoor");
        // The failed try is what teaches the journal about this door. The key's line below then
        // names the door, although the key itself was never used on it.
        door.Interact();
        Assert.False(door.isOpen);
        inventory.CurrentItem.Value = Scene1Ids.BedroomKey;
        Host.Tick();
        var pages = OpenJournal();
        // Here Contains works on one string and looks for a part of it, since the items page now
        // holds two lines, one for the key and one for the candle.
        Assert.Contains(Strings.Get("Bedroom key") + " - " + Strings.Get("Journal.UsedAt") + " " + Strings.Get("Bedroom door"), pages[^2]);
        Assert.Contains(Strings.Get("Candle") + " - " + Strings.Get("Journal.NotTried"), pages[^2]);
    }

    [Fact]
    public void The_paintings_digits_are_copied_only_once_seen_with_the_light_on()
    {
        var pilot = LoadLevel();
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.BeforeLivingRoom, Scene1Layout.LivingRoomInside, Scene1Layout.LivingRoomMiddle);
        pilot.Aim(Scene1LivingRoom.PaintingAt);
        Host.Tick(8);
        var clue = GameObject.FindObjectsOfType<JournalClue>().Single(c => c.clueId == Scene1Memory.PaintingClue);
        // The player already faces the painting here, so only the missing light keeps the clue
        // unseen.
        Assert.False(clue.Seen);

        // The picture light on (as its switch does with the power back): the digits show and are read.
        var digits = GameObject.FindObjectsOfType<CodeNumber>(includeInactive: true);
        // Switches on the object two levels above the digit. The digits had to be searched for
        // with inactive ones included, as they are hidden until then.
        digits[0].Transform.Parent!.Parent!.GameObject.SetActive(true);
        Host.Tick(8);
        Assert.True(clue.Seen);
        // Turns each digit into its character, so 7 becomes '0' + 7 = '7'. They are joined in the
        // order the search returns them, which must match the journal's order.
        var painted = string.Concat(digits.Select(d => (char)('0' + d.Shown)));
        Assert.Contains(Strings.Get("Journal.Clue.Painting") + ": " + painted, OpenJournal());
    }

    [Fact]
    public void The_map_shows_a_room_once_entered_and_keeps_it_after_a_restart()
    {
        var pilot = LoadLevel();
        // An active cover means the room is still unknown. The hall is uncovered from the start,
        // before the player takes a step.
        Assert.False(Room("Hall").cover!.ActiveSelf);
        Assert.True(Room("LivingRoom").cover!.ActiveSelf);
        Assert.True(Room("Kitchen").cover!.ActiveSelf);

        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.BeforeLivingRoom, Scene1Layout.LivingRoomInside, Scene1Layout.LivingRoomMiddle);
        Assert.False(Room("LivingRoom").cover!.ActiveSelf);
        Assert.True(Room("Kitchen").cover!.ActiveSelf);

        // The map shows it with the covers of the unknown rooms over the rest.
        Host.TapKey(Key.M);
        Assert.True(GameObject.FindObjectOfType<CanvasMiniMap>(true)!.IsOpen);
        Host.TapKey(Key.M);

        // Quitting is announced before the shutdown, and the second host shares only the data
        // folder, so an uncovered room there must have come from stored data.
        Host.Runtime.NotifyApplicationQuit();
        Host.Runtime.Shutdown();
        using var second = new HeadlessHost(seed: 2, frameTime: FrameTime, dataDir: DataFolder);
        // The lookups in Room are static, so the current runtime has to be the second one before
        // its scene is loaded and searched.
        EngineRuntime.Current = second.Runtime;
        ContentBoot.Initialize();
        SceneCatalog.RegisterAll(second.Scenes);
        second.Load(Scene1Builder.Name);
        second.Tick(5);
        Assert.False(Room("LivingRoom").cover!.ActiveSelf);
        Assert.False(Room("Hall").cover!.ActiveSelf);
        Assert.True(Room("Kitchen").cover!.ActiveSelf);
        // The study was never entered, so its cover shows that the restart did not simply uncover
        // the whole map.
        Assert.True(Room("Study").cover!.ActiveSelf);
    }
}
