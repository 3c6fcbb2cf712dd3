using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Engine.Localization;

/// <summary>
/// The game's texts: one row per key, one column per language. Read from CSV whose first row names the
/// languages (the first header cell, over the keys, may say anything).
/// </summary>
public sealed class LocalizationTable
{
    public const string FallbackLanguage = "English";

    private readonly string[] languages;
    private readonly Dictionary<string, int> languageIndex;
    private readonly Dictionary<string, string[]> rows;
    private readonly int fallbackIndex;

    public static LocalizationTable Empty { get; } = new([], new Dictionary<string, string[]>(StringComparer.Ordinal));

    private LocalizationTable(string[] languages, Dictionary<string, string[]> rows)
    {
        this.languages = languages;
        this.rows = rows;
        languageIndex = new Dictionary<string, int>(languages.Length, StringComparer.Ordinal);
        for (int i = 0; i < languages.Length; i++) languageIndex[languages[i]] = i;
        fallbackIndex = languageIndex.GetValueOrDefault(FallbackLanguage, -1);
    }

    /// <summary>The language names in column order.</summary>
    public IReadOnlyList<string> Languages => languages;

    public int KeyCount => rows.Count;

    public bool HasLanguage(string language) => language is not null && languageIndex.ContainsKey(language);

    public bool HasKey(string key) => key is not null && rows.ContainsKey(key);

    /// <summary>The keys, in no particular order.</summary>
    public IEnumerable<string> Keys => rows.Keys;

    /// <summary>
    /// The text that <paramref name="language"/>'s own cell holds for <paramref name="key"/>, without falling back
    /// to English; false when the key, the language or the cell's text is missing.
    /// </summary>
    public bool TryGetOwn(string key, string language, out string text)
    {
        text = "";
        if (key is null || language is null || !rows.TryGetValue(key, out var texts)) return false;
        if (!languageIndex.TryGetValue(language, out int column) || texts[column].Length == 0) return false;
        text = texts[column];
        return true;
    }

    /// <summary>
    /// The text of <paramref name="key"/> in <paramref name="language"/>. An empty cell, or a language the
    /// table does not have, falls back to English and then to the key itself. False only when the key is missing
    /// (the text is then the key).
    /// </summary>
    public bool TryGet(string key, string language, out string text)
    {
        if (key is null || !rows.TryGetValue(key, out var texts))
        {
            text = key ?? "";
            return false;
        }
        text = key;
        if (language is not null && languageIndex.TryGetValue(language, out int column) && texts[column].Length > 0)
            text = texts[column];
        else if (fallbackIndex >= 0 && texts[fallbackIndex].Length > 0)
            text = texts[fallbackIndex];
        return true;
    }

    /// <summary>
    /// Reads a table from CSV text. Rows without a key are skipped; a repeated key keeps its first row; a malformed
    /// row is reported with its line number and skipped while every other row is kept. Nothing here throws for bad text.
    /// </summary>
    public static LocalizationTable Parse(string csv)
    {
        ArgumentNullException.ThrowIfNull(csv);
        // A byte-order mark would otherwise become part of the first header cell.
        if (csv.Length > 0 && csv[0] == '\uFEFF') csv = csv[1..];

        var columnOfHeader = new List<int>();
        var names = new List<string>();
        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var records = new CsvRecords(csv);
        var fields = new List<string>();
        var haveHeader = false;

        while (records.Next(fields, out var line, out var problem))
        {
            if (problem is not null)
            {
                Log.Warning($"Localisation table line {line} is malformed ({problem}); that row is skipped.");
                continue;
            }
            if (!haveHeader)
            {
                haveHeader = true;
                for (int c = 1; c < fields.Count; c++)
                {
                    var name = fields[c].Trim();
                    if (name.Length == 0) continue;
                    if (names.Contains(name))
                    {
                        Log.Warning($"Localisation table names the language \"{name}\" twice; the first column is used.");
                        continue;
                    }
                    names.Add(name);
                    columnOfHeader.Add(c);
                }
                continue;
            }

            var key = fields[0].Trim();
            if (key.Length == 0) continue;
            if (rows.ContainsKey(key))
            {
                Log.Warning($"Localisation key \"{key}\" appears twice; the first row is used.");
                continue;
            }
            var texts = new string[names.Count];
            for (int i = 0; i < texts.Length; i++)
            {
                int c = columnOfHeader[i];
                texts[i] = c < fields.Count ? fields[c] : "";
            }
            rows.Add(key, texts);
        }
        return new LocalizationTable(names.ToArray(), rows);
    }
}
