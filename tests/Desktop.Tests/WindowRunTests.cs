/*
 * Runs the built program end to end, mostly under xvfb-run, and judges it by exit code, log and
 * saved pictures. The two window tests write into a temporary folder that is deleted even when an
 * assertion fails, and they return early with a note when xvfb-run is absent. Pictures are decoded
 * by PngReader and measured by ProgramRun, whose members are imported statically. The argument
 * tests run headless and so need no display.
 */
using static Greasepaint.Desktop.Tests.ProgramRun;
using Xunit.Abstractions;

namespace Greasepaint.Desktop.Tests;

/// <summary>Runs the built program in a virtual display and checks the picture it saved.</summary>
public sealed class WindowRunTests(ITestOutputHelper output)
{
    [Fact]
    public void SandboxDrawsAVariedPictureAndQuitsCleanly()
    {
        if (!OnPath("xvfb-run"))
        {
            output.WriteLine("SKIPPED: xvfb-run is not installed, so no virtual display can be opened.");
            return;
        }
        var program = ProgramPath();
        var temp = Directory.CreateTempSubdirectory("greasepaint-window-");
        try
        {
            var shot = Path.Combine(temp.FullName, "shot.png");
            // The -a switch lets xvfb-run pick a free display number, so runs side by side do not
            // collide. The virtual screen has the size that the screenshot is checked for below.
            var (code, log) = Run("xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet", program,
                "--scene", "Sandbox", "--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(temp.FullName, "data"));
            // Written before the assertions so that a failing run still shows the program's log.
            output.WriteLine(log);
            Assert.Equal(0, code);
            Assert.True(File.Exists(shot), "no screenshot was saved");

            var picture = PngReader.Read(shot);
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            var (stddev, colours) = Measure(picture);
            output.WriteLine($"luminance stddev {stddev:0.0}, {colours} distinct colours");
            // Two measures are needed: a two-colour picture could have a wide spread, and a faint
            // gradient many colours.
            Assert.True(stddev > 4, $"the picture is nearly uniform (stddev {stddev:0.00})");
            Assert.True(colours > 500, $"the picture has only {colours} colours");
            Assert.True(File.Exists(Path.Combine(temp.FullName, "data", "greasepaint.log")), "no log file in the data folder");
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    [Fact]
    public void TheTourSavesOnePictureForEachViewpointAndPrintsItsFrameTimes()
    {
        if (!OnPath("xvfb-run"))
        {
            output.WriteLine("SKIPPED: xvfb-run is not installed, so no virtual display can be opened.");
            return;
        }
        var temp = Directory.CreateTempSubdirectory("greasepaint-tour-");
        try
        {
            var dir = Path.Combine(temp.FullName, "tour");
            var (code, log) = Run("xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet", ProgramPath(),
                "--scene", "Sandbox", "--tour", dir, "--data-dir", Path.Combine(temp.FullName, "data"));
            output.WriteLine(log);
            Assert.Equal(0, code);
            // Each viewpoint must yield both a picture named after it and a line of frame times in
            // the log.
            foreach (var name in new[] { "room", "props", "portal" })
            {
                var picture = PngReader.Read(Path.Combine(dir, name + ".png"));
                Assert.True(Measure(picture).StdDev > 4, $"{name}.png is nearly uniform");
                Assert.Contains($"viewpoint {name}: frames=", log);
            }
        }
        finally
        {
            // Runs after failures too, so the pictures do not pile up in the system's temporary
            // folder.
            temp.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The cases cover unknown names, a number out of range, a half-readable size and text where a
    /// number belongs.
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
        // No display wrapper is needed, as the run is headless. The data folder is an existing
        // one, so the bad option is the only thing to refuse.
        var (code, log) = Run("dotnet", ProgramPath(), "--headless", option, value, "--data-dir", Path.GetTempPath());
        Assert.Equal(2, code);
        // The message says what was wrong: the option or the value it was given.
        Assert.True(log.Contains(option, StringComparison.Ordinal) || log.Contains(value, StringComparison.Ordinal), log);
    }
}
