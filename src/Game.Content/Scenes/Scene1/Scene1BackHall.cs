using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The back hall behind the door at the end of the corridor: a lumber room of coats, boots, shelves and crates,
/// and the back door to the yard, boarded up from inside; it rattles and will not open.
/// </summary>
public static class Scene1BackHall
{
    public static void Build(PlannedLevel plan, HouseMaterials m)
    {
        var hall = plan.BuildThing("BackHallFurniture");
        BuildBackDoor(hall, m);
    }

    /// <summary>The back door in the north wall, behind the plan's boards: it blocks the way and says it will not open.</summary>
    private static void BuildBackDoor(GameObject hall, HouseMaterials m)
    {
        var leaf = DoorLeaf.Centred(hall, "BackDoor", new Vector3(0, Scene1Doors.LeafHeight / 2, BackHallMinZ), 0f,
            Scene1Doors.LeafWidth, Scene1Doors.LeafHeight, m.DoorWood, m.Brass);
        StuckDoors.Make(leaf, "Back door");
    }
}
