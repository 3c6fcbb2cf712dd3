using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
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
        var hall = new GameObject("BackHallFurniture");
        const float west = -BackHallHalfWidth + WallBuilder.Thickness / 2;
        const float east = BackHallHalfWidth - WallBuilder.Thickness / 2;
        const float north = BackHallMinZ + WallBuilder.Thickness / 2;

        BuildBackDoor(hall, m);

        // Coat hooks on the west wall, an old raincoat on one, boots below.
        Slab.Create("HookRail", hall, new Vector3(west + 0.02f, 1.7f, -16.6f), new Vector3(0.04f, 0.08f, 1.4f), m.Furniture, solid: false);
        Slab.Create("Raincoat", hall, new Vector3(west + 0.1f, 1.25f, -16.2f), new Vector3(0.14f, 0.85f, 0.45f), m.Fabric, solid: false);
        Slab.Create("Coat", hall, new Vector3(west + 0.1f, 1.3f, -17f), new Vector3(0.12f, 0.75f, 0.4f), m.Rug, solid: false);
        foreach (var z in new[] { -16.3f, -16.05f })
            Slab.Create("Boot", hall, new Vector3(west + 0.2f, 0.12f, z), new Vector3(0.26f, 0.24f, 0.1f), m.Iron, solid: false);

        // Shelves along the east wall with jars and tins.
        var shelves = new GameObject("Shelves", hall.Transform);
        shelves.Transform.LocalPosition = new Vector3(east - 0.2f, 0, -16.9f);
        Slab.Create("ShelfBack", shelves, new Vector3(0.19f, 0.9f, 0), new Vector3(0.02f, 1.8f, 1.2f), m.Furniture, solid: false);
        foreach (var side in new[] { -1f, 1f })
            Slab.Create("ShelfSide", shelves, new Vector3(0, 0.9f, side * 0.6f), new Vector3(0.4f, 1.8f, 0.04f), m.Furniture);
        for (var level = 0; level < 4; level++)
        {
            var y = 0.15f + level * 0.5f;
            Slab.Create("Shelf", shelves, new Vector3(0, y, 0), new Vector3(0.4f, 0.03f, 1.2f), m.Furniture);
            for (var i = 0; i < 4; i++)
            {
                var z = -0.45f + i * 0.3f + 0.05f * level;
                var jar = (i + level) % 2 == 0;
                Slab.Part(jar ? "Jar" : "Tin", shelves, new Vector3(-0.02f, y + 0.1f, z),
                    jar ? Meshes.Cylinder(0.055f, 0.17f, 10) : Meshes.Cylinder(0.07f, 0.14f, 10), jar ? m.Porcelain : m.Metal);
            }
        }

        // Crates stacked in the north-west corner, a bucket and a broom leaning on the wall.
        Slab.Create("Crate", hall, new Vector3(west + 0.4f, 0.25f, north + 0.4f), new Vector3(0.6f, 0.5f, 0.6f), m.Furniture);
        var upper = Slab.Create("Crate", hall, new Vector3(west + 0.42f, 0.7f, north + 0.38f), new Vector3(0.5f, 0.4f, 0.5f), m.DoorWood);
        upper.Transform.LocalRotation = MathX.Euler(0, 12f, 0);
        Slab.Part("Bucket", hall, new Vector3(east - 0.35f, 0.15f, -15.6f), Meshes.Cylinder(0.15f, 0.3f, 12), m.Metal);
        var broom = Slab.Part("Broom", hall, new Vector3(east - 0.12f, 0.75f, -15.3f), Meshes.Cylinder(0.015f, 1.5f, 6), m.Furniture);
        broom.Transform.LocalRotation = MathX.Euler(0, 0, 8f);

        Furnishings.Rug(hall, "DoorMat", new Vector3(0, 0, north + 0.45f), 1f, 0.6f, m.Runner);
        Lamps.Bulb(hall, "BackHallLamp", new Vector3(0.3f, Height - 0.35f, -16.8f), 0.3f, 4f, new Color(0.9f, 0.75f, 0.55f));
    }

    /// <summary>The back door in the north wall, with boards nailed across it: it blocks the way and says it will not open.</summary>
    private static void BuildBackDoor(GameObject hall, HouseMaterials m)
    {
        const float inside = BackHallMinZ + WallBuilder.Thickness / 2;
        var leaf = DoorLeaf.Centred(hall, "BackDoor", new Vector3(0, Scene1Doors.LeafHeight / 2, BackHallMinZ), 0f,
            Scene1Doors.LeafWidth, Scene1Doors.LeafHeight, m.DoorWood, m.Brass);
        StuckDoors.Make(leaf, "Back door");
        foreach (var (y, tilt) in new[] { (0.5f, 8f), (1.35f, -6f), (1.8f, 4f) })
        {
            var plank = Slab.Create("Board", hall, new Vector3(0, y, inside + 0.04f), new Vector3(1.35f, 0.14f, 0.03f), m.Furniture, solid: false);
            plank.Transform.LocalRotation = MathX.Euler(0, 0, tilt);
        }
    }
}
