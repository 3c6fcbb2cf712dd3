using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Guidance;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Guidance;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The level's guidance: the hint panel with the reveal marker, the guide box that leads a new player from item
/// to item, and the HUD's hint and map buttons. Built after the rooms, so the guide only has steps for items
/// the house holds.
/// </summary>
public static class Scene1Guidance
{
    /// <summary>
    /// The same grey as the inventory's SlotTint in Scene1Hud; change both to keep hint entries and
    /// item slots alike.
    /// </summary>
    private static readonly Color EntryTint = new(0.85f, 0.85f, 0.85f);

    public static void Build()
    {
        var records = HintRecords.Load();
        var hints = new HintScripableObject();
        foreach (var r in records) hints.hints.Add(r.Hint);
        var hud = GameObject.Find("CanvasInGame")?.GetComponent<UIManager>();
        var canvasHint = BuildHintPanel(hints);
        BuildGuide(records);
        var map = Scene1Map.Build();
        if (hud is not null) BuildHudButtons(hud, canvasHint);
        // The HUD's buttons, the hint panel and the map reach each other and the controller they pause without
        // searching the scene.
        canvasHint.miniMap = map;
        var controller = hud?.gameController;
        canvasHint.gameController = controller;
        map.gameController = controller;
        if (hud is null) return;
        hud.hintPanel = canvasHint;
        hud.mapPanel = map;
    }

    /// <summary>
    /// Returns the panel with its references filled in but showing nothing: both its canvas and its
    /// component are off.
    /// </summary>
    private static CanvasHint BuildHintPanel(HintScripableObject hints)
    {
        var root = UiKit.Canvas("CanvasHint", 20);
        root.AddComponent<Game.Settings.CanvasTextSize>();
        // Only the Canvas component is switched off, not the object, so showing the panel later
        // takes no more than setting Enabled.
        root.GetComponent<Canvas>()!.Enabled = false;
        var panel = root.AddComponent<CanvasHint>();
        // Switched on by the HUD's hint button.
        panel.Enabled = false;
        panel.hintScripable = hints;

        UiKit.Picture(UiKit.Fill(root, "Backdrop").GameObject, new Color(0, 0, 0, 0.6f));
        var window = UiKit.Place(root, "Window", UiKit.Centre, Vector2.Zero, new Vector2(1560, 900));
        UiKit.Picture(window.GameObject, Color.White).Picture = HudPictures.Window;
        var title = UiKit.Place(window.GameObject, "Title", UiKit.TopCentre, new Vector2(0, -60), new Vector2(600, 70));
        UiKit.LocalizedLabel(title.GameObject, "Label", "Hints", 48f).Color = HudPictures.PanelEdge.WithAlpha(1f);

        // Offsets are to the centre of a box, so in the 1560 wide window the list spans -750 to 10
        // and the answer box below spans 70 to 730, inside the edges at ±780.
        var list = UiKit.Place(window.GameObject, "Entries", UiKit.Centre, new Vector2(-370, -20), new Vector2(760, 700));
        var column = list.GameObject.AddComponent<EntryColumn>();
        // Must match the height of the entry template, 100. With the spacing, six rows take 6 ×
        // 100 + 5 × 12 = 660 of the list's 700; a seventh would need 772.
        column.rowHeight = 100;
        column.spacing = 12;
        panel.container = list.GameObject;

        var answer = UiKit.Place(window.GameObject, "Answer", UiKit.Centre, new Vector2(400, -20), new Vector2(660, 700));
        UiKit.Picture(answer.GameObject, new Color(0.06f, 0.05f, 0.05f, 0.7f), catchesPointer: false);
        var picture = UiKit.Place(answer.GameObject, "Picture", UiKit.TopCentre, new Vector2(0, -150), new Vector2(240, 240));
        panel.imageHint = UiKit.Picture(picture.GameObject, Color.White, catchesPointer: false);
        // No entry is chosen yet, so the answer side starts without a picture and with empty text.
        panel.imageHint.Enabled = false;
        var text = UiKit.Place(answer.GameObject, "Text", UiKit.Centre, new Vector2(0, -120), new Vector2(600, 380));
        panel.textHint = UiKit.PlainLabel(text.GameObject, "Label", 34f, TextAlignment.MiddleLeft);
        panel.textHint.Text = "";

        panel.close = UiKit.Button(window.GameObject, "CloseHints", UiKit.BottomRight, new Vector2(-190, 80), new Vector2(260, 100), "Close");
        // Writes only the letter in the button's corner; it binds no key. The HUD's hint button
        // shows the same J, so a change belongs in both places.
        Scene1HudKeys.Hint(panel.close, "J");
        panel.map = UiKit.Button(window.GameObject, "HintMapButton", UiKit.BottomRight, new Vector2(-480, 80), new Vector2(260, 100), "Map");
        Scene1HudKeys.Hint(panel.map, "M");

        panel.hintElemental = EntryTemplate(root);
        panel.itemIndicator = RevealMarkerTemplate();
        return panel;
    }

