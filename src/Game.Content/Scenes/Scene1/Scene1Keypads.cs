using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// A keypad that guards a door: a small lit pad on the wall (tagged for the keypad ray, named for the HUD), its
/// panel, and the checker that opens the door and remembers it. A solved keypad, on every later start, opens
/// its door again, frees the door of its lock and stops being a keypad.
/// </summary>
public static class Scene1Keypads
{
    private static readonly Material PadFace = new(new Color(0.12f, 0.13f, 0.12f)) { Name = "KeypadFace" };
    private static readonly Material PadKeys = new(new Color(0.5f, 0.9f, 0.55f)) { Name = "KeypadKeys", EmissionColor = new Color(0.08f, 0.22f, 0.1f) };

    public static KeyPadController Make(GameObject parent, string name, Vector3 at, float yawDegrees, Door door, string guid, int order)
    {
        var pad = new GameObject(name, parent.Transform) { Tag = KeyPadRay.KeyPadTag };
        pad.Transform.LocalPosition = at;
        pad.Transform.LocalRotation = MathX.Euler(0, yawDegrees, 0);
        Slab.AddLook(pad, Meshes.Box(new Vector3(0.14f, 0.2f, 0.03f)), PadFace);
        for (var row = 0; row < 4; row++)
        for (var column = 0; column < 3; column++)
            Slab.Part("Key", pad, new Vector3(-0.04f + column * 0.04f, 0.045f - row * 0.035f, 0.018f), Meshes.Box(new Vector3(0.028f, 0.024f, 0.01f)), PadKeys);
        pad.AddComponent<BoxCollider>().Size = new Vector3(0.22f, 0.28f, 0.08f);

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
