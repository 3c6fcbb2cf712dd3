/*
 * Adds five cells to the plan and links them to the caller's hall as a chain: hall, stairwell,
 * corridor, then either the projector room or the crying room, with the killing room reached only
 * through the latter.
 */
using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering.Visibility;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The upper floor as cells: the two-storey stairwell off the hall, the upstairs corridor, and the rooms off it,
/// with their doorways (the boarded wall, the brick column) as portals.
/// </summary>
public static class Scene1UpstairsCells
{
    public static void Build(CellPlan plan, Cell hall)
    {
        const float inside = WallBuilder.Thickness / 2;
        // Layout coordinates are wall centre lines, so half a wall is taken off each side; height
        // starts at 0 because the stairs climb from the hall floor.
        var well = plan.Space("Stairwell", new Bounds(new Vector3(StairwellWestX + inside, 0, StairwellNorthZ + inside),
            new Vector3(CorridorWestX - inside, TopY, StairwellSouthZ - inside)));
        var corridor = plan.Room("UpperCorridor", CorridorWestX, CorridorEastX, CorridorNorthZ, CorridorSouthZ, FloorY);
        var projector = plan.Room("ProjectorRoom", ProjectorWestX, CorridorWestX, ProjectorNorthZ, ProjectorSouthZ, FloorY);
        var crying = plan.Room("CryingRoom", CorridorEastX, EastRoomsEastX, CryingNorthZ, CryingSouthZ, FloorY);
        var killing = plan.Room("KillingRoom", CorridorEastX, EastRoomsEastX, KillingNorthZ, KillingSouthZ, FloorY);

        plan.DoorwayAlongZ(hall, well, Scene1Layout.HallMaxX, Scene1Layout.HallMinZ, Scene1Upstairs.HallDoorway);
        // The stairwell's whole open end is the portal, a box with no depth in X, starting at the
        // upper floor.
        plan.Doorway(well, corridor, new Bounds(new Vector3(CorridorWestX, FloorY, StairwellNorthZ + inside),
            new Vector3(CorridorWestX, TopY, StairwellSouthZ - inside)));
        // Door offsets run from the wall's north end: -9 - (-17) = 8 m.
        plan.DoorwayAlongZ(corridor, projector, CorridorWestX, CorridorNorthZ, Opening.Door(ProjectorDoorZ - CorridorNorthZ), floorY: FloorY);
        plan.DoorwayAlongZ(corridor, crying, CorridorEastX, CorridorNorthZ, Opening.Door(BoardedWallZ - CorridorNorthZ), floorY: FloorY);
        // This wall runs along X, so the offset starts at its west end: 11.3 - 9.3 = 2 m.
        plan.DoorwayAlongX(crying, killing, CryingNorthZ, CorridorEastX, Opening.Door(ColumnX - CorridorEastX), "BrickColumn", FloorY);
    }
}
