using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The library east of the hall, behind a door that only its keypad opens (the code is on the living room's
/// painting): shelves of books, a reading table with the crowbar, and the places of the spider and of the note,
/// all where the house's plan puts them.
/// </summary>
public static class Scene1Library
{
    public const string DoorGuid = "d3e8a1f4-6b2c-4f7e-8a95-0c4b1d7e2f63";
    public const string KeypadGuid = "7a4c9e2b-1f63-4d8a-b057-3e9f6c1a8d24";

    public static KeyPadController Build(PlannedLevel plan, HouseMaterials m)
    {
        // Its floor, ceiling and walls are the house's plan.
        var library = plan.BuildThing("LibraryFurniture");

        // The door from the hall: hinged on its north edge, it swings into the library once the code is right.
        var leaf = DoorLeaf.Hinged(library, "LibraryDoor", new Vector3(HallMaxX, 0, HallSideDoorZ - Opening.DoorWidth / 2), -90f,
            Scene1Doors.LeafWidth, Scene1Doors.LeafHeight, m.DoorWood, m.Brass);
        var door = DoorMaker.Make(leaf, DoorGuid, "Library door", Door.DoorActionType.LerpRotation);
        door.ToRotation = Vector3.Zero;
        var pad = Scene1Keypads.Make(library, "LibraryKeypad", new Vector3(HallMaxX - WallBuilder.Thickness / 2 - 0.02f, 1.3f, HallSideDoorZ + 0.95f),
            -90f, door, KeypadGuid, 1);

        // The window on the front, behind the reading table.
        Scene1Windows.Build(library, "LibraryWindow", new Vector3(6f, 1.55f, LibraryMaxZ - WallBuilder.Thickness / 2), -Vector3.UnitZ, m,
            moon: 1.8f, range: 8.8f);

        Scene1Power.Wire(plan, "LibraryLamp");
        return pad;
    }
}
