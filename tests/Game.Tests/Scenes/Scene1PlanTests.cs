/*
 * Holds the level's plan file, Levels/scene1.json, against what has to agree with it: the layout
 * constants, the level built from it and the built-in player's ways. Tests that need another plan
 * write an edited copy into a plans folder under DataFolder. One class points the PlanFolder state
 * at that folder before loading, the other lets a PlanWatch poll it while the level is up. Both
 * make the same edits to the Study's x range: [9, 13] becomes [9, 14.5] for a good plan and [9]
 * for a broken one. A good edit then shows in the position of the StudyEast wall, a broken one in
 * the log.
 */
using Greasepaint.Content.Plans;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>The house's plan: the code's names for its measures agree with it, and a designer's edited copy is built as it is, with no rebuild.</summary>
public sealed class Scene1PlanTests : Scene1TestBase
{
    private LevelPlan Plan() => PlanFiles.Read<LevelPlan>(Host.Runtime, "Levels/scene1.json");

    [Fact]
    public void The_layouts_measures_are_the_plans()
    {
        var plan = Plan();
        // Single throws when a name is missing or occurs twice, so renaming a room or doorway in
        // the plan fails here as well.
        RoomPlan Room(string name) => plan.Rooms.Single(r => r.Name == name);
        DoorwayPlan Doorway(string name) => plan.Doorways.Single(d => d.Name == name);
        // Each row gives the smaller and larger X, then the smaller and larger Z. Rooms that share
        // a wall share its constant: the Kitchen ends at -CorridorHalfWidth, where the Corridor
        // begins. The name travels in the compared tuple so that a failure says which room is off,
        // and the numbers must match exactly, with no tolerance.
        foreach (var (room, minX, maxX, minZ, maxZ) in new[]
        {
            ("FrontHall", Scene1Layout.HallMinX, Scene1Layout.HallMaxX, Scene1Layout.HallMinZ, Scene1Layout.HallMaxZ),
            ("Porch", -Scene1Layout.PorchHalfWidth, Scene1Layout.PorchHalfWidth, Scene1Layout.PorchMinZ, Scene1Layout.PorchMaxZ),
            ("Corridor", -Scene1Layout.CorridorHalfWidth, Scene1Layout.CorridorHalfWidth, Scene1Layout.CorridorMinZ, Scene1Layout.CorridorMaxZ),
            ("BackHall", -Scene1Layout.BackHallHalfWidth, Scene1Layout.BackHallHalfWidth, Scene1Layout.BackHallMinZ, Scene1Layout.CorridorMinZ),
            ("Kitchen", Scene1Layout.KitchenMinX, -Scene1Layout.CorridorHalfWidth, Scene1Layout.SideRoomMinZ, Scene1Layout.SideRoomMaxZ),
            ("Bedroom", Scene1Layout.CorridorHalfWidth, Scene1Layout.BedroomMaxX, Scene1Layout.SideRoomMinZ, Scene1Layout.SideRoomMaxZ),
            ("LivingRoom", Scene1Layout.LivingMinX, Scene1Layout.LivingMaxX, Scene1Layout.LivingMinZ, Scene1Layout.LivingMaxZ),
            ("Library", Scene1Layout.LibraryMinX, Scene1Layout.LibraryMaxX, Scene1Layout.LibraryMinZ, Scene1Layout.LibraryMaxZ),
            ("Study", Scene1Layout.StudyMinX, Scene1Layout.StudyMaxX, Scene1Layout.LibraryMinZ, Scene1Layout.LibraryMaxZ),
            ("Stairwell", Scene1UpstairsLayout.StairwellWestX, Scene1UpstairsLayout.CorridorWestX, Scene1UpstairsLayout.StairwellNorthZ, Scene1UpstairsLayout.StairwellSouthZ),
            ("UpperCorridor", Scene1UpstairsLayout.CorridorWestX, Scene1UpstairsLayout.CorridorEastX, Scene1UpstairsLayout.CorridorNorthZ, Scene1UpstairsLayout.CorridorSouthZ),
            ("ProjectorRoom", Scene1UpstairsLayout.ProjectorWestX, Scene1UpstairsLayout.CorridorWestX, Scene1UpstairsLayout.ProjectorNorthZ, Scene1UpstairsLayout.ProjectorSouthZ),
            ("CryingRoom", Scene1UpstairsLayout.CorridorEastX, Scene1UpstairsLayout.EastRoomsEastX, Scene1UpstairsLayout.CryingNorthZ, Scene1UpstairsLayout.CryingSouthZ),
            ("KillingRoom", Scene1UpstairsLayout.CorridorEastX, Scene1UpstairsLayout.EastRoomsEastX, Scene1UpstairsLayout.KillingNorthZ, Scene1UpstairsLayout.KillingSouthZ),
        })
            Assert.Equal((room, minX, maxX, minZ, maxZ), (room, Room(room).X![0], Room(room).X![1], Room(room).Z![0], Room(room).Z![1]));

        // A doorway's At is a single coordinate, compared with a Z in these rows except for
        // ColumnDoorway, where it is an X.
        foreach (var (doorway, at) in new[]
        {
            ("LivingDoorway", Scene1Layout.HallSideDoorZ), ("LibraryDoorway", Scene1Layout.HallSideDoorZ), ("KitchenDoorway", Scene1Layout.SideDoorZ),
            ("BedroomDoorway", Scene1Layout.SideDoorZ), ("StudyDoorway", Scene1Layout.StudyDoorZ), ("StairsDoorway", Scene1UpstairsLayout.StairMidZ),
            ("ProjectorDoorway", Scene1UpstairsLayout.ProjectorDoorZ), ("BoardedDoorway", Scene1UpstairsLayout.BoardedWallZ), ("ColumnDoorway", Scene1UpstairsLayout.ColumnX),
        })
            Assert.Equal((doorway, at), (doorway, Doorway(doorway).At));

        Assert.Equal(Scene1Layout.Height, Room("FrontHall").Height);
        Assert.Equal(Scene1UpstairsLayout.FloorY, Room("UpperCorridor").Floor);
        Assert.Equal(Scene1UpstairsLayout.TopY, Room("Stairwell").Height);
        // Single also demands that the plan has exactly one flight of stairs. Its Foot is a pair,
        // X first and then Z.
        var flight = plan.Stairs.Single();
        Assert.Equal((Scene1UpstairsLayout.StepCount, Scene1UpstairsLayout.StepRun, Scene1UpstairsLayout.FirstStepX, Scene1UpstairsLayout.StairMidZ),
            (flight.Steps, flight.Run, flight.Foot![0], flight.Foot[1]));
        // The opening is exactly as wide as the door's leaf and 0.02 higher, so a change to the
        // leaf's size needs the same change in the plan.
        Assert.Equal((Scene1Doors.LeafWidth, Scene1Doors.LeafHeight + 0.02f), (Doorway("FrontDoorway").Width, Doorway("FrontDoorway").Height));
    }

