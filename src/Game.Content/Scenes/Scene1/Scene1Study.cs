using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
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
    public const string SafeKeypadGuid = "b81f3e6a-0d2c-4b97-8e54-6a9c2f1d7e30";

    /// <summary>Where the code is chalked on the north wall.</summary>
    public static readonly Vector3 CodeTextAt = new(11f, 1.75f, LibraryMinZ + WallBuilder.Thickness / 2 + 0.01f);

    /// <summary>Where a player stands to open the safe (the plan's Safe, by the east wall): a step west of it.</summary>
    public static readonly Vector3 BeforeSafe = new(11.5f, 0f, -3.75f);

    public static void Build(PlannedLevel plan, HouseMaterials m)
    {
        // Its floor, ceiling and walls are the house's plan.
        var study = plan.BuildThing("StudyFurniture");

        // The keypad on the wall just above the safe.
        var safe = plan.Thing("Safe").Transform.LocalPosition;
        var padAt = new Vector3(StudyMaxX - WallBuilder.Thickness / 2 - 0.02f, 1.15f, safe.Z);
        var safeDoor = plan.Thing("SafeDoor").GetComponent<Door>()!;
        var pad = Scene1Keypads.Make(study, "SafeKeypad", padAt, -90f, safeDoor, SafeKeypadGuid, 2);

        // The code, chalked large on the wall: the safe's keypad takes it.
        var text = new GameObject("SafeCodeText", study.Transform);
        text.Transform.LocalPosition = CodeTextAt;
        var renderer = text.AddComponent<MeshRenderer>();
        renderer.Material = new Material(new Color(0.78f, 0.78f, 0.72f)) { Name = "Chalk", Lit = false };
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

        Scene1Power.Wire(plan, "StudyLamp");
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
