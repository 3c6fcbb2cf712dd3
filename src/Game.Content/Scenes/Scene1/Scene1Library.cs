using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The library east of the hall, behind a door that only its keypad opens (the code is on the living room's
/// painting): shelves of books, a reading table with the crowbar, and the places of the spider and of the note.
/// </summary>
public static class Scene1Library
{
    public const string DoorGuid = "d3e8a1f4-6b2c-4f7e-8a95-0c4b1d7e2f63";
    public const string KeypadGuid = "7a4c9e2b-1f63-4d8a-b057-3e9f6c1a8d24";

    /// <summary>Where the crowbar lies on the reading table.</summary>
    public static readonly Vector3 CrowbarAt = new(6f, 0.83f, -3.6f);

    public static KeyPadController Build(PlannedLevel plan, HouseMaterials m)
    {
        // Its floor, ceiling and walls are the house's plan.

        var library = new GameObject("LibraryFurniture");
        // The door from the hall: hinged on its north edge, it swings into the library once the code is right.
        var leaf = DoorLeaf.Hinged(library, "LibraryDoor", new Vector3(HallMaxX, 0, HallSideDoorZ - Opening.DoorWidth / 2), -90f,
            Scene1Doors.LeafWidth, Scene1Doors.LeafHeight, m.DoorWood, m.Brass);
        var door = DoorMaker.Make(leaf, DoorGuid, "Library door", Door.DoorActionType.LerpRotation);
        door.ToRotation = Vector3.Zero;
        var pad = Scene1Keypads.Make(library, "LibraryKeypad", new Vector3(HallMaxX - WallBuilder.Thickness / 2 - 0.02f, 1.3f, HallSideDoorZ + 0.95f),
            -90f, door, KeypadGuid, 1);

        BuildShelves(library, m);
        Furnishings.Table(library, "ReadingTable", new Vector3(6f, 0, -3.6f), new Vector3(1.4f, 0.78f, 0.8f), m.Furniture);
        Furnishings.Chair(library, "ReadingChair", new Vector3(6f, 0, -2.95f), Vector3.UnitZ, m.Furniture);

        var crowbar = new GameObject("Crowbar", library.Transform);
        crowbar.Transform.LocalPosition = CrowbarAt;
        crowbar.Transform.LocalRotation = MathX.Euler(0, 30, 0);
        Slab.AddLook(crowbar, Meshes.Box(new Vector3(0.7f, 0.025f, 0.025f)), m.Iron);
        Slab.Part("Claw", crowbar, new Vector3(0.36f, 0.03f, 0), Meshes.Box(new Vector3(0.04f, 0.08f, 0.025f)), m.Iron);
        Pickups.Make(crowbar, Scene1Ids.Crowbar, "Crowbar", "You took the crowbar", new Vector3(0.75f, 0.15f, 0.2f));

        // Marked places for what comes later: the spider that drops from the ceiling by the shelves, and the note
        // the note viewer shows (built with the creatures and the notes).
        var spider = new GameObject("SpiderPlace", library.Transform);
        spider.Transform.LocalPosition = new Vector3(4.2f, Height - 0.1f, -5.3f);
        var note = new GameObject("LibraryNotePlace", library.Transform);
        note.Transform.LocalPosition = new Vector3(5.6f, 0.8f, -3.75f);

        // The window on the front, behind the reading table.
        Scene1Windows.Build(library, "LibraryWindow", new Vector3(6f, 1.55f, LibraryMaxZ - WallBuilder.Thickness / 2), -Vector3.UnitZ, m,
            moon: 1.8f, range: 8.8f);

        var lamp = Lamps.Bulb(library, "LibraryLamp", new Vector3(6f, Height - 0.35f, -4.2f), 0.55f, 5f, new Color(1f, 0.82f, 0.6f));
        Scene1Power.Wire(lamp);
        return pad;
    }

    private static void BuildShelves(GameObject library, HouseMaterials m)
    {
        var inner = LibraryMinZ + WallBuilder.Thickness / 2;
        var spines = new[] { m.Fabric, m.Portrait, m.Rug, m.DoorWood };
        for (var s = 0; s < 3; s++)
        {
            var x = 4.2f + s * 1.6f;
            var shelf = Slab.Create("Bookshelf", library, new Vector3(x, 1.1f, inner + 0.2f), new Vector3(1.4f, 2.2f, 0.36f), m.Furniture);
            for (var row = 0; row < 4; row++)
            for (var b = 0; b < 9; b++)
            {
                var tall = 0.22f + 0.04f * ((b * 7 + row * 3 + s) % 3);
                Slab.Part("Book", shelf, new Vector3(-0.6f + b * 0.14f, -0.8f + row * 0.5f + tall / 2, 0.19f),
                    Meshes.Box(new Vector3(0.1f, tall, 0.04f)), spines[(b + row + s) % spines.Length]);
            }
        }
    }
}