    [Fact]
    public void A_clown_finds_its_way_into_the_living_room_and_round_it_where_it_had_no_ways_before()
    {
        LoadLevel();
        var spawner = GameObject.FindObjectOfType<Greasepaint.Game.Characters.SpawnClown>()!;
        // Only the kitchen entry is left, so the clown has to leave that room and come in by the
        // living room's doorway, which the path check below asks for by name.
        spawner.positionSpawns.RemoveAll(e => e!.Name != "ClownKitchen");
        spawner.SpawnPrefabClown();
        var clown = spawner.tempClown!;
        clown.GetComponent<Engine.AI.BehaviorTree>()!.Enabled = false;
        Tick();
        var agent = clown.GetComponent<Engine.Navigation.NavAgent>()!;
        var goal = new System.Numerics.Vector3(-6.5f, 0, -3.6f);
        Assert.True(agent.SetDestination(goal));
        Assert.Contains("LivingDoorway.LivingRoom", agent.PathNodes.Select(agent.Graph!.NameOf));
        // At most 2400 frames, 40 seconds at 60 a second; a clown that gets stuck then fails the
        // check below instead of hanging the test.
        for (var i = 0; i < 60 * 40 && !agent.Arrived; i++) Tick();
        Assert.True(agent.Arrived, $"the clown stopped at {clown.Transform.Position}");
    }

