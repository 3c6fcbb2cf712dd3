using Greasepaint.Game.Flow;

namespace Greasepaint.Game.Tests.Flow;

public sealed class TextWrapTests
{
    [Theory]
    // Latin text breaks at spaces only, a word longer than a line stands alone.
    [InlineData("Ghost: the clown wanders the house", 12, "Ghost: the\nclown\nwanders the\nhouse")]
    [InlineData("short", 12, "short")]
    [InlineData("a  b   c", 3, "a b\nc")]
    [InlineData("Unbreakableword here", 6, "Unbreakableword\nhere")]
    // Chinese and Japanese break between characters, each two columns wide, never before a closing mark.
    [InlineData("没有惊吓，房子更明亮。", 8, "没有惊\n吓，房子\n更明亮。")]
    [InlineData("リラックス：驚かしなし", 12, "リラックス：\n驚かしなし")]
    [InlineData("按「设置」键", 6, "按「设\n置」键")]
    [InlineData("「设置」键", 4, "「设\n置」\n键")]
    // Korean keeps its spaces as the places to break.
    [InlineData("더 밝은 집과 온순한 광대", 12, "더 밝은 집과\n온순한 광대")]
    // Thai marks over a letter take no column.
    [InlineData("ผู้ใหญ่ ผู้ใหญ่", 8, "ผู้ใหญ่\nผู้ใหญ่")]
    [InlineData("ผู้ใหญ่ ผู้ใหญ่", 9, "ผู้ใหญ่ ผู้ใหญ่")]
    // Line breaks in the text stay.
    [InlineData("one two\nthree four", 7, "one two\nthree\nfour")]
    public void Lines_fit_the_columns_and_break_where_the_script_allows(string text, int columns, string expected) =>
        Assert.Equal(expected, TextWrap.Wrap(text, columns));
}
