/*
 * Builds a level's journal canvas, its HUD button, the run timer and the caption strip in one
 * call. Build creates the objects and hands the labels and buttons to JournalView, which sits on
 * the canvas root together with the returned JournalBook; no state is kept here. The HUD has to
 * exist before Build runs, because the open button is attached to it. The journal and timer
 * canvases both start disabled.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Guidance.Journal;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Interface;

/// <summary>
/// What a level remembers and shows of the night: the journal and its pages (with a HUD button beside the
/// others), the sound captions, and the night's clock with its run timer at the top of the screen.
/// </summary>
public static class JournalScreen
{
    /// <summary>
    /// Lies between the keypad's 20 and the pause screen's 50.
    /// </summary>
    public const int JournalOrder = 25;
    public const int NoteSlots = 4;

    public static JournalBook Build(string aimKey, string[] itemNameKeys)
    {
        var root = UiKit.Canvas("CanvasJournal", JournalOrder);
        var book = root.AddComponent<JournalBook>();
        book.aimKey = aimKey;
        book.itemNameKeys = itemNameKeys;
        var view = root.AddComponent<JournalView>();
        view.canvas = root.GetComponent<Canvas>();
        // Only the canvas is switched off; the root object stays active with the book and view on
        // it.
        view.canvas!.Enabled = false;

        UiKit.Picture(UiKit.Fill(root, "Backdrop").GameObject, new Color(0, 0, 0, 0.7f));
        var window = UiKit.Place(root, "Window", UiKit.Centre, Vector2.Zero, new Vector2(1640, 980)).GameObject;
        UiKit.Picture(window, Color.White).Picture = HudPictures.Window;
        var title = UiKit.Place(window, "Title", UiKit.TopCentre, new Vector2(0, -60), new Vector2(800, 70));
        UiKit.LocalizedLabel(title.GameObject, "Label", "Journal", 52f).Color = HudPictures.PanelEdge.WithAlpha(1f);

        // Column centres: at 720 wide, the left column runs from -760 to -40 and the right one
        // from 40 to 760, inside the window's half width of 820.
        const float left = -400f, right = 400f;
        Heading(window, "AimHeading", left, 330, "Journal.Aim");
        view.aimText = Text(window, "Aim", left, 262, 90, 30f);
        Heading(window, "NotesHeading", left, 180, "Journal.Notes");
        var notes = new Button[NoteSlots];
        for (var i = 0; i < NoteSlots; i++)
        {
            // Rows are 68 high and 78 apart, with centres at 112, 34, -44 and -122. A fifth, at
            // -200, would run into the clues heading at -210. The empty key makes UiKit add no
            // caption, so the label below is the button's only text.
            notes[i] = UiKit.Button(window, "Note" + i, UiKit.Centre, new Vector2(left, 112 - i * 78), new Vector2(720, 68), "");
            UiKit.PlainLabel(notes[i].GameObject, "Text", 28f, TextAlignment.MiddleLeft);
        }
        view.noteButtons = notes;
        // Shares the first note button's place and size exactly.
        view.noNotesText = Text(window, "NoNotes", left, 112, 68, 28f);
        Heading(window, "CluesHeading", left, -210, "Journal.Clues");
        // Its lower edge is at -375, just where the close button's top edge lies (-490 + 70 + 45),
        // so a taller box would overlap that button.
        view.cluesText = Text(window, "Clues", left, -300, 150, 30f);
        Heading(window, "ItemsHeading", right, 330, "Journal.Items");
        view.itemsText = Text(window, "Items", right, 30, 560, 30f);

        view.close = UiKit.Button(window, "CloseJournal", UiKit.BottomCentre, new Vector2(0, 70), new Vector2(260, 90), "Close");
        KeyHint(view.close, "N");
        view.openButton = HudButton();

        BuildClock();
        CaptionStrip.Build();
        return book;
    }

    private static void Heading(GameObject window, string name, float x, float y, string key)
    {
        var place = UiKit.Place(window, name, UiKit.Centre, new Vector2(x, y), new Vector2(720, 56));
        UiKit.LocalizedLabel(place.GameObject, "Label", key, 38f, TextAlignment.MiddleLeft).Color = new Color(0.85f, 0.2f, 0.15f);
    }

    private static TextLabel Text(GameObject window, string name, float x, float y, float height, float size)
    {
        var place = UiKit.Place(window, name, UiKit.Centre, new Vector2(x, y), new Vector2(720, height));
        var label = UiKit.PlainLabel(place.GameObject, "Text", size, TextAlignment.UpperLeft);
        label.Color = UiKit.TextTint;
        return label;
    }

    /// <summary>Under the hint and map buttons on the HUD, when the level has a HUD.</summary>
    private static Button? HudButton()
    {
        var hud = GameObject.FindObjectOfType<UIManager>(true);
        // Without a HUD the view's openButton is left null.
        if (hud is null) return null;
        var button = UiKit.Button(hud.GameObject, "JournalButton", UiKit.TopRight, new Vector2(-150, -530), new Vector2(220, 120), "Journal");
        button.GameObject.AddComponent<Game.Core.ButtonSound>();
        KeyHint(button, "N");
        return button;
    }

    private static void KeyHint(Button button, string keyName)
    {
        // Anchored to the button's top left corner, so the hint keeps its place there whatever the
        // button's size.
        var corner = UiKit.Place(button.GameObject, "Key", new Vector2(0, 1), new Vector2(34, -26), new Vector2(60, 36));
        var label = UiKit.PlainLabel(corner.GameObject, "Text", 22f);
        label.Text = keyName;
        label.Color = UiKit.TextTint.WithAlpha(0.55f);
    }

    /// <summary>The night's clock, and its timer at the top of the screen while the setting shows it.</summary>
    private static void BuildClock()
    {
        var root = UiKit.Canvas("CanvasRunTimer", 6);
        var clock = root.AddComponent<NightClock>();
        clock.timerCanvas = root.GetComponent<Canvas>();
        clock.timerCanvas!.Enabled = false;
        var strip = UiKit.Place(root, "Timer", UiKit.TopCentre, new Vector2(0, -50), new Vector2(220, 64));
        // Lets the pointer through to whatever lies under the timer.
        UiKit.Picture(strip.GameObject, new Color(0f, 0f, 0f, 0.5f), catchesPointer: false);
        clock.timerText = UiKit.PlainLabel(strip.GameObject, "Text", 38f);
        clock.timerText.Color = UiKit.TextTint;
    }
}