    /// <summary>An entry: children 0 the icon, 1 the question, 2 the lock that goes once the answer is unlocked.</summary>
    private static HintElemental EntryTemplate(GameObject root)
    {
        var templates = new GameObject("Templates", root.Transform);
        // The holder is inactive, not the entry itself, so the template stays unseen while its own
        // active flag remains on.
        templates.SetActive(false);
        var entry = UiKit.Place(templates, "HintEntry", UiKit.TopCentre, Vector2.Zero, new Vector2(740, 100));
        var frame = UiKit.Picture(entry.GameObject, EntryTint);
        frame.Picture = GuidancePictures.Entry;
        var button = entry.GameObject.AddComponent<Button>();
        UiKit.Tint(button);
        button.TargetGraphic = frame;
        var element = entry.GameObject.AddComponent<HintElemental>();

        // Children are numbered in the order they are created, so icon, question and lock must
        // stay in this order and any new child belongs after them. Across the 740 wide entry they
        // span 18 to 102, 120 to 660 and 662 to 718; a wider question would run under the lock.
        var icon = UiKit.Place(entry.GameObject, "Icon", new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(84, 84));
        element.iconImage = UiKit.Picture(icon.GameObject, Color.White, catchesPointer: false);
        var question = UiKit.Place(entry.GameObject, "Question", new Vector2(0, 0.5f), new Vector2(390, 0), new Vector2(540, 90));
        element.text = UiKit.PlainLabel(question.GameObject, "Label", 30f, TextAlignment.MiddleLeft);
        var lockMark = UiKit.Place(entry.GameObject, "Lock", new Vector2(1, 0.5f), new Vector2(-50, 0), new Vector2(56, 56));
        UiKit.Picture(lockMark.GameObject, Color.White, catchesPointer: false).Picture = GuidancePictures.Play;
        return element;
    }

    /// <summary>A cyan glow over the revealed item with its on-screen marker; copies are made at the item.</summary>
    private static GameObject RevealMarkerTemplate()
    {
        var template = new GameObject("ItemIndicator");
        // Here the template itself is switched off, as it has no inactive holder above it like the
        // hint entry has.
        template.SetActive(false);
        var glow = new GameObject("Glow", template.Transform);
        glow.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        glow.AddComponent<MeshRenderer>().Mesh = Engine.Rendering.Procedural.Meshes.Sphere(0.05f, 10, 8);
        glow.GetComponent<MeshRenderer>()!.Material = HouseMaterials.Glowing(GuidancePictures.MarkerCyan);
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = GuidancePictures.MarkerCyan;
        light.Intensity = 0.6f;
        light.Range = 1.5f;
        var marker = template.AddComponent<WaypointMarker>();
        marker.Icon = GuidancePictures.Target;
        marker.Arrow = GuidancePictures.Arrow;
        marker.Color = GuidancePictures.MarkerCyan;
        // The same lift as the glow's, so the on-screen marker points at the glow and not at the
        // item's origin.
        marker.Offset = new Vector3(0, 0.3f, 0);
        return template;
    }

