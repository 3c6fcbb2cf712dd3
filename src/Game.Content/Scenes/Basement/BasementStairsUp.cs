using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The stairs from the lower corridor back up to the storeroom, so that a player who dropped through the hatch
/// without the revolver, or spent its bullets, is never shut in down there: the shaft behind a doorway in the
/// corridor's west wall, lit by a bulb of its own, the landing at the flight's foot, the flight climbing south to
/// an opening in the storeroom's floor, and the railing along that opening.
/// </summary>
public static class BasementStairsUp
{
    /// <summary>From the lower corridor's floor to the storeroom's: the shaft's walls close the gap above its ceiling.</summary>
    private const float ShaftDepth = -LowerFloor;

    /// <summary>The storeroom's floor, open over the whole flight, and its ceiling.</summary>
    public static void BuildStoreroom(GameObject room, CellarMaterials m)
    {
        const float t = RoomShell.SlabThickness;
        FloorPiece(room, "Floor", StairsMaxX, StoreMaxX, StoreMinZ, StoreMaxZ, m);
        FloorPiece(room, "FloorSouthOfStairs", StairsMinX, StairsMaxX, StairsTopZ, StoreMaxZ, m);
        Slab.Create("Ceiling", room, new Vector3((StoreMinX + StoreMaxX) / 2, Height + t / 2, (StoreMinZ + StoreMaxZ) / 2),
            new Vector3(StoreMaxX - StoreMinX, t, StoreMaxZ - StoreMinZ), m.Ceiling);
    }

    /// <summary>The shaft's walls round the plan's floor, flight, bulb and door frame, in the lower level's own frame (its floor at height 0).</summary>
    public static void BuildShaft(GameObject shaft, CellarMaterials m)
    {
        var walls = new GameObject("Walls", shaft.Transform);
        WallBuilder.AlongZ(walls, "ShaftWest", StairsMinX, StairShaftMinZ, StairsTopZ, ShaftDepth, m.Wall);
        WallBuilder.AlongX(walls, "ShaftNorth", StairShaftMinZ, StairsMinX, StairsMaxX, Height, m.Wall);
        WallBuilder.AlongX(walls, "ShaftSouth", StairsTopZ, StairsMinX, StairsMaxX, ShaftDepth, m.Wall);
        // Above the corridor's wall and the landing's ceiling, up to the storeroom's floor, round the opening: the lip
        // over the foot stands under the storeroom's north wall.
        var upper = new GameObject("Upper", walls.Transform);
        upper.Transform.LocalPosition = new Vector3(0, Height, 0);
        WallBuilder.AlongZ(upper, "ShaftEastUpper", StairsMaxX, StairsFootZ, StairsTopZ, ShaftDepth - Height, m.Wall);
        WallBuilder.AlongX(upper, "ShaftLip", StairsFootZ, StairsMinX, StairsMaxX, ShaftDepth - Height, m.Wall);
    }

    private static void FloorPiece(GameObject room, string name, float minX, float maxX, float minZ, float maxZ, CellarMaterials m)
    {
        const float t = RoomShell.SlabThickness;
        Slab.Create(name, room, new Vector3((minX + maxX) / 2, -t / 2, (minZ + maxZ) / 2), new Vector3(maxX - minX, t, maxZ - minZ), m.Floor);
    }
}
