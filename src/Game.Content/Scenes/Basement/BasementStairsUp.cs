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

    private const float RailHeight = 0.95f;

    /// <summary>The storeroom's floor, open over the whole flight, and its ceiling.</summary>
    public static void BuildStoreroom(GameObject cellar, CellarMaterials m)
    {
        var room = new GameObject("Storeroom", cellar.Transform);
        const float t = RoomShell.SlabThickness;
        FloorPiece(room, "Floor", StairsMaxX, StoreMaxX, StoreMinZ, StoreMaxZ, m);
        FloorPiece(room, "FloorSouthOfStairs", StairsMinX, StairsMaxX, StairsTopZ, StoreMaxZ, m);
        Slab.Create("Ceiling", room, new Vector3((StoreMinX + StoreMaxX) / 2, Height + t / 2, (StoreMinZ + StoreMaxZ) / 2),
            new Vector3(StoreMaxX - StoreMinX, t, StoreMaxZ - StoreMinZ), m.Ceiling);

        // A railing on the open side; the north wall closes the far end, and the south side is where the stairs come up.
        var rail = new GameObject("StairsRailing", room.Transform);
        const float railX = StairsMaxX - 0.05f;
        Railing(rail, "East", new Vector3(railX, 0, StoreMinZ + WallBuilder.Thickness / 2), new Vector3(railX, 0, StairsTopZ), m);
    }

    /// <summary>The shaft and its flight, built in the lower level's own frame (its floor at height 0).</summary>
    public static void BuildShaft(GameObject lower, CellarMaterials m)
    {
        const float t = RoomShell.SlabThickness;
        var shaft = new GameObject("StairShaft", lower.Transform);
        var width = StairsMaxX - StairsMinX;
        var cx = StairsMidX;
        Slab.Create("Floor", shaft, new Vector3(cx, -t / 2, (StairShaftMinZ + StairsTopZ) / 2), new Vector3(width, t, StairsTopZ - StairShaftMinZ), m.Floor);
        // Only over the landing: over the flight the shaft is open to the storeroom.
        Slab.Create("Ceiling", shaft, new Vector3(cx, Height + t / 2, (StairShaftMinZ + StairsFootZ) / 2), new Vector3(width, t, StairsFootZ - StairShaftMinZ), m.Ceiling);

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

        var steps = new GameObject("Flight", shaft.Transform);
        const float inner = WallBuilder.Thickness / 2;
        for (var i = 0; i < StairsStepCount; i++)
        {
            var top = StairsStepRise * (i + 1);
            Slab.Create("Step" + i, steps, new Vector3(cx, top / 2, StairsFootZ + StairsStepRun * (i + 0.5f)),
                new Vector3(width - 2 * inner, top, StairsStepRun), m.Wall);
        }

        // A warm bulb just inside the doorway, unlike the corridor's cold ones, and a pale wooden frame round the
        // doorway: from below the hatch the way up shows as a lit opening in the dark brick.
        Lamps.Bulb(shaft, "StairLamp", new Vector3(StairsMaxX - 0.6f, Height - 0.3f, StairDoorZ), 1.3f, 6f, Lamps.WarmBulb);
        DoorFrame(shaft, m);
    }

    private static void DoorFrame(GameObject shaft, CellarMaterials m)
    {
        const float strip = 0.1f;
        var frame = new GameObject("StairDoorFrame", shaft.Transform);
        var face = StairsMaxX + WallBuilder.Thickness / 2 + 0.01f;
        const float half = StairDoorWidth / 2;
        Slab.Create("Head", frame, new Vector3(face, Opening.DoorHeight + strip / 2, StairDoorZ), new Vector3(0.02f, strip, StairDoorWidth + 2 * strip), m.Wood, solid: false);
        foreach (var side in new[] { -1f, 1f })
            Slab.Create("Jamb", frame, new Vector3(face, Opening.DoorHeight / 2, StairDoorZ + side * (half + strip / 2)), new Vector3(0.02f, Opening.DoorHeight, strip), m.Wood, solid: false);
    }

    private static void FloorPiece(GameObject room, string name, float minX, float maxX, float minZ, float maxZ, CellarMaterials m)
    {
        const float t = RoomShell.SlabThickness;
        Slab.Create(name, room, new Vector3((minX + maxX) / 2, -t / 2, (minZ + maxZ) / 2), new Vector3(maxX - minX, t, maxZ - minZ), m.Floor);
    }

    /// <summary>A top rail and a middle rail on posts, from one point on the floor to another.</summary>
    private static void Railing(GameObject parent, string name, Vector3 from, Vector3 to, CellarMaterials m)
    {
        var rail = new GameObject(name, parent.Transform);
        var along = to - from;
        var length = along.Length();
        var mid = (from + to) / 2;
        var size = MathF.Abs(along.X) > MathF.Abs(along.Z) ? new Vector3(length, 0.05f, 0.05f) : new Vector3(0.05f, 0.05f, length);
        Slab.Create("Top", rail, mid + new Vector3(0, RailHeight, 0), size, m.Iron);
        Slab.Create("Middle", rail, mid + new Vector3(0, RailHeight / 2, 0), size, m.Iron);
        var posts = Math.Max(2, (int)MathF.Ceiling(length / 0.9f) + 1);
        for (var i = 0; i < posts; i++)
            Slab.Create("Post" + i, rail, from + along * (i / (float)(posts - 1)) + new Vector3(0, RailHeight / 2, 0), new Vector3(0.05f, RailHeight, 0.05f), m.Iron);
    }
}
