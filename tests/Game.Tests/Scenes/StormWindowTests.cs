/*
 * Builds a window with a light and a pane in a bare scene, ticks until a lightning flash reaches
 * full strength, then checks that the pane lit up with it and that the light falls back to its
 * resting level.
 */
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.Tests.Scenes;

public sealed class StormWindowTests : GameTestBase
{
    [Fact]
    public void Lightning_flashes_within_the_longest_gap_and_settles_back_to_the_cold_glow()
    {
        StormWindow? storm = null;
        Light? light = null;
        LoadScene(_ =>
        {
            var window = new GameObject("Window");
            light = window.AddComponent<Light>();
            storm = window.AddComponent<StormWindow>();
            storm.glow = light;
            storm.pane = new Material();
        });
        var brightest = 0f;
        // The longest gap plus one flash, in frames; the two extra make up for the fraction the
        // cast drops. The loop stops at the peak, so the pane is read while still lit.
        var frames = (int)((storm!.maxGap + StormWindow.FlashSeconds) / FrameTime) + 2;
        for (var i = 0; i < frames && brightest < storm.flashIntensity; i++)
        {
            Tick();
            brightest = MathF.Max(brightest, light!.Intensity);
        }
        Assert.Equal(storm.flashIntensity, brightest, 3);
        Assert.True(storm.pane!.EmissionColor.B > 0.5f, "the glass does not light up with the flash");

        TickSeconds(StormWindow.FlashSeconds + 0.1f);
        Assert.Equal(storm.restIntensity, light!.Intensity, 3);
    }
}