    /// <summary>
    /// The guide box in the top-left corner and its steps: the hint records with a step number, in that order,
    /// for the items that some pick-up of the house grants.
    /// </summary>
    private static void BuildGuide(List<HintRecords.Record> records)
    {
        var root = UiKit.Canvas("CanvasGuide", 3);
        root.AddComponent<Game.Settings.CanvasTextSize>();
        // Wide enough for the longest step on one line (labels do not wrap), and clear of the hint buttons at 4:3.
        var box = UiKit.Place(root, "GuideBox", new Vector2(0, 1), new Vector2(520, -200), new Vector2(980, 130));
        UiKit.Picture(box.GameObject, Color.White, catchesPointer: false).Picture = HudPictures.Strip;
        var icon = UiKit.Place(box.GameObject, "Icon", new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(96, 96));
        var text = UiKit.Place(box.GameObject, "Text", new Vector2(0, 0.5f), new Vector2(545, 0), new Vector2(800, 110));

        var presenter = root.AddComponent<GuidePresenter>();
        presenter.guideObject = box.GameObject;
        presenter._iconContent = UiKit.Picture(icon.GameObject, Color.White, catchesPointer: false);
        presenter._textContent = UiKit.PlainLabel(text.GameObject, "Label", 28f, TextAlignment.MiddleLeft);
        // Sits on the label's own object, next to the text it serves.
        presenter._localizedText = presenter._textContent.GameObject.AddComponent<LocalizedText>();

        // Item ids that can be picked up in this house. Inactive pick-ups count too, negative ids
        // are skipped, and the set folds several pick-ups of one item into one.
        var granted = new HashSet<int>();
        foreach (var pick in GameObject.FindObjectsOfType<PickableObject>(includeInactive: true))
            if (pick.ID >= 0) granted.Add(pick.ID);
        var steps = new GameObject("GuideSteps", root.Transform);
        // Records with step 0 or less appear only in the hint panel. Steps 3, 0, 1, 2 with the
        // item of step 2 missing give Step1, then Step3: the gap stays in the names, but the
        // children follow each other directly. Equal steps keep their record order.
        var ordered = records.Where(r => r.GuideStep > 0 && granted.Contains(r.Hint.IDitem)).OrderBy(r => r.GuideStep);
        foreach (var r in ordered)
        {
            var step = new GameObject("Step" + r.GuideStep, steps.Transform);
            step.AddComponent<GuideData>().hintData = r.Hint;
        }
        var manager = root.AddComponent<CanvasGuideManager>();
        manager.dataParent = steps;
        // The save key of the guide's progress; with another key, progress in existing saves would
        // no longer be found.
        manager.guid = Scene1Guids.GuideProgress;
    }

    private static void BuildHudButtons(UIManager hud, CanvasHint canvasHint)
    {
        var root = hud.GameObject;
        hud.hintButton = UiKit.Button(root, "HintButton", UiKit.TopRight, new Vector2(-150, -250), new Vector2(220, 120), "Hints");
        hud.hintButton.GameObject.AddComponent<Game.Core.ButtonSound>();
        Scene1HudKeys.Hint(hud.hintButton, "J");
        // The same press shows the panel's canvas; its close hides it again.
        var panelCanvas = canvasHint.GetComponent<Canvas>()!;
        hud.hintButton.OnClick.AddListener(() => panelCanvas.Enabled = true);
        BuildMapButton(hud);
    }

    /// <summary>The HUD's map button, under the hint button's place: the HUD opens the map with it (and with M).</summary>
    public static void BuildMapButton(UIManager hud)
    {
        hud.mapButton = UiKit.Button(hud.GameObject, "MapButton", UiKit.TopRight, new Vector2(-150, -390), new Vector2(220, 120), "Map");
        hud.mapButton.GameObject.AddComponent<Game.Core.ButtonSound>();
        Scene1HudKeys.Hint(hud.mapButton, "M");
    }
}
