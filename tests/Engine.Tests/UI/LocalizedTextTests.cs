/*
 * Checks that a label bound to a localization key shows the current language's text and moves its
 * alignment with the reading direction. The language table is static and outlives a test, so it is
 * reset and loaded before each test and reset again afterwards. MakeLabel sets the alignment
 * before adding the localized component.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Localization;
using Greasepaint.Engine.UI;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Engine.Tests.UI;

public sealed class LocalizedTextTests : UiTestBase, IDisposable
{
    private const string Csv = "Key,English,Arabic\r\nmenu.play,Play,العب\r\n";

    public LocalizedTextTests()
    {
        Strings.Reset();
        Strings.Load(LocalizationTable.Parse(Csv));
    }

    /// <summary>
    /// The test runner disposes through the interface and so lands here. The plain Dispose() call
    /// below then reaches the inherited method, not this one, so it does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        Strings.Reset();
        Dispose();
    }

    private static (TextLabel label, LocalizedText text) MakeLabel(TextAlignment alignment)
    {
        var go = new GameObject("label", MakeCanvas().Transform);
        var label = go.AddComponent<TextLabel>();
        label.Alignment = alignment;
        var text = go.AddComponent<LocalizedText>();
        text.LocalizationKey = "menu.play";
        return (label, text);
    }

    [Fact]
    public void Shows_the_text_when_enabled_and_follows_language_changes_with_the_direction_rule()
    {
        var (label, _) = MakeLabel(TextAlignment.MiddleLeft);
        Assert.Equal("Play", label.Text);

        Strings.SetLanguage("Arabic");
        // The label holds the shaped form of the Arabic text, not the raw characters from the
        // table.
        Assert.Equal(ArabicShaper.Shape("العب"), label.Text);
        Assert.Equal(TextAlignment.MiddleRight, label.Alignment);

        Strings.SetLanguage("English");
        Assert.Equal("Play", label.Text);
        Assert.Equal(TextAlignment.MiddleLeft, label.Alignment);
    }

    [Fact]
    public void A_disabled_label_catches_up_when_enabled_again()
    {
        var (label, text) = MakeLabel(TextAlignment.MiddleCenter);
        text.Enabled = false;
        Strings.SetLanguage("Arabic");
        // While disabled the component misses the change, so the old text stays until it is
        // enabled.
        Assert.Equal("Play", label.Text);

        text.Enabled = true;
        Assert.Equal(ArabicShaper.Shape("العب"), label.Text);
        // Centred text has no side to swap, so the direction leaves it alone.
        Assert.Equal(TextAlignment.MiddleCenter, label.Alignment);
    }
}
