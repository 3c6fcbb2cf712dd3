/*
 * Plays one fade from request to finish with the game clock stopped, checking the panel's alpha,
 * the active scene and the loader's answer at each stage. The steps share one running timeline, so
 * changing one wait shifts every later check.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Flow;

namespace Greasepaint.Game.Tests.Flow;

public sealed class FadeLoaderTests : GameTestBase
{
    [Fact]
    public void It_fades_to_the_colour_loads_the_scene_behind_it_fades_back_and_ignores_requests_meanwhile()
    {
        Host.Register("scene1", _ => new GameObject("Level"));
        Host.Register("Basement", _ => new GameObject("Cellar"));
        LoadScene(_ => new GameObject("Menu content"), "Menu");
        Tick();
        Time.TimeScale = 0f; // real time: a paused game still gets through

        Assert.True(FadeLoader.Load("scene1", Color.Red, 1f));
        var panel = FadeLoader.Running!.GetComponent<Image>()!;
        Assert.Equal(0f, panel.Color.A);
        Assert.Equal(1f, panel.Color.R);

        TickSeconds(0.5f);
        Assert.False(FadeLoader.Load("Basement", Color.Black, 1f));
        Assert.Equal("Menu", Host.Scenes.ActiveSceneName);
        Assert.InRange(panel.Color.A, 0.2f, 0.8f);

        // Now 1.1 s into a fade of 1 s each way: the scene has just been swapped and the panel is
        // about 0.9 opaque, on its way back.
        TickSeconds(0.6f);
        Assert.Equal("scene1", Host.Scenes.ActiveSceneName);
        Assert.InRange(panel.Color.A, 0.7f, 1f);
        TickSeconds(1.1f);

        Assert.False(FadeLoader.IsFading);
        Assert.False(panel.Alive());
        // Still scene1, so the refused Basement request was dropped, not queued.
        Assert.Equal("scene1", Host.Scenes.ActiveSceneName);
        Assert.True(FadeLoader.Load("Basement", Color.Black, 0.1f));
        TickSeconds(0.5f);
        Assert.Equal("Basement", Host.Scenes.ActiveSceneName);
    }
}
