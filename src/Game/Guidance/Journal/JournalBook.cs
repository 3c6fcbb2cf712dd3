using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Guidance.Journal;

/// <summary>
/// The player's journal in a level: what they read, saw and tried, kept in the save file the moment it is
/// learnt (like the game's other one-time events), so it carries on into the next level and a continued game.
/// It listens itself to the level's notes and to the locks that refused an item; the clues and the rooms tell it.
/// </summary>
public sealed class JournalBook : Behaviour
{
    /// <summary>The save-file key of the journal, one for the whole game.</summary>
    public const string SaveKey = "Journal";

    /// <summary>The localisation key of the aim once the guide has nothing left to say, per level.</summary>
    public string aimKey = "";

    /// <summary>The localisation keys of the item names, indexed by item id.</summary>
    public string[] itemNameKeys = [];

    private JournalRecord record = new();

    public JournalRecord Record => record;

    /// <summary>Goes up each time the journal learns something; a view redraws when it changed.</summary>
    public int Version { get; private set; }

    protected override void OnCreate() => record = Load();

    protected override void OnStart()
    {
        foreach (var paper in GameObject.FindObjectsOfType<Paper>(includeInactive: true))
        {
            var note = paper;
            note.OnUse.AddListener(() => NoteRead(note.localizeMessageContent));
        }
        foreach (var door in GameObject.FindObjectsOfType<Door>(includeInactive: true))
        {
            var lockObject = door;
            lockObject.OnLocked.AddListener(() => SiteTried(lockObject.ID, SiteName(lockObject)));
        }
        foreach (var thing in GameObject.FindObjectsOfType<InteractableObject>(includeInactive: true))
        {
            var user = thing;
            user.OnLocked.AddListener(() => SiteTried(user.ID, SiteName(user)));
        }
    }

    public static JournalRecord Load()
    {
        var save = Stores.Save;
        return save.FileExists() && save.TryLoad<string>(SaveKey, out var text) ? JournalRecord.Read(text) : new JournalRecord();
    }

    public void NoteRead(string noteKey) => Learnt(record.AddNote(noteKey));

    public void ClueSeen(string id, string labelKey, string value) => Learnt(record.AddClue(id, labelKey, value));

    /// <summary>At a level's start: a clue that now says something else (a code drawn afresh) is forgotten.</summary>
    public void ClueNow(string id, string value) => Learnt(record.ForgetIfChanged(id, value));

    public void SiteTried(int item, string siteKey) => Learnt(record.AddSite(item, siteKey));

    public void RoomEntered(string id) => Learnt(record.AddRoom(id));

    public bool HasEntered(string id) => record.Rooms.Contains(id);

    /// <summary>The item's name key, or empty for an id the level does not name.</summary>
    public string ItemNameKey(int item) => (uint)item < (uint)itemNameKeys.Length ? itemNameKeys[item] : "";

    private void Learnt(bool changed)
    {
        if (!changed) return;
        Version++;
        Stores.Save.Save(SaveKey, record.Write());
    }

    private static string SiteName(Component at) =>
        at.GetComponent<LocalizationObject>() is { localizationKey: { Length: > 0 } key } ? key : at.GameObject.Name;
}
