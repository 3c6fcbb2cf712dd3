/*
 * Tests how CSV text becomes a table of texts by key and language, and what happens to input that
 * is incomplete or malformed. Lookups fall back from the asked language to English and then to the
 * key. A bad row must cost only itself: it is reported in the log with its line number, and
 * reading goes on with the row after it. The log belongs to the runtime, so the constructor
 * installs a new one and each test sees only its own warnings.
 */
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Localization;

namespace Greasepaint.Engine.Tests.Localization;

public sealed class LocalizationTableTests
{
    public LocalizationTableTests()
    {
        EngineRuntime.Current = new EngineRuntime();
        Log.ToConsole = false;
    }

    [Fact]
    public void Header_names_the_languages_in_column_order()
    {
        var table = LocalizationTable.Parse(LocalizationFixture.Csv);

        Assert.Equal(["English", "Arabic", "Russian"], table.Languages);
        Assert.True(table.HasLanguage("Russian"));
        // The first header cell heads the key column and is not offered as a language.
        Assert.False(table.HasLanguage("Key"));
    }

    [Theory]
    [InlineData("menu.play", "Russian", "Играть")]
    [InlineData("note.first", "English", "Dear diary,\nthe door is locked.")]
    [InlineData("note.first", "Arabic", "عزيزي،\nالباب مقفل.")]
    [InlineData("note.first", "Russian", "Дорогой дневник,\nдверь заперта.")]
    [InlineData("hint.quote", "English", "Say \"hello\", then leave")]
    // Empty cells, missing cells and unknown languages fall back to English, then to the key.
    [InlineData("hint.quote", "Arabic", "Say \"hello\", then leave")]
    [InlineData("item.key", "Russian", "Key")]
    [InlineData("short.row", "Arabic", "Short")]
    [InlineData("menu.play", "Klingon", "Play")]
    [InlineData("blank.everywhere", "Russian", "blank.everywhere")]
    public void Texts_are_read_with_quotes_and_fall_back_to_English(string key, string language, string expected)
    {
        var table = LocalizationTable.Parse(LocalizationFixture.Csv);

        // The result tells whether the key exists, not whether a text was found: blank.everywhere
        // has no text at all and still returns true, with the key as its text.
        Assert.True(table.TryGet(key, language, out var text));
        Assert.Equal(expected, text);
    }

    [Fact]
    public void Missing_key_is_reported_and_answers_with_the_key()
    {
        var table = LocalizationTable.Parse(LocalizationFixture.Csv);

        Assert.False(table.HasKey("no.such.key"));
        Assert.False(table.TryGet("no.such.key", "English", out var text));
        Assert.Equal("no.such.key", text);
        // The row without a key is dropped rather than stored under the empty key.
        Assert.False(table.HasKey(""));
        // The six are menu.play, note.first, hint.quote, item.key, blank.everywhere and short.row;
        // rows with empty or missing cells still count.
        Assert.Equal(6, table.KeyCount);
    }

    [Fact]
    public void A_byte_order_mark_does_not_spoil_the_first_language_or_key()
    {
        // The first header cell reads "English Key" here, so the key column is known by its
        // position and not by the word "Key".
        var table = LocalizationTable.Parse("\uFEFFEnglish Key,English\nmenu.play,Play\n");

        Assert.Equal(["English"], table.Languages);
        Assert.True(table.TryGet("menu.play", "English", out var text));
        Assert.Equal("Play", text);
    }

    [Fact]
    public void Repeated_key_keeps_its_first_row_and_warns()
    {
        var table = LocalizationTable.Parse("Key,English\nmenu.play,Play\nmenu.play,Again\n");

        Assert.True(table.TryGet("menu.play", "English", out var text));
        Assert.Equal("Play", text);
        Assert.True(Log.Contains("menu.play"));
    }

    /// <summary>
    /// Neither no text at all nor a header without rows is an error; both give a table that can be
    /// asked and has no keys.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Key,English\n")]
    public void Empty_text_gives_an_empty_table(string csv)
    {
        var table = LocalizationTable.Parse(csv);

        Assert.Equal(0, table.KeyCount);
        Assert.False(table.TryGet("menu.play", "English", out _));
    }

    /// <summary>
    /// In the second and fourth rows the open quote swallows the following lines up to the quote
    /// before "Three,", where the text after it gives the error away. To keep "second", the reader
    /// must go back and resume on the line after the bad row began.
    /// </summary>
    [Theory]
    [InlineData("a.stray,Say \"hi,Bonjour", "a quote stands inside")]
    [InlineData("a.stray,\"Say hi,Bonjour", "text after a closing quote")]
    [InlineData("a.stray,\"Say\" hi,Bonjour", "text after a closing quote")]
    [InlineData("a.stray,Fine,\"never closed", "text after a closing quote")] // it closes at the next row's quote
    public void A_malformed_row_is_reported_with_its_line_and_every_other_row_is_kept(string badRow, string problem)
    {
        var csv = "Key,English,French\nfirst,One,Un\n" + badRow + "\nsecond,Two,Deux\nthird,\"Three,\nor more\",Trois\nfourth,Four,Quatre\n";

        var table = LocalizationTable.Parse(csv);

        Assert.False(table.HasKey("a.stray"));
        Assert.Equal(4, table.KeyCount);
        Assert.True(table.TryGet("second", "French", out var second));
        Assert.Equal("Deux", second);
        Assert.True(table.TryGet("third", "English", out var third));
        Assert.Equal("Three,\nor more", third);
        Assert.True(table.TryGet("fourth", "French", out var fourth));
        Assert.Equal("Quatre", fourth);
        // Exactly one warning is allowed, so resuming after the bad row must not raise further
        // complaints about the good ones.
        var warning = Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("line 3", warning.Text);
        Assert.Contains(problem, warning.Text);
    }

    [Fact]
    public void A_quote_left_open_in_the_last_row_costs_that_row_only()
    {
        var table = LocalizationTable.Parse("Key,English\nfirst,One\nlast,\"never closed\n");

        Assert.Equal(1, table.KeyCount);
        Assert.Contains(Log.Lines, l => l.Text.Contains("line 3") && l.Text.Contains("never closed"));
    }

    [Fact]
    public void A_huge_row_is_skipped_with_a_warning_and_the_rows_after_it_still_read()
    {
        // The quotes are balanced, so it is the five million characters that get the row refused
        // and not its form.
        var huge = "huge,\"" + new string('x', 5_000_000) + "\",y";
        var csv = "Key,English\nbefore,B\n" + huge + "\nafter,A\n";

        var table = LocalizationTable.Parse(csv);

        Assert.Equal(2, table.KeyCount);
        Assert.False(table.HasKey("huge"));
        Assert.True(table.HasKey("after"));
        Assert.Contains(Log.Lines, l => l.Text.Contains("line 3") && l.Text.Contains("longer than"));
    }
}
