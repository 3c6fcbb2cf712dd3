using System.Text;

namespace Greasepaint.Game.Guidance.Journal;

/// <summary>A code or clue the player has seen: which one, the localisation key of where it was, and what it said.</summary>
public readonly record struct JournalClueEntry(string Id, string LabelKey, string Value);

/// <summary>A place where an item is used, found by trying it there.</summary>
public readonly record struct JournalSiteEntry(int Item, string SiteKey);

/// <summary>
/// What the journal remembers: the notes read, the codes and clues seen, the places where items are used, and
/// the rooms entered (for the map). Kept in the save file as lines of tab-separated fields; a line that cannot be
/// read is skipped and the rest kept.
/// </summary>
public sealed class JournalRecord
{
    public List<string> Notes { get; } = new();
    public List<JournalClueEntry> Clues { get; } = new();
    public List<JournalSiteEntry> Sites { get; } = new();
    public List<string> Rooms { get; } = new();

    public bool AddNote(string key)
    {
        if (!Storable(key) || Notes.Contains(key)) return false;
        Notes.Add(key);
        return true;
    }

    /// <summary>Remembers the clue, or what it says now when it was seen before with other words.</summary>
    public bool AddClue(string id, string labelKey, string value)
    {
        if (!Storable(id) || !Storable(labelKey) || !Storable(value)) return false;
        for (var i = 0; i < Clues.Count; i++)
        {
            if (Clues[i].Id != id) continue;
            if (Clues[i].Value == value && Clues[i].LabelKey == labelKey) return false;
            Clues[i] = new JournalClueEntry(id, labelKey, value);
            return true;
        }
        Clues.Add(new JournalClueEntry(id, labelKey, value));
        return true;
    }

    /// <summary>Forgets the clue when it no longer says <paramref name="value"/> (a code drawn afresh since).</summary>
    public bool ForgetIfChanged(string id, string value)
    {
        for (var i = 0; i < Clues.Count; i++)
        {
            if (Clues[i].Id != id || Clues[i].Value == value) continue;
            Clues.RemoveAt(i);
            return true;
        }
        return false;
    }

    public bool AddSite(int item, string siteKey)
    {
        if (item < 0 || !Storable(siteKey)) return false;
        var entry = new JournalSiteEntry(item, siteKey);
        if (Sites.Contains(entry)) return false;
        Sites.Add(entry);
        return true;
    }

    public bool AddRoom(string id)
    {
        if (!Storable(id) || Rooms.Contains(id)) return false;
        Rooms.Add(id);
        return true;
    }

    public string Write()
    {
        var text = new StringBuilder();
        foreach (var note in Notes) text.Append("note\t").Append(note).Append('\n');
        foreach (var clue in Clues) text.Append("clue\t").Append(clue.Id).Append('\t').Append(clue.LabelKey).Append('\t').Append(clue.Value).Append('\n');
        foreach (var site in Sites) text.Append("site\t").Append(site.Item.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append('\t').Append(site.SiteKey).Append('\n');
        foreach (var room in Rooms) text.Append("room\t").Append(room).Append('\n');
        return text.ToString();
    }

    public static JournalRecord Read(string? text)
    {
        var record = new JournalRecord();
        if (string.IsNullOrEmpty(text)) return record;
        foreach (var line in text.Split('\n'))
        {
            var fields = line.Split('\t');
            switch (fields[0])
            {
                case "note" when fields.Length == 2:
                    record.AddNote(fields[1]);
                    break;
                case "clue" when fields.Length == 4:
                    record.AddClue(fields[1], fields[2], fields[3]);
                    break;
                case "site" when fields.Length == 3 && int.TryParse(fields[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var item):
                    record.AddSite(item, fields[2]);
                    break;
                case "room" when fields.Length == 2:
                    record.AddRoom(fields[1]);
                    break;
            }
        }
        return record;
    }

    /// <summary>A field that survives the line format: not empty, no tab, no line break.</summary>
    private static bool Storable(string? field) => !string.IsNullOrEmpty(field) && field.IndexOfAny(['\t', '\n', '\r']) < 0;
}
