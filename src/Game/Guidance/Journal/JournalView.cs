using System.Text;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Guidance.Journal;

/// <summary>
/// The journal's pages: the aim of the moment, the notes read (each opens again in the note viewer), the codes
/// seen, and the items carried with where each is used, once the player has tried it there. Its action (or the
/// HUD's journal button) opens it while playing, pausing the game; the action again, its close button or
/// resuming by any other way puts it away.
/// </summary>
public sealed class JournalView : Behaviour
{
    public Canvas? canvas;
    public TextLabel? aimText;

    /// <summary>One button per note that can be listed; each shows the first line of its note.</summary>
    public Button[] noteButtons = [];

    public TextLabel? noNotesText;
    public TextLabel? cluesText;
    public TextLabel? itemsText;
    public Button? close;

    /// <summary>The HUD's button that opens the journal, if there is one.</summary>
    public Button? openButton;

    private JournalBook? book;
    private CanvasPaper? paper;
    private CanvasGuideManager? guide;
    private readonly List<string> shownNotes = new();

    public bool IsOpen => canvas.Alive() && canvas.Enabled;

    protected override void OnStart()
    {
        book = GameObject.FindObjectOfType<JournalBook>();
        paper = GameObject.FindObjectOfType<CanvasPaper>(true);
        guide = GameObject.FindObjectOfType<CanvasGuideManager>(true);
        if (canvas.Alive()) canvas.Enabled = false;
        close?.OnClick.AddListener(Close);
        openButton?.OnClick.AddListener(Open);
        for (var i = 0; i < noteButtons.Length; i++)
        {
            var index = i;
            noteButtons[i].OnClick.AddListener(() => ReadAgain(index));
        }
        GameController.isPaused.Subscribe(this, OnPausedChanged);
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        if (PanelFocus.HoldsKeys || !PlayerActions.Pressed(PlayerActions.Journal)) return;
        if (IsOpen) Close();
        else if (!GameController.isPaused.Value) Open();
    }

    /// <summary>Shows the journal as it stands now and pauses the game.</summary>
    public void Open()
    {
        if (IsOpen || !book.Alive()) return;
        Fill();
        if (canvas.Alive()) canvas.Enabled = true;
        var controller = GameObject.FindObjectOfType<GameController>();
        if (controller.Alive()) controller.PauseGame();
        else GameController.SetPaused(true);
        PanelCursor.Free();
    }

    public void Close()
    {
        if (!IsOpen) return;
        Hide();
        var controller = GameObject.FindObjectOfType<GameController>();
        if (controller.Alive()) controller.ResumeGame();
        else GameController.SetPaused(false);
        PanelCursor.Lock();
    }

    private void OnPausedChanged(bool paused)
    {
        if (!paused && IsOpen) Hide();
    }

    private void Hide()
    {
        if (canvas.Alive()) canvas.Enabled = false;
        if (paper.Alive() && paper.IsOpen) paper.ClosePaper();
    }

    private void ReadAgain(int index)
    {
        if (index < shownNotes.Count && paper.Alive()) paper.ShowPaper(Strings.Get(shownNotes[index]));
    }

    /// <summary>Writes every page from the journal and the inventory; only on opening, never per frame.</summary>
    public void Fill()
    {
        if (!book.Alive()) return;
        var record = book.Record;
        var language = Strings.CurrentLanguage;
        if (aimText.Alive()) LocalizedLabel.Show(aimText, Strings.Get(JournalAim.Key(guide, book)), language);

        shownNotes.Clear();
        for (var i = 0; i < noteButtons.Length; i++)
        {
            var button = noteButtons[i];
            var has = i < record.Notes.Count;
            button.GameObject.SetActive(has);
            if (!has) continue;
            shownNotes.Add(record.Notes[i]);
            if (button.GameObject.GetComponentInChildren<TextLabel>() is { } label)
                LocalizedLabel.Show(label, FirstLine(Strings.Get(record.Notes[i])), language);
        }
        if (noNotesText.Alive()) LocalizedLabel.Show(noNotesText, record.Notes.Count == 0 ? Strings.Get("Journal.Nothing") : "", language);

        var text = new StringBuilder();
        foreach (var clue in record.Clues)
            text.Append(Strings.Get(clue.LabelKey)).Append(": ").Append(clue.Value).Append('\n');
        if (cluesText.Alive()) LocalizedLabel.Show(cluesText, text.Length == 0 ? Strings.Get("Journal.Nothing") : text.ToString().TrimEnd('\n'), language);

        text.Clear();
        if (InventoryManager.Instance is { } inventory)
            foreach (var item in inventory.currentItemList) WriteItem(text, record, item);
        if (itemsText.Alive()) LocalizedLabel.Show(itemsText, text.Length == 0 ? Strings.Get("Journal.NoItems") : text.ToString().TrimEnd('\n'), language);
    }

    private void WriteItem(StringBuilder text, JournalRecord record, int item)
    {
        var nameKey = book!.ItemNameKey(item);
        if (nameKey.Length == 0) return;
        text.Append(Strings.Get(nameKey)).Append(" - ");
        var places = 0;
        foreach (var site in record.Sites)
        {
            if (site.Item != item) continue;
            text.Append(places++ == 0 ? Strings.Get("Journal.UsedAt") + " " : ", ").Append(Strings.Get(site.SiteKey));
        }
        if (places == 0) text.Append(Strings.Get("Journal.NotTried"));
        text.Append('\n');
    }

    private static string FirstLine(string text)
    {
        var end = text.IndexOf('\n');
        return end < 0 ? text : text[..end];
    }
}
