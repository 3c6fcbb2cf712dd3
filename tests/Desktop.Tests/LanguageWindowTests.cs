using Xunit.Abstractions;

namespace Greasepaint.Desktop.Tests;

/// <summary>
/// The menu and its settings panel in a Latin language, in Arabic and in Japanese, in a real window: each picture
/// is a drawn picture that differs from the English one where the texts stand, and the log reports no character
/// that the fonts lack (so no text is skipped or drawn as boxes).
/// </summary>
public sealed class LanguageWindowTests(ITestOutputHelper output)
{
    [NeedsToolTheory(NeedsTool.VirtualDisplay)]
    [InlineData("menu")]
    [InlineData("settings")]
    public void The_menu_and_the_settings_are_drawn_in_each_script(string view)
    {
        var temp = Directory.CreateTempSubdirectory("greasepaint-languages-");
        try
        {
            var english = Shot(temp.FullName, view, "English");
            foreach (var language in new[] { "German", "Arabic", "Japanese" })
            {
                var picture = Shot(temp.FullName, view, language);
                var (stddev, colours) = ProgramRun.Measure(picture);
                Assert.True(stddev > 4 && colours > 200, $"{language} {view}: the picture is nearly blank (stddev {stddev:0.0}, {colours} colours)");
                var changed = ProgramRun.DifferentPixels(english, picture);
                output.WriteLine($"{language} {view}: {changed} pixels differ from the English picture");
                Assert.True(changed > 500, $"{language} {view}: the texts look the same as in English ({changed} pixels differ)");
            }
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    private PngReader.Picture Shot(string folder, string view, string language)
    {
        var shot = Path.Combine(folder, $"{language}-{view}.png");
        var (code, log) = ProgramRun.Run("xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet", ProgramRun.ProgramPath(),
            "--scene", "Menu", "--at", view, "--frames", "60", "--language", language, "--screenshot", shot,
            "--data-dir", Path.Combine(folder, $"data-{language}-{view}"));
        Assert.True(code == 0, $"{language} {view} ended with code {code}:\n{log}");
        Assert.DoesNotContain("The fonts lack", log);
        Assert.DoesNotContain("No system font", log);
        Assert.DoesNotContain("could not be pressed", log);
        return PngReader.Read(shot);
    }
}
