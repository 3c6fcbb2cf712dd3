/*
 * Builds the graph of named standing points and joins that the autoplayer's routes through the
 * house run on. Build first adds the places, then joins them, because a join takes the handles
 * that adding returned; the upper floor follows in the same order and hangs on the lower one
 * through the foot of the stairs. Two joins carry a condition read from the live scene,
 * BoardsAreOff and ColumnIsDown, so the same graph serves before and after those obstacles go.
 */
using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Game.World;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;

namespace Greasepaint.Content.Autoplay;

/// <summary>The house's places and the ways between them, downstairs and up: through its doors, up the stairs, past the boards and the column once they are gone.</summary>
public static class HouseWays
{
    public static readonly Vector3 ByTheKitchenTable = new(-2.6f, 0f, -8f);

    /// <summary>
    /// Returns a new graph on each call. Places without a join between them have no direct way,
    /// however near they are.
    /// </summary>
    public static WayGraph Build()
    {
        var g = new WayGraph();
        // The start's height is set to 0, level with the corridor points and the kitchen table.
        var start = g.Add("Start", PlayerStart with { Y = 0 });
        var hall = g.Add("Hall", HallCentre);
        var fuseBox = g.Add("FuseBox", BeforeFuseBox);
        var beforeLiving = g.Add("BeforeLivingRoom", BeforeLivingRoom);
        var living = g.Add("LivingRoom", LivingRoomInside);
        var livingMiddle = g.Add("LivingRoomMiddle", LivingRoomMiddle);
        var fireplace = g.Add("Fireplace", Scene1LivingRoom.BeforeFireplace);
        var beforeLibrary = g.Add("BeforeLibrary", BeforeLibraryDoor);
        var library = g.Add("Library", LibraryInside);
        var libraryMiddle = g.Add("LibraryMiddle", LibraryMiddle);
        var beforeStudy = g.Add("BeforeStudy", BeforeStudyDoor);
        var study = g.Add("Study", StudyInside);
        var corridorSouth = g.Add("CorridorSouth", new Vector3(0f, 0f, -7.6f));
        var sideDoors = g.Add("SideDoors", CorridorAtSideDoors);
        var corridorNorth = g.Add("CorridorNorth", new Vector3(0f, 0f, -12.3f));
        var kitchen = g.Add("Kitchen", KitchenInside);
        var drawer = g.Add("Drawer", InFrontOfDrawer);
        var table = g.Add("KitchenTable", ByTheKitchenTable);
        var bedroom = g.Add("Bedroom", BedroomInside);

        g.Join(start, hall);
        g.Join(hall, fuseBox);
        g.Join(hall, beforeLiving);
        g.Join(beforeLiving, living);
        g.Join(living, livingMiddle);
        g.Join(livingMiddle, fireplace);
        g.Join(hall, beforeLibrary);
        // A door join also names its door; the plain joins name none.
        g.Join(beforeLibrary, library, WayKind.Door, "LibraryDoor");
        g.Join(library, libraryMiddle);
        g.Join(libraryMiddle, beforeStudy);
        g.Join(beforeStudy, study);
        // The kitchen table is only about 2.6 metres from CorridorSouth, yet the way between them
        // runs KitchenTable, Kitchen, SideDoors, CorridorSouth, and so through KitchenDoor.
        g.Join(hall, corridorSouth);
        g.Join(corridorSouth, sideDoors);
        g.Join(sideDoors, corridorNorth);
        g.Join(sideDoors, kitchen, WayKind.Door, "KitchenDoor");
        g.Join(kitchen, drawer);
        g.Join(kitchen, table);
        g.Join(sideDoors, bedroom, WayKind.Door, "BedroomDoor");

        var beforeStairs = g.Add("BeforeTheStairs", BeforeTheStairs);
        var foot = g.Add("FootOfTheStairs", FootOfTheStairs);
        var top = g.Add("TopOfTheStairs", TopOfTheStairs);
        var landing = g.Add("Landing", Up(8.4f, -5.5f));
        var projectorDoor = g.Add("BeforeTheProjectorDoor", BeforeTheProjectorDoor);
        var projector = g.Add("ProjectorRoom", InTheProjectorRoom);
        var boards = g.Add("BeforeTheBoardedWall", BeforeTheBoardedWall);
        var crying = g.Add("CryingRoom", InTheCryingRoom);
        var picture = g.Add("BeforeThePicture", BeforeThePicture);
        var column = g.Add("BeforeTheColumn", BeforeTheColumn);
        var killing = g.Add("KillingRoom", InTheKillingRoom);
        var derazuv = g.Add("BeforeDerazuv", BeforeDerazuv);

        g.Join(hall, beforeStairs);
        // With this join the stairs can be reached from the start without passing the hall's
        // centre.
        g.Join(start, beforeStairs);
        g.Join(beforeStairs, foot);
        g.Join(foot, top);
        g.Join(top, landing);
        g.Join(landing, projectorDoor);
        g.Join(projectorDoor, projector);
        g.Join(projectorDoor, boards);
        // The method itself is handed over, not its result, so building the graph does not settle
        // the answer. It also counts as open when no BoardedWall with an InteractableObject is
        // found.
        g.Join(boards, crying, open: BoardsAreOff);
        g.Join(crying, picture);
        g.Join(crying, column);
        // Unlike the boards, a column that is not found counts as closed. This is the only join
        // leading to the killing room, and BeforeDerazuv lies beyond it.
        g.Join(column, killing, open: ColumnIsDown);
        g.Join(killing, derazuv);
        return g;
    }

    /// <summary>The crowbar has taken the boards off the crying room's doorway.</summary>
    public static bool BoardsAreOff() =>
        GameObject.Find("BoardedWall")?.GetComponent<InteractableObject>() is not { } boards || boards.IsUsed.Value;

    /// <summary>The brick column before the killing room has sunk.</summary>
    public static bool ColumnIsDown() =>
        GameObject.Find("BrickColumn")?.GetComponent<Door>() is { isOpen: true };
}
