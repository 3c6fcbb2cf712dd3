/*
 * Loads the text table from the content assembly and checks it as a whole, so a single bad row
 * fails a test. Both tests go through ShippedTable, which first fails on rows logged as malformed.
 * They then walk the keys in sorted order and gather the gaps into one report that must be empty,
 * so one run shows them all.
 */
using System.Text;
using System.Text.RegularExpressions;
using Greasepaint.Content;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Localization;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Tests.Content;

/// <summary>
/// The shipped text table stays whole as texts are added: every row reads, every key has its own text in every
/// language, and every translation keeps the English's line breaks (labels do not wrap) and format items.
/// </summary>
public sealed partial class LocalizationTableTests : GameTestBase
{
    private LocalizationTable ShippedTable()
    {
        Assert.True(Strings.LoadFromResource(typeof(ContentBoot).Assembly), "the table resource did not load");
        var malformed = new List<string>();
        // Lost rows are found by the word "malformed" in the log, so the loader's message has to
        // keep that word.
        foreach (var line in Log.Lines)
            if (line.Text.Contains("malformed", StringComparison.Ordinal)) malformed.Add(line.Text);
        Assert.True(malformed.Count == 0, "rows of the table are lost:\n" + string.Join("\n", malformed));
        return Strings.Table;
    }

    [Fact]
    public void Every_key_has_a_text_in_every_language()
    {
        var table = ShippedTable();
        // The loops below go by the table's own list of languages, so a language dropped from it
        // would pass unnoticed without this count. Adding a language means raising it.
        Assert.Equal(21, table.Languages.Count);
        var report = new StringBuilder();
        foreach (var key in Sorted(table.Keys))
        {
            var missing = new List<string>();
            foreach (var language in table.Languages)
                if (!table.TryGetOwn(key, language, out var text) || string.IsNullOrWhiteSpace(text)) missing.Add(language);
            if (missing.Count > 0) report.Append($"\"{key}\": {string.Join(", ", missing)}\n");
        }
        Assert.True(report.Length == 0, "keys without a text in some languages:\n" + report);
    }

    [Fact]
    public void Every_translation_keeps_the_line_breaks_and_format_items_of_the_English()
    {
        var table = ShippedTable();
        var report = new StringBuilder();
        foreach (var key in Sorted(table.Keys))
        {
            if (!table.TryGetOwn(key, "English", out var english)) continue;
            var lines = LineCount(english);
            var items = FormatItems(english);
            foreach (var language in table.Languages)
            {
                // A missing text is left to the other test, so it is not reported twice.
                if (!table.TryGetOwn(key, language, out var text)) continue;
                if (LineCount(text) != lines) report.Append($"\"{key}\" in {language}: {LineCount(text)} lines, the English has {lines}\n");
                if (FormatItems(text) != items) report.Append($"\"{key}\" in {language}: format items {FormatItems(text)}, the English has {items}\n");
            }
        }
        Assert.True(report.Length == 0, report.ToString());
    }

    private static List<string> Sorted(IEnumerable<string> keys)
    {
        // Sorts a copy by ordinal order, which keeps the report in the same order whatever the
        // machine's culture.
        var list = new List<string>(keys);
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    /// <summary>
    /// Counts breaks plus one, so an empty text is one line, and a Windows line ending counts once.
    /// </summary>
    private static int LineCount(string text) => text.Split('\n').Length;

    /// <summary>
    /// Sorted so that a translation may reorder its items: "{1} / {0}" and "{0} / {1}" both give
    /// "{0} {1}". An item used twice is listed twice and has to be so in both languages.
    /// </summary>
    private static string FormatItems(string text)
    {
        var found = new List<string>();
        foreach (Match m in FormatItem().Matches(text)) found.Add(m.Value);
        found.Sort(StringComparer.Ordinal);
        return string.Join(" ", found);
    }

    /// <summary>
    /// The format part belongs to the match, so {0:0.0} in place of {0} counts as a difference.
    /// Braces without a leading number are not matched.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex FormatItem();
}
