using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Content.Guidance;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The notes of the house and their viewer: a note about the fuses on the bedroom's chest of drawers, and the
/// library's note on its reading table, at the library's marked place.
/// </summary>
public static class Scene1Notes
{
    public const string FusesNoteKey = "Note.Fuses";
    public const string LibraryNoteKey = "Note.Library";

    /// <summary>On the bedroom's chest of drawers, by the south wall (where the plan lays the note).</summary>
    public static readonly Vector3 FusesNoteAt = new(3.3f, 0.905f, -7.38f);

    /// <summary>The library's marked place the note lies at.</summary>
    public const string LibraryNotePlaceName = "LibraryNotePlace";

    public static void Build(PlannedLevel plan, HouseMaterials m)
    {
        var viewer = BuildViewer();
        plan.BuildThing("Notes");
        Note(plan.Thing("FusesNote"), FusesNoteKey, viewer);
        var library = plan.Thing("LibraryNote");
        if (GameObject.Find(LibraryNotePlaceName) is { } place)
        {
            library.Transform.Position = place.Transform.Position;
            Note(library, LibraryNoteKey, viewer);
        }
        else
        {
            Engine.Diagnostics.Log.Warning("The library has no place for its note; the house has none.");
            GameObject.Destroy(library);
        }
    }

    /// <summary>A sheet of paper lying on a surface; the player reads it with the interact button, in the viewer.</summary>
    private static void Note(GameObject sheet, string textKey, CanvasPaper viewer)
    {
        var note = Targetable.Named(sheet.AddComponent<Paper>(), "Note");
        note.localizeMessageContent = textKey;
        note.canvasPaper = viewer;
    }

    private static CanvasPaper BuildViewer()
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
        return viewer;
    }
}
