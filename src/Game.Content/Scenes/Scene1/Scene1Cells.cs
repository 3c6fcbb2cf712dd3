using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Mathematics;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The rooms of the ground floor as cells and their doorways as portals, so a room is drawn only while it can be
/// seen. A new room is one line here and one line for each of its doorways, in the measures of its walls; the
/// garden and the front of the house stay outside every cell. Built after the rooms and their doors.
/// </summary>
public static class Scene1Cells
{
    public static void Build(PlannedLevel level)
    {
        const float cw = CorridorHalfWidth;
        const float bw = BackHallHalfWidth;
        var plan = new CellPlan("Cells", Height);

        var hall = plan.Room("FrontHall", HallMinX, HallMaxX, HallMinZ, HallMaxZ);
        var corridor = plan.Room("Corridor", -cw, cw, CorridorMinZ, CorridorMaxZ);
        var kitchen = plan.Room("Kitchen", KitchenMinX, -cw, SideRoomMinZ, SideRoomMaxZ);
        var bedroom = plan.Room("Bedroom", cw, BedroomMaxX, SideRoomMinZ, SideRoomMaxZ);
        var backHall = plan.Room("BackHall", -bw, bw, BackHallMinZ, CorridorMinZ);
        var living = plan.Room("LivingRoom", LivingMinX, LivingMaxX, LivingMinZ, LivingMaxZ);
        var library = plan.Room("Library", LibraryMinX, LibraryMaxX, LibraryMinZ, LibraryMaxZ);
        var study = plan.Room("Study", StudyMinX, StudyMaxX, LibraryMinZ, LibraryMaxZ);
        // The porch reaches down to the garden and out under the eaves; it is open to the outside on three sides.
        var porch = plan.Space("Porch", new Bounds(new Vector3(-PorchHalfWidth, -GardenDrop, PorchMinZ), new Vector3(PorchHalfWidth, Height, PorchMaxZ)));

        plan.DoorwayAlongX(hall, porch, HallMaxZ, HallMinX, Opening.Door(-HallMinX), "FrontDoor");
        plan.DoorwayAlongX(hall, corridor, HallMinZ, HallMinX, new Opening(-HallMinX, 2 * cw - 0.3f, 2.3f));
        plan.DoorwayAlongZ(corridor, kitchen, -cw, CorridorMinZ, Opening.Door(SideDoorZ - CorridorMinZ), "KitchenDoor");
        plan.DoorwayAlongZ(corridor, bedroom, cw, CorridorMinZ, Opening.Door(SideDoorZ - CorridorMinZ), "BedroomDoor");
        plan.DoorwayAlongX(corridor, backHall, CorridorMinZ, -bw, Opening.Door(bw), "StairwellDoor");
        // The back hall's back door is nailed shut: no doorway to the yard.
        plan.DoorwayAlongZ(hall, living, HallMinX, HallMinZ, Opening.Door(HallSideDoorZ - HallMinZ));
        plan.DoorwayAlongZ(hall, library, HallMaxX, HallMinZ, Opening.Door(HallSideDoorZ - HallMinZ), "LibraryDoor");
        plan.DoorwayAlongZ(library, study, LibraryMaxX, LibraryMinZ, Opening.Door(StudyDoorZ - LibraryMinZ));
        Scene1UpstairsCells.Build(plan, hall);

        const float w = PorchHalfWidth;
        plan.Doorway(porch, null, new Bounds(new Vector3(-w, -GardenDrop, PorchMaxZ), new Vector3(w, Height, PorchMaxZ)));
        plan.Doorway(porch, null, new Bounds(new Vector3(-w, -GardenDrop, PorchMinZ), new Vector3(-w, Height, PorchMaxZ)));
        plan.Doorway(porch, null, new Bounds(new Vector3(w, -GardenDrop, PorchMinZ), new Vector3(w, Height, PorchMaxZ)));
    }
}
