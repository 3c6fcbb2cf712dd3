/*
 * Checks a counter that raises its event once enough steps are made, and a panel that waits a
 * second before fading in. The counter is driven by direct calls with no ticks, the panel by
 * ticking the host after Fade.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Game.Characters.Rescue;

namespace Greasepaint.Game.Tests.Characters;

/// <summary>The rescue's step counter and the mission-complete panel.</summary>
public sealed class RescueStepsTests : GameTestBase
{
    /// <summary>
    /// The row with four steps shows that going past the count does not fire again; the last row
    /// shows that a count of zero fires nothing over four steps.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0)]
    [InlineData(3, 3, 1)]
    [InlineData(3, 4, 1)]
    [InlineData(0, 4, 0)]
    public void The_counter_fires_once_when_the_set_count_is_reached(int numberCount, int steps, int fired)
    {
        ReleaseManD? release = null;
        LoadScene(_ => release = new GameObject("Derazuv").AddComponent<ReleaseManD>());
        var count = 0;
        release!.numberCount = numberCount;
        release.onReleased.AddListener(() => count++);
        for (var i = 0; i < steps; i++) release.Increase();
        Assert.Equal(fired, count);
    }

    [Fact]
    public void The_panel_shows_nothing_for_a_second_then_fades_in_over_its_fade_time()
    {
        DoneMissionCanvas? panel = null;
        LoadScene(_ =>
        {
            var root = new GameObject("CanvasMissionComplete");
            root.AddComponent<Engine.UI.Canvas>();
            root.AddComponent<Engine.UI.CanvasGroup>();
            panel = root.AddComponent<DoneMissionCanvas>();
            panel.fadeTime = 2f;
        });
        Tick();
        var canvas = panel!.GetComponent<Engine.UI.Canvas>()!;
        var group = panel.GetComponent<Engine.UI.CanvasGroup>()!;
        Assert.False(canvas.Enabled);
        panel.Fade();
        TickSeconds(0.9f);
        Assert.False(canvas.Enabled);
        TickSeconds(1.1f);
        Assert.True(canvas.Enabled);
        // Two seconds have run since Fade. Less the one-second wait, that is one second of a
        // two-second fade, so alpha should be near 0.5; the range leaves room for frame steps.
        Assert.InRange(group.Alpha, 0.35f, 0.65f);
        // At 3.2 seconds the wait and the fade, three seconds together, are over, and alpha must
        // have settled on exactly 1.
        TickSeconds(1.2f);
        Assert.Equal(1f, group.Alpha);
    }
}
