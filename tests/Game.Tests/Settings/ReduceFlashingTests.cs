using Greasepaint.Content;
using Greasepaint.Content.Scenes.Menu;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Settings;

namespace Greasepaint.Game.Tests.Settings;

/// <summary>
/// Reduced flashing: every light of the menu's storm and of the house (the lightning, the flickering lamps)
/// changes its shown brightness by no more than a small step from one frame to the next.
/// </summary>
public sealed class ReduceFlashingTests : GameTestBase
{
    private const float Seconds = 20f;

    [Theory]
    [InlineData(MenuScene.Name)]
    [InlineData(Scene1Builder.Name)]
    public void Reduced_flashing_leaves_no_jump_in_any_lights_brightness_above_a_small_step(string scene)
    {
        ContentStart.Load(Host, scene, 2);

        // As built, the lightning and the lamps jump.
        Assert.True(LargestJump() > 0.3f, "nothing in the scene flashes: the test would prove nothing");

        ComfortSettings.SetReduceFlashing(true);
        Tick(2);
        var step = FlashLimiter.StepFor(FlashLimiter.IntensityPerSecond, FrameTime);
        Assert.True(step < 0.05f);
        Assert.InRange(LargestJump(), 0f, step + 1e-4f);
        Assert.True(Stores().GetInt(ComfortSettings.ReduceFlashingKey) == 1);
    }

    [Fact]
    public void A_glow_that_jumps_is_shown_in_steps_once_a_frame_however_many_passes_draw_it()
    {
        var glow = new Material { EmissionColor = Color.Black };
        Assert.Equal(Color.Black, glow.ShownEmission(1, limit: true, maxStep: 0.1f));
        glow.EmissionColor = Color.White;
        Assert.Equal(0.1f, glow.ShownEmission(2, true, 0.1f).R, 4);
        Assert.Equal(0.1f, glow.ShownEmission(2, true, 0.1f).R, 4);
        Assert.Equal(0.2f, glow.ShownEmission(3, true, 0.1f).G, 4);
        Assert.Equal(Color.White, glow.ShownEmission(4, limit: false, maxStep: 0.1f));
    }

    private static Engine.Storage.PreferenceStore Stores() => Engine.Storage.Stores.Preferences;

    /// <summary>The largest frame-to-frame change of any light's shown intensity over the run.</summary>
    private float LargestJump()
    {
        var lights = new List<Light>(GameObject.FindObjectsOfType<Light>());
        var last = new float[lights.Count];
        for (var i = 0; i < lights.Count; i++) last[i] = lights[i].ShownIntensity;
        var largest = 0f;
        var frames = (int)(Seconds / FrameTime);
        for (var f = 0; f < frames; f++)
        {
            Tick();
            for (var i = 0; i < lights.Count; i++)
            {
                if (!lights[i].Alive()) continue;
                var now = lights[i].ShownIntensity;
                largest = MathF.Max(largest, MathF.Abs(now - last[i]));
                last[i] = now;
            }
        }
        return largest;
    }
}
