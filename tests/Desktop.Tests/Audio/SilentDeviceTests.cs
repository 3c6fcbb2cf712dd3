/*
 * Checks that RaylibAudioDevice.TryCreate copes with a machine that has no sound, returning null
 * and logging its message a single time. The machine decides which branch runs: with working
 * sound, the test instead drives the real device through one update and expects no such message.
 */
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Raylib.Audio;

namespace Greasepaint.Desktop.Tests.Audio;

public sealed class SilentDeviceTests
{
    private static int LinesWith(string text)
    {
        // Counts over all that Log.Lines holds, not only what this test added.
        var n = 0;
        foreach (var line in Log.Lines)
            if (line.Text.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    [Fact]
    public void Without_a_sound_card_the_device_is_absent_and_says_so_once()
    {
        EngineRuntime.Current = new EngineRuntime();
        Log.ToConsole = false;
        var device = RaylibAudioDevice.TryCreate();
        if (device is not null)
        {
            // This machine can play sound: the real device must then take a frame and close quietly instead.
            var system = new AudioSystem();
            system.Update(0.016f);
            device.Update(system);
            device.Dispose();
            Assert.Equal(0, LinesWith(RaylibAudioDevice.NoDeviceMessage));
            return;
        }

        Assert.Equal(1, LinesWith(RaylibAudioDevice.NoDeviceMessage));
        // A second attempt must fail the same way, yet leave the count at 1 rather than 2.
        Assert.Null(RaylibAudioDevice.TryCreate());
        Assert.Equal(1, LinesWith(RaylibAudioDevice.NoDeviceMessage));
    }
}
