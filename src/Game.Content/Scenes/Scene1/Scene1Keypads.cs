using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// A keypad that guards a door: a small lit pad on the wall (tagged for the keypad ray, named for the HUD), its
/// panel, and the checker that opens the door and remembers it. A solved keypad, on every later start, opens
/// its door again, frees the door of its lock and stops being a keypad. Its look is the Keypad prefab.
/// </summary>
public static class Scene1Keypads
{
    public static KeyPadController Make(GameObject parent, string name, Vector3 at, float yawDegrees, Door door, string guid, int order)
    {
        var look = new PartPlan { Name = name, Prefab = "Keypad", At = [at.X, at.Y, at.Z], Turn = [0, yawDegrees, 0], Tag = KeyPadRay.KeyPadTag };
        var pad = PrefabPlacer.Place(parent, look, PlanMaterials.Of(new GroundFloorMaterials(Scene1Builder.TextureSeed)));

        Targetable.Named(pad.AddComponent<Keypad>(), "Keypad");
        var checker = pad.AddComponent<KeyPadController>();
        checker.guid = guid;
        checker.orderOfPasscode = order;
        checker.characterLim = 4;
        checker.door = door.GameObject;
        checker.keypadModel = pad;
        checker.beep = SoundLibrary.Get("Button");
        checker.denied = SoundLibrary.Get("DoorLocked");
        var audio = pad.AddComponent<AudioSource>();
        audio.SpatialBlend = 1f;
        audio.MaxDistance = 6f;
        var keys = pad.AddComponent<KeyController>();
        var panel = pad.AddComponent<CanvasInteract>();
        panel.keyPadCanvas = KeypadPanel.Build(name + "Panel", keys, checker);

        door.SetDoorID(Scene1Doors.NoItemOpens);
        checker.OnUnlockSuccess.AddListener(() =>
        {
            door.SetDoorID(-1);
            door.OpenDoor();
            pad.Tag = KeyPadController.Untagged;
        });
        return checker;
    }
}