    /// <summary>A designer's folder of plans with the house's file in it, edited by <paramref name="edit"/>.</summary>
    private string PlanFolderWith(Func<string, string> edit)
    {
        var folder = Path.Combine(DataFolder, "plans");
        Directory.CreateDirectory(Path.Combine(folder, "Levels"));
        var text = PlanFiles.ReadText(Host.Runtime, "Levels/scene1.json");
        var edited = edit(text);
        // Replace gives the text back unchanged when it finds no match. Without this check, a
        // reworded plan file would leave the test running on the unedited house.
        Assert.NotEqual(text, edited);
        File.WriteAllText(Path.Combine(folder, "Levels", "scene1.json"), edited);
        // The level reads its plan while it loads, so this has to be set before LoadLevel or
        // ContentStart.Load is called.
        Host.Runtime.State<PlanFolder>().Path = folder;
        return folder;
    }

    /// <summary>
    /// Has to match the plan file character for character, spaces included, because the edits below
    /// are plain text replacements.
    /// </summary>
    private const string Study = "\"name\": \"Study\", \"x\": [9, 13]";

    [Fact]
    public void A_wall_moved_in_a_designers_plan_file_is_built_where_the_file_puts_it()
    {
        PlanFolderWith(text => text.Replace(Study, "\"name\": \"Study\", \"x\": [9, 14.5]"));
        LoadLevel();
        var east = GameObject.Find("StudyEast")!.Transform;
        // The wall is an object with pieces as its children, and each piece must stand at the new
        // X, to three decimals.
        Assert.All(east.Children, piece => Assert.Equal(14.5f, piece.Position.X, 3));
        // The render cell is checked apart from the wall, since its box has to grow with the room
        // too.
        var cell = Host.Runtime.Render.Cells.Cells.Single(c => c.Name == "StudyCell");
        Assert.Equal(14.5f, cell.Box.Max.X, 3);
        // The study's floor reaches the moved wall: the player does not fall by it.
        Assert.True(Physics.Raycast(new System.Numerics.Vector3(14.2f, 1f, -4f), -System.Numerics.Vector3.UnitY, out _, 2f));
    }

    [Fact]
    public void A_broken_plan_file_stops_the_level_before_anything_is_built_and_says_where()
    {
        PlanFolderWith(text => text.Replace(Study, "\"name\": \"Study\", \"x\": [9]"));
        // Loaded directly because a Scene1Pilot cannot be made for this level: its constructor
        // throws when there is no player, and here there must be none.
        ContentStart.Load(Host, Scene1Builder.Name, 2);
        // The index counts from zero, so rooms[7] is the eighth room in the file. Putting a room
        // in before the Study changes this text, here and in the watch test.
        Assert.Contains(Engine.Diagnostics.Log.Lines, l => l.Text.Contains("Levels/scene1.json: rooms[7] (Study), x: needs [min, max]", StringComparison.Ordinal));
        Assert.Null(GameObject.Find(PlannedLevel.RoomsRoot));
        Assert.Null(GameObject.FindWithTag(Scene1Ids.PlayerTag));
        Assert.Null(GameObject.Find("FuseBox"));
    }
}

