using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Core;
using Greasepaint.Game.Effects;

namespace Greasepaint.Game.Tests.Effects;

/// <summary>The blue light: it stutters for its first five seconds of game time, then settles and its behaviour leaves.</summary>
public sealed class BlueLightFlickerTests : GameTestBase
{
    [Theory]
    [InlineData(-1f)]
    [InlineData(0.9f)]
    public void The_light_jumps_between_0_and_3_for_five_seconds_of_play_then_holds_still(float settled)
    {
        Light light = null!;
        LoadScene(_ =>
        {
            new GameObject("Controller").AddComponent<GameController>();
            var lamp = new GameObject("Tube");
            light = lamp.AddComponent<Light>();
            light.Intensity = 1.2f;
            lamp.AddComponent<BlueLightFlicker>().settledIntensity = settled;
        });
        Tick();
        var seen = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            TickSeconds(0.1f);
            seen.Add(light.Intensity);
            Assert.InRange(light.Intensity, 0f, BlueLightFlicker.MaxIntensity);
        }
        Assert.True(seen.Count >= 15, $"it should jump about every tenth of a second, saw {seen.Count} levels");

        // A pause holds the five seconds: still flickering after it.
        GameController.SetPaused(true);
        TickSeconds(10f);
        GameController.SetPaused(false);
        Assert.NotNull(light.GetComponent<BlueLightFlicker>());
        TickSeconds(BlueLightFlicker.FlickerSeconds - 2f + 0.2f);
        Assert.Null(light.GetComponent<BlueLightFlicker>());
        var kept = light.Intensity;
        if (settled >= 0f) Assert.Equal(settled, kept);
        TickSeconds(2f);
        Assert.Equal(kept, light.Intensity);
    }
}
