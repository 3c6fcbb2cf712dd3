using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Core;
using Greasepaint.Game.Effects;

namespace Greasepaint.Game.Tests.Effects;

/// <summary>
/// The blue light: it stutters for its first five seconds of game time, then settles and its behaviour leaves; a
/// seeded light (blue or red) jumps along its own sequence and leaves the run's random stream alone.
/// </summary>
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

    [Theory]
    [InlineData(0, false)]
    [InlineData(77, true)]
    public void A_seeded_light_leaves_the_runs_random_stream_as_it_was(int seed, bool untouched)
    {
        Light blue = null!, red = null!;
        LoadScene(_ =>
        {
            blue = new GameObject("Tube").AddComponent<Light>();
            blue.GameObject.AddComponent<BlueLightFlicker>().seed = seed;
            red = new GameObject("Red").AddComponent<Light>();
            red.GameObject.AddComponent<RedLightFlicker>().seed = seed == 0 ? 0 : seed + 1;
        });
        Tick();
        var jumps = new HashSet<float>();
        for (var i = 0; i < 10; i++)
        {
            red.GetComponent<RedLightFlicker>()!.ChangeIntensity();
            TickSeconds(0.1f);
            jumps.Add(red.Intensity);
            jumps.Add(blue.Intensity);
            Assert.InRange(red.Intensity, 0f, RedLightFlicker.MaxIntensity);
        }
        Assert.True(jumps.Count >= 15, "both lights should keep jumping");
        // The host's stream was seeded with 1: untouched, its next draw is the first of that seed.
        Assert.Equal(untouched, Host.Runtime.Random.NextDouble() == new Random(1).NextDouble());
    }
}