/// <summary>The designer's hot reload: a changed plan file in the watched folder builds the level again; a broken one is logged and the level stays.</summary>
public sealed class PlanWatchTests : Scene1TestBase
{
    [Fact]
    public void A_changed_plan_reloads_the_level_and_a_broken_one_leaves_it_as_it_was()
    {
        var folder = Path.Combine(DataFolder, "plans");
        var file = Path.Combine(folder, "Levels", "scene1.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var text = PlanFiles.ReadText(Host.Runtime, "Levels/scene1.json");
        // An unedited copy is in place before the watch is made, so the first poll has a file to
        // find and no change to report.
        File.WriteAllText(file, text);
        var watch = new PlanWatch(Host.Runtime, folder);
        LoadLevel();
        // Finds the wall again at each call, because a reload builds the level anew and a wall
        // kept from before would be the old one.
        float StudyEastX() => GameObject.Find("StudyEast")!.Transform.GetChild(0).Position.X;
        Assert.Equal(13f, StudyEastX(), 3);
        Assert.False(watch.Poll(0));

        void Write(string edited, int second)
        {
            File.WriteAllText(file, edited);
            // Each write gets its own, later time stamp. Two writes in quick succession could
            // otherwise carry the same one and look like no change.
            File.SetLastWriteTimeUtc(file, new DateTime(2030, 1, 1, 0, 0, second, DateTimeKind.Utc));
        }
        Write(text.Replace("\"name\": \"Study\", \"x\": [9, 13]", "\"name\": \"Study\", \"x\": [9, 14.5]"), 1);
        // Poll takes the time in seconds. At 0.5 less than a second has passed since the look at
        // 0, so it answers false although the file has changed; at 1.1 it looks again and finds
        // the edit.
        Assert.False(watch.Poll(0.5), "looked again within the second");
        Assert.True(watch.Poll(1.1));
        Tick(3);
        Assert.Equal(14.5f, StudyEastX(), 3);

        // Edits the text as first read, not the widened version, so the search for [9, 13] still
        // finds its match.
        Write(text.Replace("\"name\": \"Study\", \"x\": [9, 13]", "\"name\": \"Study\", \"x\": [9]"), 2);
        // 2.2 is more than a second after the look at 1.1, so the false here comes from the broken
        // plan and not from the wait between looks.
        Assert.False(watch.Poll(2.2));
        Tick(3);
        Assert.Contains(Engine.Diagnostics.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error
            && l.Text.Contains("Levels/scene1.json: rooms[7] (Study), x: needs [min, max]", StringComparison.Ordinal));
        // The wall still stands where the last good plan put it, neither back at 13 nor gone.
        Assert.Equal(14.5f, StudyEastX(), 3);
        Assert.NotNull(GameObject.FindWithTag(Scene1Ids.PlayerTag));
    }
}

/// <summary>The built-in player's ways through the house agree with the house's plan.</summary>
public sealed class HouseWaysPlanTests : GameTestBase
{
    [Fact]
    public void Every_place_of_the_built_in_player_is_in_a_room_and_every_way_through_a_door_crosses_that_doors_doorway()
    {
        var plan = PlanFiles.Read<LevelPlan>(Host.Runtime, "Levels/scene1.json");
        var ways = Greasepaint.Content.Autoplay.HouseWays.Build();
        // Checks as well as looks up: a place in no room fails the test at once, so the callers
        // get a real name.
        string RoomOf(int place)
        {
            var at = ways.At(place);
            // The height test tells rooms on different floors apart where they lie over one
            // another on the plan. The 0.05 lets a place sit slightly below its room's floor.
            var room = plan.Rooms.FirstOrDefault(r => HouseGeometry.Holds(r, at.X, at.Z) && at.Y >= r.Floor - 0.05f && at.Y <= r.Floor + r.Height);
            Assert.True(room is not null, $"{ways.NameOf(place)} at {at} is in no room of the plan");
            return room!.Name;
        }
        // Called only for the check inside it; this also covers places that no way through a door
        // touches.
        for (var i = 0; i < ways.Count; i++) RoomOf(i);
        var doors = 0;
        foreach (var way in ways.Ways.Where(w => w.Door is not null))
        {
            doors++;
            // A doorway without a door gives null here and cannot match, as way.Door is not null.
            // Two doorways with the same door name would make SingleOrDefault throw.
            var doorway = plan.Doorways.SingleOrDefault(d => d.Door?.Name == way.Door);
            Assert.True(doorway is not null, $"the way {ways.NameOf(way.From)} - {ways.NameOf(way.To)} goes through '{way.Door}', a door the plan does not have");
            // Both pairs are sorted first, so it does not matter in which direction the way runs
            // or in which order the plan names the rooms.
            Assert.Equal(doorway!.Rooms.Order(), new[] { RoomOf(way.From), RoomOf(way.To) }.Order());
        }
        // Guards the loop above, which would pass without checking anything if no way named a
        // door.
        Assert.True(doors >= 6, $"{doors} ways through doors");
    }
}
