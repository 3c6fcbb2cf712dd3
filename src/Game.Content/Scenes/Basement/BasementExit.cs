using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Core;
using Greasepaint.Game.World;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>The cellar door at the north end of the lower corridor: locked to the cellar key, it opens onto the stairs up to the night.</summary>
public static class BasementExit
{
    public const string NameKey = "Cellar door";
    public const float LeafWidth = Opening.DoorWidth;
    public const float LeafHeight = Opening.DoorHeight - 0.02f;

    public static Door Build(CellarMaterials m)
    {
        var doors = new GameObject("CellarDoors");
        var leaf = DoorLeaf.Hinged(doors, "CellarDoor", CellarDoor + new Vector3(-LeafWidth / 2, 0, 0), 0f, LeafWidth, LeafHeight, m.Wood, m.Iron);
        var door = DoorMaker.Make(leaf, BasementGuids.CellarDoor, NameKey, Door.DoorActionType.LerpRotation);
        door.ID = Scene1.Scene1Ids.CellarKey;
        door.ToRotation = new Vector3(0, 100, 0);
        door.LockedSound = SoundLibrary.Get("DoorLocked");
        var escape = doors.AddComponent<EscapeDialog>();
        door.OnOpen.AddListener(escape.Begin);
        return door;
    }
}
