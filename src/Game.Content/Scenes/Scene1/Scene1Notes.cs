using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Content.Guidance;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.World;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The notes of the house and their viewer: a note about the fuses on the bedroom's chest of drawers, and the
/// library's note on its reading table, at the library's marked place.
/// </summary>
public static class Scene1Notes
{
    public const string FusesNoteKey = "Note.Fuses";
    public const string LibraryNoteKey = "Note.Library";

    /// <summary>On the bedroom's chest of drawers, by the south wall.</summary>
    public static readonly Vector3 FusesNoteAt = new(3.3f, 0.905f, SideRoomMaxZ - WallBuilder.Thickness / 2 - 0.28f);

    /// <summary>The library's marked place the note lies at.</summary>
    public const string LibraryNotePlaceName = "LibraryNotePlace";

    public static void Build(PlannedLevel plan, HouseMaterials m)
    {
        BuildViewer();
        var notes = new GameObject("Notes");
        Note(notes, "FusesNote", FusesNoteAt, 20f, FusesNoteKey);
        if (GameObject.Find(LibraryNotePlaceName) is { } place) Note(notes, "LibraryNote", place.Transform.Position, -15f, LibraryNoteKey);
        else Engine.Diagnostics.Log.Warning("The library has no place for its note; the house has none.");
    }

    /// <summary>A sheet of paper lying on a surface; the player reads it with the interact button.</summary>
    private static Paper Note(GameObject parent, string name, Vector3 at, float yaw, string textKey)
    {
        var sheet = new GameObject(name, parent.Transform);
        sheet.Transform.LocalPosition = at;
        sheet.Transform.LocalRotation = MathX.Euler(0, yaw, 0);
        // Faintly lit itself, so the torch finds a pale sheet in the dark.
        var paper = new Engine.Rendering.Material(new Color(0.86f, 0.8f, 0.66f)) { EmissionColor = new Color(0.1f, 0.09f, 0.07f), Name = "NotePaper" };
        Slab.AddLook(sheet, Engine.Rendering.Procedural.Meshes.Box(new Vector3(0.21f, 0.004f, 0.29f)), paper);
        sheet.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.08f, 0.36f);
        var note = Targetable.Named(sheet.AddComponent<Paper>(), "Note");
        note.localizeMessageContent = textKey;
        return note;
    }

    private static void BuildViewer()
    {
        var root = UiKit.Canvas("CanvasPaper", 30);
        root.AddComponent<Game.Settings.CanvasTextSize>();
        var viewer = root.AddComponent<CanvasPaper>();
        viewer.canvasParent = root.GetComponent<Canvas>();
        viewer.canvasParent!.Enabled = false;
        UiKit.Picture(UiKit.Fill(root, "Backdrop").GameObject, new Color(0, 0, 0, 0.55f));
        // Ends above the close button.
        var sheet = UiKit.Place(root, "Sheet", UiKit.Centre, new Vector2(0, 55), new Vector2(760, 930));
        UiKit.Picture(sheet.GameObject, Color.White).Picture = GuidancePictures.Paper;
        var text = UiKit.Place(sheet.GameObject, "Writing", UiKit.Centre, new Vector2(20, 20), new Vector2(600, 820));
        viewer.textMessage = UiKit.PlainLabel(text.GameObject, "Text", 34f, TextAlignment.MiddleLeft);
        viewer.textMessage.Color = GuidancePictures.Ink;
        viewer.closeButton = UiKit.Button(root, "ClosePaper", UiKit.BottomCentre, new Vector2(0, 70), new Vector2(260, 90), "Close");
        Scene1HudKeys.Hint(viewer.closeButton, "Space");
    }
}
