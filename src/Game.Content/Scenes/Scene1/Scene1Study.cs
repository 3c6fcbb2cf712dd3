using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.UI;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;
using Greasepaint.Game.World.Props;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The study beyond the library: a desk, and the safe with the film reel, whose keypad's code is chalked on the
/// north wall. The first time the chalked code comes into view a card flashes over the screen (once per
/// installation).
/// </summary>
public static class Scene1Study
{
    public const string SafeGuid = "4e2b8d71-9c5a-4f30-a6e8-1d7b3c9f0a45";
    public const string SafeKeypadGuid = "b81f3e6a-0d2c-4b97-8e54-6a9c2f1d7e30";

    public static readonly Vector3 CodeTextAt = new(11f, 1.75f, LibraryMinZ + WallBuilder.Thickness / 2 + 0.01f);
    public static readonly Vector3 SafeAt = new(StudyMaxX - WallBuilder.Thickness / 2 - 0.3f, 0f, -3.6f);
    public static readonly Vector3 BeforeSafe = new(SafeAt.X - 1.1f, 0f, SafeAt.Z - 0.15f);

    private static readonly Material Chalk = new(new Color(0.78f, 0.78f, 0.72f)) { Name = "Chalk", Lit = false };

    public static void Build(PlannedLevel plan, HouseMaterials m)
    {
        // Its floor, ceiling and walls are the house's plan.

        var study = new GameObject("StudyFurniture");
        Furnishings.Table(study, "Desk", new Vector3(10.4f, 0, -2.95f), new Vector3(1.3f, 0.76f, 0.6f), m.Furniture);
        Furnishings.Chair(study, "DeskChair", new Vector3(10.4f, 0, -3.6f), -Vector3.UnitZ, m.Furniture);
        Furnishings.Rug(study, "StudyRug", new Vector3(11f, 0, -4.2f), 1.6f, 1.8f, m.Rug);

        var pad = BuildSafe(study, m);

        // The code, chalked large on the wall: the safe's keypad takes it.
        var text = new GameObject("SafeCodeText", study.Transform);
        text.Transform.LocalPosition = CodeTextAt;
        var renderer = text.AddComponent<MeshRenderer>();
        renderer.Material = Chalk;
        var mesh = text.AddComponent<TextMesh>();
        mesh.CharacterSize = 0.22f;
        var code = text.AddComponent<RandomCodeInLibrary>();
        code.textMesh = mesh;
        code.padController = pad;
        code.transition = BuildCard();
        text.AddComponent<OnTriggerVisible>().OnBecomeVisible.AddListener(code.OpenDialog);

        // The window over the desk.
        Scene1Windows.Build(study, "StudyWindow", new Vector3(10.4f, 1.6f, LibraryMaxZ - WallBuilder.Thickness / 2), -Vector3.UnitZ, m,
            moon: 0.8f, range: 5.5f);

        var lamp = Lamps.Bulb(study, "StudyLamp", new Vector3(11f, Height - 0.35f, -4.2f), 0.45f, 4.5f, new Color(1f, 0.75f, 0.55f));
        Scene1Power.Wire(lamp);
    }

    /// <summary>An iron safe with a hinged door and its keypad beside it; the film reel lies inside.</summary>
    private static KeyPadController BuildSafe(GameObject study, HouseMaterials m)
    {
        var safe = new GameObject("Safe", study.Transform);
        safe.Transform.LocalPosition = SafeAt;
        // Faces west (-X): the back against the east wall, the door on the west side.
        const float w = 0.6f, h = 0.7f, d = 0.55f, t = 0.04f;
        Slab.Create("SafeBack", safe, new Vector3(d / 2 - t / 2, h / 2, 0), new Vector3(t, h, w), m.Iron);
        Slab.Create("SafeTop", safe, new Vector3(0, h - t / 2, 0), new Vector3(d, t, w), m.Iron);
        Slab.Create("SafeBottom", safe, new Vector3(0, t / 2, 0), new Vector3(d, t, w), m.Iron);
        Slab.Create("SafeSideNorth", safe, new Vector3(0, h / 2, -w / 2 + t / 2), new Vector3(d, h, t), m.Iron);
        Slab.Create("SafeSideSouth", safe, new Vector3(0, h / 2, w / 2 - t / 2), new Vector3(d, h, t), m.Iron);

        var reel = new GameObject("FilmReel", safe.Transform);
        reel.Transform.LocalPosition = new Vector3(0, 0.14f, 0);
        reel.Transform.LocalRotation = MathX.Euler(0, 0, 90);
        Slab.AddLook(reel, Meshes.Cylinder(0.14f, 0.035f, 20), m.Metal);
        Slab.Part("Hub", reel, new Vector3(0, 0.02f, 0), Meshes.Cylinder(0.03f, 0.02f, 10), m.Brass);
        Pickups.Make(reel, Scene1Ids.FilmReel, "Film reel", "You took the film reel", new Vector3(0.2f, 0.2f, 0.3f));

        // The door: hinged on its south edge, it swings open towards the south wall.
        var leaf = new GameObject("SafeDoor", safe.Transform);
        leaf.Transform.LocalPosition = new Vector3(-d / 2 - 0.02f, 0, w / 2 - t);
        leaf.Transform.LocalRotation = MathX.Euler(0, 90, 0);
        var doorSize = new Vector3(w - 0.02f, h - 0.02f, 0.04f);
        var box = leaf.AddComponent<Engine.Physics.BoxCollider>();
        box.Center = new Vector3(doorSize.X / 2, h / 2, 0);
        box.Size = doorSize;
        Slab.Part("Plate", leaf, box.Center, Meshes.Box(doorSize), m.Iron);
        Slab.Part("Dial", leaf, new Vector3(doorSize.X / 2, h / 2, -0.03f), Meshes.Box(new Vector3(0.1f, 0.1f, 0.02f)), m.Brass);
        var door = DoorMaker.Make(leaf, SafeGuid, "Safe", Door.DoorActionType.LerpRotation);
        door.ToRotation = new Vector3(0, 190, 0);
        door.messageLock = "The safe is locked";

        // The keypad on the wall just above the safe.
        var padAt = new Vector3(StudyMaxX - WallBuilder.Thickness / 2 - 0.02f, 1.15f, SafeAt.Z);
        return Scene1Keypads.Make(study, "SafeKeypad", padAt, -90f, door, SafeKeypadGuid, 2);
    }

    /// <summary>The card that flashes over the screen when the code is first seen.</summary>
    private static Image BuildCard()
    {
        var root = UiKit.Canvas("CanvasFilmAd", 30);
        var fill = UiKit.Fill(root, "Card");
        var card = UiKit.Picture(fill.GameObject, new Color(0.25f, 0.02f, 0.02f, 0f), catchesPointer: false);
        card.Picture = HudPictures.Window;
        fill.GameObject.SetActive(false);
        return card;
    }
}
