/*
 * Exercises the static localization entry point: the current language, lookups with their
 * fallbacks, change notifications and loading from a resource. The constructor installs a fresh
 * runtime, loads the shared fixture and subscribes a counter, so each test starts in English with
 * no changes counted. Dispose unsubscribes and resets in turn. Warnings are checked through the
 * lines the log keeps in memory.
 */
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Localization;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Engine.Tests.Localization;

public sealed class LocalizationFacadeTests : IDisposable
{
    private int changes;

    public LocalizationFacadeTests()
    {
        // This has to come first, because the log and the texts used below belong to the current
        // runtime.
        EngineRuntime.Current = new EngineRuntime();
        Log.ToConsole = false;
        Strings.Load(LocalizationTable.Parse(LocalizationFixture.Csv));
        Strings.LanguageChanged += CountChange;
    }

    public void Dispose()
    {
        Strings.LanguageChanged -= CountChange;
        Strings.Reset();
        Log.Clear();
    }

    private void CountChange() => changes++;

    [Fact]
    public void Starts_in_English_and_follows_the_current_language()
    {
        Assert.Equal("English", Strings.CurrentLanguage);
        Assert.Equal("Play", Strings.Get("menu.play"));

        Assert.True(Strings.SetLanguage("Russian"));

        Assert.Equal("Играть", Strings.Get("menu.play"));
        // The fixture leaves the Russian cell of item.key empty, so the English text is shown
        // instead.
        Assert.Equal("Key", Strings.Get("item.key"));
        Assert.False(Strings.IsRightToLeft);
    }

    [Fact]
    public void Missing_key_shows_as_itself_and_warns_once_per_key()
    {
        Assert.Equal("door.missing", Strings.Get("door.missing"));
        Assert.Equal("door.missing", Strings.Get("door.missing"));
        Assert.Equal("lamp.missing", Strings.Get("lamp.missing"));

        // Two lookups of door.missing leave one line, while lamp.missing still gets its own: the
        // warning is limited per key, not once for all.
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("door.missing"));
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("lamp.missing"));
        Assert.DoesNotContain(Log.Lines, l => l.Text.Contains("menu.play"));
    }

    [Fact]
    public void Language_change_notifies_once_and_not_for_the_same_language()
    {
        Strings.SetLanguage("Arabic");
        Strings.SetLanguage("Arabic");

        Assert.Equal(1, changes);
        Assert.True(Strings.IsRightToLeft);
        Assert.Equal("العب", Strings.Get("menu.play"));

        Strings.SetLanguage("English");

        Assert.Equal(2, changes);
        Assert.False(Strings.IsRightToLeft);
    }

    /// <summary>
    /// Names must match exactly, so "arabic" is refused although "Arabic" exists, and so is an
    /// empty name.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("arabic")]
    [InlineData("")]
    public void Unknown_language_is_refused_and_nothing_changes(string language)
    {
        Strings.SetLanguage("Russian");
        // Switching to Russian has already been counted, so the counter goes back to zero before
        // the refused call.
        changes = 0;

        Assert.False(Strings.SetLanguage(language));

        Assert.Equal("Russian", Strings.CurrentLanguage);
        Assert.Equal(0, changes);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains($"\"{language}\""));
    }

    [Fact]
    public void A_new_table_without_the_current_language_shows_English()
    {
        Strings.SetLanguage("Russian");

        Strings.Load(LocalizationTable.Parse("Key,English,Arabic\nmenu.play,Play,العب\n"));

        // The chosen language is kept although the new table has no column for it; only the lookup
        // falls back. The one counted change is the switch to Russian above.
        Assert.Equal("Russian", Strings.CurrentLanguage);
        Assert.Equal("Play", Strings.Get("menu.play"));
        // Loading texts is no language change.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Table_is_read_from_an_embedded_resource()
    {
        // Drops the fixture, so the texts found below can only come from the resource. Its two
        // languages also differ from the fixture's three.
        Strings.Reset();

        Assert.True(Strings.LoadFromResource(typeof(LocalizationFacadeTests).Assembly));

        Assert.Equal(["English", "Arabic"], Strings.Table.Languages);
        Assert.True(Strings.SetLanguage("Arabic"));
        Assert.Equal("العب", Strings.Get("menu.play"));
    }

    [Fact]
    public void Missing_resource_logs_one_error_and_leaves_the_table_empty()
    {
        var loaded = Strings.LoadFromResource(typeof(LocalizationFacadeTests).Assembly, "NoSuchTable");

        Assert.False(loaded);
        // A failed load does not keep the table loaded by the constructor, so even menu.play now
        // answers with its own key.
        Assert.Equal(0, Strings.Table.KeyCount);
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal("menu.play", Strings.Get("menu.play"));
    }
}
