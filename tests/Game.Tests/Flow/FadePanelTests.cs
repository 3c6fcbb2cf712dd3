/*
 * Checks the timing of CanvasLoading's fades and, in the last test, that DisableCanvas hides its
 * canvas. BuildLevel must run first in each fade test, since it fills the shared fields and ticks
 * once to start the level's own opening fade. Each test then advances time in steps that land just
 * before or just after a boundary, so the waits add up and cannot be changed singly.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Flow;

namespace Greasepaint.Game.Tests.Flow;

public sealed class FadePanelTests : GameTestBase
{
    private CanvasLoading fader = null!;
    private Canvas canvas = null!;
    private Image panel = null!;

    private void BuildLevel()
    {
        LoadScene(_ =>
        {
            var go = new GameObject("CanvasLoading");
            canvas = go.AddComponent<Canvas>();
            fader = go.AddComponent<CanvasLoading>();
            var panelObject = new GameObject("Panel", go.Transform);
            panelObject.AddComponent<RectTransform>().Stretch();
            panel = panelObject.AddComponent<Image>();
            // The panel is handed over before the first tick, so it is in place when the component
            // starts.
            fader.loadingPanel = panel;
        });
        Tick();
    }

    [Fact]
    public void A_level_is_black_for_a_second_after_it_starts_and_clear_after_four()
    {
        BuildLevel();
        TickSeconds(0.95f);
        Assert.True(canvas.Enabled);
        Assert.Equal(1f, panel.Color.A);

        // At 2.45 s, about halfway through the clearing that runs from second 1 to second 4.
        TickSeconds(1.5f);
        Assert.InRange(panel.Color.A, 0.05f, 0.95f);

        TickSeconds(1.6f);
        Assert.Equal(0f, panel.Color.A);
        Assert.False(canvas.Enabled);
    }

    [Fact]
    public void A_fade_to_opaque_runs_its_callback_only_when_opaque_and_stands_still_while_paused()
    {
        BuildLevel();
        TickSeconds(4.5f);
        var calls = 0;
        fader.TransitionIn(() => calls++);
        Assert.True(canvas.Enabled);
        // The panel goes back to transparent at once, before any tick.
        Assert.Equal(new Color(0, 0, 0, 0), panel.Color);

        TickSeconds(1f);
        Time.TimeScale = 0f;
        var held = panel.Color.A;
        TickSeconds(5f);
        Assert.Equal(held, panel.Color.A);
        Assert.Equal(0, calls);

        Time.TimeScale = 1f;
        // Paused time does not count: 1 + 1.9 = 2.9 s falls short of the 3 s fade, and the next
        // 0.2 s passes it.
        TickSeconds(1.9f);
        Assert.Equal(0, calls);
        TickSeconds(0.2f);
        Assert.Equal(1, calls);
        Assert.Equal(1f, panel.Color.A);
        Assert.True(canvas.Enabled);
    }

    [Fact]
    public void A_new_fade_takes_over_so_an_older_one_neither_clears_nor_calls_back()
    {
        BuildLevel();
        // Asked for during the level's black second: the pending clear fade must not follow.
        TickSeconds(0.5f);
        var first = 0;
        var second = 0;
        fader.TransitionIn(() => first++);
        TickSeconds(1f);
        fader.TransitionIn(() => second++);
        // By now 4.2 s have passed since the first request, so its callback would have run at 3 s
        // had it not been replaced.
        TickSeconds(3.2f);

        Assert.Equal(0, first);
        Assert.Equal(1, second);
        Assert.Equal(1f, panel.Color.A);
        Assert.True(canvas.Enabled);
        // Long enough for the level's opening fade to have cleared the panel if it were still
        // pending.
        TickSeconds(5f);
        Assert.Equal(1f, panel.Color.A);
    }

    [Fact]
    public void A_fade_with_no_callback_only_fades_and_a_fade_out_clears_an_opaque_screen()
    {
        BuildLevel();
        fader.TransitionIn(null);
        TickSeconds(3.1f);
        Assert.Equal(1f, panel.Color.A);

        fader.TransitionOut();
        TickSeconds(4.1f);
        Assert.Equal(0f, panel.Color.A);
        Assert.False(canvas.Enabled);
    }

    [Fact]
    public void Disable_canvas_hides_its_canvas_when_the_scene_starts()
    {
        Canvas? hidden = null;
        LoadScene(_ =>
        {
            var go = new GameObject("Authoring view");
            hidden = go.AddComponent<Canvas>();
            go.AddComponent<DisableCanvas>();
        });
        // The canvas is still enabled after loading; only the first tick hides it.
        Assert.True(hidden!.Enabled);
        Tick();
        Assert.False(hidden.Enabled);
    }
}
