using Greasepaint.Engine.Localization;

namespace Greasepaint.Engine.Tests.Localization;

public sealed class ArabicShaperTests
{
    // Expected strings are in visual order, as a left-to-right renderer draws them.
    [Theory]
    // seen initial, lam-alef final, meem isolated (alef does not join forward)
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    // lam-alef alone is the isolated ligature
    [InlineData("لا", "\uFEFB")]
    // lam-alef with hamza above; with madda after an alef, which never joins forward
    [InlineData("لأ", "\uFEF7")]
    [InlineData("آلآ", "\uFEF5\uFE81")]
    // meem initial, reh final, hah initial again after reh, beh medial, alef final
    [InlineData("مرحبا", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    // fatha on every letter: marks do not break the joins and stay after their letter
    [InlineData("كَتَبَ", "\uFE90\u064E\uFE98\u064E\uFEDB\u064E")]
    // a kasra between beh and lam-alef
    [InlineData("بِلا", "\uFEFC\uFE91\u0650")]
    // hamza never joins: yeh before it takes its final form
    [InlineData("شيء", "\uFE80\uFEF2\uFEB7")]
    // tatweel keeps both neighbours joined
    [InlineData("بـب", "\uFE90\u0640\uFE91")]
    [InlineData("123", "\u0661\u0662\u0663")]
    public void Words_take_their_joined_forms_in_visual_order(string text, string expected)
    {
        Assert.Equal(Codes(expected), Codes(ArabicShaper.Shape(text)));
    }

    [Theory]
    [InlineData("Hello, World! (Door)")]
    [InlineData("Привет, мир")]
    [InlineData("")]
    public void Text_without_Arabic_passes_through(string text)
    {
        Assert.Equal(text, ArabicShaper.Shape(text));
    }

    [Fact]
    public void Digits_are_converted_only_when_asked()
    {
        Assert.Equal("Room 12", ArabicShaper.Shape("Room 12", hinduDigits: false));
        Assert.Equal("Room \u0661\u0662", ArabicShaper.Shape("Room 12"));
    }

    [Theory]
    // Latin words keep their reading order and sit to the left of the Arabic before them.
    [InlineData("مرحبا Hello World", true, "Hello World \uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    // Numbers read left to right in either digit set.
    [InlineData("غرفة 12", false, "12 \uFE94\uFED3\uFEAE\uFECF")]
    [InlineData("غرفة 12", true, "\u0661\u0662 \uFE94\uFED3\uFEAE\uFECF")]
    [InlineData("لا 1.5 لا", false, "\uFEFB 1.5 \uFEFB")]
    // Brackets around Arabic are mirrored so they still open before the word.
    [InlineData("(لا)", true, "(\uFEFB)")]
    // Words separated by a space are shaped independently.
    [InlineData("لا سلام", true, "\uFEE1\uFEFC\uFEB3 \uFEFB")]
    public void Mixed_lines_keep_each_run_in_its_reading_order(string text, bool hinduDigits, string expected)
    {
        Assert.Equal(Codes(expected), Codes(ArabicShaper.Shape(text, hinduDigits)));
    }

    [Fact]
    public void Each_line_is_shaped_and_reordered_on_its_own()
    {
        var shaped = ArabicShaper.Shape("سلام\r\nلا Go\nEnd");

        Assert.Equal(Codes("\uFEE1\uFEFC\uFEB3\r\nGo \uFEFB\nEnd"), Codes(shaped));
    }

    // Code points in hex make a failing comparison readable.
    private static string Codes(string text) => string.Join(" ", text.Select(c => ((int)c).ToString("X4")));
}
