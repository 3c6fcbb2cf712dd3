using Greasepaint.Content.Interface;
using Greasepaint.Game.Guidance;

namespace Greasepaint.Content.Guidance;

/// <summary>
/// The level's hint records from the data file Data/Hints.csv (item id, question, answer and tutorial text
/// keys, and the tutorial step number, empty for a hint that is no step). The texts are keys of the
/// localisation table; the icons are the inventory's.
/// </summary>
public static class HintRecords
{
    public const string ResourceName = "Hints.csv";

    /// <summary>A hint and its place in the tutorial (0 when it is not a step).</summary>
    public readonly record struct Record(Hint Hint, int GuideStep);

    public static List<Record> Load()
    {
        var assembly = typeof(HintRecords).Assembly;
        string? found = null;
        foreach (var name in assembly.GetManifestResourceNames())
            if (name.EndsWith("." + ResourceName, StringComparison.Ordinal)) found = name;
        if (found is null) throw new InvalidOperationException($"the content has no {ResourceName}");
        using var stream = assembly.GetManifestResourceStream(found)!;
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Rows of five comma-separated cells after a header; keys hold no commas.</summary>
    public static List<Record> Parse(string csv)
    {
        var records = new List<Record>();
        var icons = HudPictures.ItemIconList;
        var lines = csv.Split('\n');
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0) continue;
            var cells = line.Split(',');
            if (cells.Length < 4 || !int.TryParse(cells[0], out var id))
                throw new FormatException($"{ResourceName} line {i + 1} is not item,question,answer,guide,step: \"{line}\"");
            var step = cells.Length > 4 && int.TryParse(cells[4], out var s) ? s : 0;
            var hint = new Hint
            {
                IDitem = id,
                keyContentQ = cells[1].Trim(),
                keyContentA = cells[2].Trim(),
                guideContentKey = cells[3].Trim(),
                itemIcon = id >= 0 && id < icons.Count ? icons[id] : null,
            };
            records.Add(new Record(hint, step));
        }
        return records;
    }
}
