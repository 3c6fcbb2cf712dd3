/*
 * Plays the house with W and Shift held to check that running is more than 1.4 times as fast as
 * walking, and that the stamina bar appears after a run and is gone after ten seconds of rest.
 */
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Scenes;

public sealed class Scene1RunTests : Scene1TestBase
{
    [Fact]
    public void In_the_house_shift_runs_and_the_hud_shows_the_stamina_until_it_is_back()
    {
        var pilot = LoadLevel();
        var bar = GameObject.FindObjectOfType<StaminaBar>()?.bar ?? throw new InvalidOperationException("the HUD has no stamina bar");
        Assert.False(bar.ActiveSelf);
        pilot.Aim(Scene1Layout.HallCentre with { Y = Scene1Player.EyeHeight, Z = -6f });

        var walk = Pace(pilot, shift: false);
        var run = Pace(pilot, shift: true);
        Assert.True(run > walk * 1.4f, $"walked {walk:0.00} m/s, ran {run:0.00} m/s");
        Assert.True(bar.ActiveSelf, "the bar does not show after a run");

        Host.TickSeconds(10f);
        Assert.False(bar.ActiveSelf, "the bar still shows after a rest");
    }

    private float Pace(Scene1Pilot pilot, bool shift)
    {
        var start = pilot.Position;
        Host.Input.SetKey(Key.LeftShift, shift);
        Host.Input.SetKey(Key.W, true);
        Host.TickSeconds(0.6f);
        Host.Input.SetKey(Key.W, false);
        Host.Input.SetKey(Key.LeftShift, false);
        Host.Tick(3);
        var moved = pilot.Position - start;
        moved.Y = 0;
        // Any coasting during the three ticks after release counts as distance but not as time.
        // Both paces carry the same small error, so the test compares their ratio and not the
        // absolute speeds.
        return moved.Length() / 0.6f;
    }
}
