/*
 * Starts the built program as a separate process and judges it only by what it leaves behind: its
 * exit code, its printed log and the files it writes. The window tests run it under a virtual
 * display, each in a temporary folder of its own that is deleted even when an assertion fails. The
 * argument tests run it headless, so they need no display tool and are not skipped where that is
 * missing.
 */
using static Greasepaint.Desktop.Tests.ProgramRun;
using Xunit.Abstractions;

namespace Greasepaint.Desktop.Tests;

/// <summary>Runs the built program in a virtual display and checks the picture it saved.</summary>
public sealed class WindowRunTests(ITestOutputHelper output)
{
    [NeedsToolFact(NeedsTool.VirtualDisplay)]
    public void SandboxDrawsAVariedPictureAndQuitsCleanly()
    {
        var program = ProgramPath();
        var temp = Directory.CreateTempSubdirectory("greasepaint-window-");
        try
        {
            var shot = Path.Combine(temp.FullName, "shot.png");
            // The virtual screen has the size the picture is checked for below, and -a lets
            // xvfb-run pick a free display number. The data folder lies inside the temporary one,
            // so the log file can be looked for there and goes away with it.
            var (code, log) = Run("xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet", program,
                "--scene", "Sandbox", "--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(temp.FullName, "data"));
            output.WriteLine(log);
            Assert.Equal(0, code);
            Assert.True(File.Exists(shot), "no screenshot was saved");

            var picture = PngReader.Read(shot);
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            var (stddev, colours) = Measure(picture);
            output.WriteLine($"luminance stddev {stddev:0.0}, {colours} distinct colours");
            // The two measures catch different failures: a blank picture has a deviation near 0,
            // while one of two flat tones can have a high deviation but only 2 colours.
            Assert.True(stddev > 4, $"the picture is nearly uniform (stddev {stddev:0.00})");
            Assert.True(colours > 500, $"the picture has only {colours} colours");
            Assert.True(File.Exists(Path.Combine(temp.FullName, "data", "greasepaint.log")), "no log file in the data folder");
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    [NeedsToolFact(NeedsTool.VirtualDisplay)]
    public void TheTourSavesOnePictureForEachViewpointAndPrintsItsFrameTimes()
    {
        var temp = Directory.CreateTempSubdirectory("greasepaint-tour-");
        try
        {
            var dir = Path.Combine(temp.FullName, "tour");
            // No --frames here: the run ends by itself once the viewpoints are visited.
            var (code, log) = Run("xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet", ProgramPath(),
                "--scene", "Sandbox", "--tour", dir, "--data-dir", Path.Combine(temp.FullName, "data"));
            output.WriteLine(log);
            Assert.Equal(0, code);
            // These names must match the scene's viewpoints, since both the file name and the
            // printed line are built from them. A further viewpoint in the scene would not fail
            // this test.
            foreach (var name in new[] { "room", "props", "portal" })
            {
                var picture = PngReader.Read(Path.Combine(dir, name + ".png"));
                Assert.True(Measure(picture).StdDev > 4, $"{name}.png is nearly uniform");
                Assert.Contains($"viewpoint {name}: frames=", log);
            }
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The built-in player as a demo in the window: from the menu through the arrival into the house, where it takes
    /// the kitchen drawer's key; stopped by --frames short of the credits, it prints its night line and says so.
    /// </summary>
    [NeedsToolFact(NeedsTool.VirtualDisplay)]
    public void TheBuiltInPlayerPlaysIntoTheHouseInTheWindowAndPrintsItsNight()
    {
        var temp = Directory.CreateTempSubdirectory("greasepaint-autoplay-window-");
        try
        {
            var shot = Path.Combine(temp.FullName, "shot.png");
            var (code, log) = Run("xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet", ProgramPath(),
                "--autoplay", "--mode", "Relax", "--frames", "2400", "--screenshot", shot, "--data-dir", Path.Combine(temp.FullName, "data"));
            // The last matching line counts; with none, night is null and the whole log is printed
            // instead, ahead of the assertions, so a failure can be read.
            var night = log.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.StartsWith("night: ", StringComparison.Ordinal));
            output.WriteLine(night ?? log);
            // Being stopped before the credits has its own exit code, so 0 would be wrong here.
            Assert.Equal(5, code);
            Assert.NotNull(night);
            // No --seed is passed, so seed=1 also pins the default.
            Assert.StartsWith("night: reached=scene1 mode=Relax seed=1 frames=2400 deaths=0 items=0:", night);
            // The prefix above would also accept "items=0:world", so that ending is ruled out
            // separately.
            Assert.DoesNotContain("items=0:world", night);

            var (stddev, colours) = Measure(PngReader.Read(shot));
            output.WriteLine($"luminance stddev {stddev:0.0}, {colours} distinct colours");
            Assert.True(stddev > 4 && colours > 500, $"the picture is nearly uniform (stddev {stddev:0.00}, {colours} colours)");
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("--mode", "Hard", "--autoplay")]
    [InlineData("--mode", "Relax", "--headless")]
    [InlineData("--scene", "scene1", "--autoplay")]
    public void TheBuiltInPlayersSwitchesRefuseWhatTheyCannotDo(string option, string value, string with)
    {
        // The second row gives --headless twice, which leaves --mode without --autoplay.
        var (code, log) = Run("dotnet", ProgramPath(), "--headless", with, option, value, "--data-dir", Path.GetTempPath());
        Assert.Equal(2, code);
        Assert.Contains(option, log);
    }

    /// <summary>
    /// The rows cover unknown names, a frame count of zero, and text that is not a number, also as
    /// half of a size.
    /// </summary>
    [Theory]
    [InlineData("--at", "NoSuchPlace")]
    [InlineData("--scene", "NoSuchRoom")]
    [InlineData("--frames", "0")]
    [InlineData("--size", "12xabc")]
    [InlineData("--frames", "many")]
    [InlineData("--seed", "x1")]
    public void BadArgumentsEndWithCodeTwoAndAMessage(string option, string value)
    {
        var (code, log) = Run("dotnet", ProgramPath(), "--headless", option, value, "--data-dir", Path.GetTempPath());
        Assert.Equal(2, code);
        // The message says what was wrong: the option or the value it was given.
        Assert.True(log.Contains(option, StringComparison.Ordinal) || log.Contains(value, StringComparison.Ordinal), log);
    }
}
