using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Localization;
using Greasepaint.Engine.Raylib.Text;
using Xunit.Abstractions;

namespace Greasepaint.Desktop.Tests;

/// <summary>
/// Every character of every text of every language, as it is drawn (Arabic shaped), has a glyph in the font the
/// window picks for it: the bundled one or a system font for Chinese, Japanese, Korean and Thai.
/// </summary>
public sealed class FontCoverageTests(ITestOutputHelper output)
{
    [NeedsToolFact(NeedsTool.FontLookup)]
    public void The_fonts_hold_every_character_of_the_text_table()
    {
        EngineRuntime.Current = new EngineRuntime();
        var root = ProgramRun.RepositoryRoot();
        var table = LocalizationTable.Parse(File.ReadAllText(Path.Combine(root, "src", "Game.Content", "Data", "Localization.csv")));
        var font = Path.Combine(root, "src", "Game.Content", "Fonts", "DejaVuSans.ttf");
        var report = new List<string>();
        foreach (var language in table.Languages)
        {
            var chooser = new FontChooser(font) { Language = language };
            var missing = new List<int>();
            foreach (var key in table.Keys)
                if (table.TryGet(key, language, out var text)) chooser.MissingCodepoints(TextDirection.ShapeText(language, text), missing);
            if (missing.Count > 0) report.Add($"{language}: {string.Join(" ", missing.ConvertAll(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'"))}");
        }
        Assert.True(report.Count == 0,
            "characters no font can draw (on Debian: fonts-noto-cjk, fonts-thai-tlwg):\n" + string.Join("\n", report));
    }

    [NeedsToolFact(NeedsTool.FontLookup)]
    public void A_face_of_a_font_collection_is_read_on_its_own_and_what_no_font_has_is_named()
    {
        EngineRuntime.Current = new EngineRuntime();
        var root = ProgramRun.RepositoryRoot();
        var chooser = new FontChooser(Path.Combine(root, "src", "Game.Content", "Fonts", "DejaVuSans.ttf"));
        var face = chooser.FaceFor("설정");
        Assert.True(face >= 0, "no system font for Korean (on Debian: fonts-noto-cjk)");
        var korean = chooser.Faces[face];
        output.WriteLine($"Korean: {korean.Path}, face {korean.Index}, {korean.Face.CharacterCount} characters");
        Assert.True(korean.Face.Covers('설') && korean.Face.Covers('A'));
        // Whatever the file was, the bytes handed to the loader are a single face, not a collection.
        Assert.NotEqual("ttcf", System.Text.Encoding.ASCII.GetString(korean.Face.Bytes, 0, 4));

        var missing = new List<int>();
        chooser.MissingCodepoints("Door \U0001F388", missing);
        Assert.Equal([0x1F388], missing);
    }
}
