/*
 * Checks how the language steers text alignment and Arabic shaping, both for a language passed in
 * and for the current one. Tests of the current language switch it through the localization entry
 * point, which needs the runtime and table set up in the constructor.
 */
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Localization;
using Greasepaint.Engine.UI;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Engine.Tests.Localization;

public sealed class TextDirectionTests : IDisposable
{
    public TextDirectionTests()
    {
        EngineRuntime.Current = new EngineRuntime();
        Strings.Load(LocalizationTable.Parse(LocalizationFixture.Csv));
    }

    public void Dispose() => Strings.Reset();

    /// <summary>
    /// Middle-left and middle-right are turned to the reading side whichever was asked for, so
    /// English also moves MiddleRight to MiddleLeft. Upper, lower and centred alignments stay as
    /// given.
    /// </summary>
    [Theory]
    [InlineData("Arabic", TextAlignment.MiddleLeft, TextAlignment.MiddleRight)]
    [InlineData("Arabic", TextAlignment.MiddleRight, TextAlignment.MiddleRight)]
    [InlineData("Arabic", TextAlignment.UpperLeft, TextAlignment.UpperLeft)]
    [InlineData("Arabic", TextAlignment.MiddleCenter, TextAlignment.MiddleCenter)]
    [InlineData("English", TextAlignment.MiddleRight, TextAlignment.MiddleLeft)]
    [InlineData("English", TextAlignment.MiddleLeft, TextAlignment.MiddleLeft)]
    [InlineData("Russian", TextAlignment.LowerRight, TextAlignment.LowerRight)]
    public void Only_middle_left_and_middle_right_follow_the_language(string language, TextAlignment alignment, TextAlignment expected)
    {
        Assert.Equal(expected, TextDirection.Apply(language, alignment));
    }

    [Fact]
    public void Current_language_decides_alignment_and_shaping()
    {
        Strings.SetLanguage("Arabic");
        Assert.Equal(TextAlignment.MiddleRight, TextDirection.Apply(TextAlignment.MiddleLeft));
        // Lam and alef become one joined ligature under Arabic; under English the same letters
        // come back unshaped.
        Assert.Equal("\uFEFB", TextDirection.ShapeText("لا"));

        Strings.SetLanguage("English");
        Assert.Equal(TextAlignment.MiddleLeft, TextDirection.Apply(TextAlignment.MiddleRight));
        Assert.Equal("لا", TextDirection.ShapeText("لا"));
    }
}
