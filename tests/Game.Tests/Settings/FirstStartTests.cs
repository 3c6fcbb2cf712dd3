/*
 * Runs the whole program on a headless host to check what a player meets before the menu on a
 * first start. One test presses its way through the warning and the brightness screen, then starts
 * a second host on the same data folder and expects neither screen to return. The other stores the
 * warning's flag before starting and expects the brightness screen alone.
 */
using Greasepaint.Content;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Settings;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Tests.Settings;

/// <summary>The first start: the warning, then the brightness screen, both before the menu and both once.</summary>
public sealed class FirstStartTests : GameTestBase
{
    [Fact]
    public void The_warning_and_the_brightness_screen_come_before_the_menu_once_and_the_chosen_gamma_stays()
    {
        StartProgram(Host);
        var gate = GameObject.FindObjectOfType<FirstStartGate>()!;
        var menu = CanvasNamed("CanvasMenu");
        Assert.True(gate.WarningShown);
        Assert.False(menu.Enabled);
        var calibration = GameObject.FindObjectOfType<BrightnessCalibration>()!;
        Assert.False(calibration.IsOpen);

        // The warning's own switches, then on.
        Assert.True(Host.PressButton("WarningReduceFlashing"));
        Assert.True(RenderSettings.ReduceFlashing);
        Assert.True(Host.PressButton("WarningContinueButton"));
        Host.Tick();
        Assert.False(gate.WarningShown);
        Assert.True(calibration.IsOpen);
        // While it is open, the brightness screen is seen through its own camera; after Done the
        // main camera has to be a different one.
        Assert.Same(calibration.viewCamera, Camera.Main);
        Assert.False(menu.Enabled);

        var slider = GameObject.Find("GammaSlider")!.GetComponent<Slider>()!;
        slider.Value = 1.6f;
        Assert.Equal(1.6f, RenderSettings.Gamma, 3);
        Assert.True(Host.PressButton("CalibrationDoneButton"));
        Host.Tick();
        Assert.False(calibration.IsOpen);
        Assert.True(menu.Enabled);
        Assert.NotSame(calibration.viewCamera, Camera.Main);
        Assert.Equal(1.6f, Stores.Preferences.GetFloat(ComfortSettings.GammaKey), 3);

        Host.Runtime.Shutdown();
        // Sharing the data folder lets this start read the preferences left by the first, whose
        // runtime has already been shut down.
        using (var second = new HeadlessHost(seed: 2, frameTime: FrameTime, dataDir: DataFolder))
        {
            StartProgram(second);
            Assert.False(GameObject.FindObjectOfType<FirstStartGate>()!.WarningShown);
            Assert.False(GameObject.FindObjectOfType<BrightnessCalibration>()!.IsOpen);
            Assert.True(CanvasNamed("CanvasMenu").Enabled);
            Assert.Equal(1.6f, RenderSettings.Gamma, 3);
            Assert.True(RenderSettings.ReduceFlashing);
        }
        // The second host is disposed by now, so the static current runtime is pointed back at
        // this test's own host for whatever runs afterwards.
        EngineRuntime.Current = Host.Runtime;
        Strings.Reset();
    }

    [Fact]
    public void A_start_that_ended_on_the_brightness_screen_shows_it_again_without_the_warning()
    {
        // This is the state left by closing the program between the two screens: the warning is
        // marked as seen, but nothing marks the brightness screen as done.
        Stores.Preferences.SetInt(FirstStartGate.WarningSeenKey, 1);
        StartProgram(Host);
        Assert.False(GameObject.FindObjectOfType<FirstStartGate>()!.WarningShown);
        Assert.True(GameObject.FindObjectOfType<BrightnessCalibration>()!.IsOpen);
        Assert.False(CanvasNamed("CanvasMenu").Enabled);
    }

    private static Canvas CanvasNamed(string name) => GameObject.Find(name)!.GetComponent<Canvas>()!;

    private static void StartProgram(HeadlessHost host) => ContentStart.Program(host);
}
