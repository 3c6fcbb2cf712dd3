/*
 * Drives tweens through a test host in simulated time and checks the animated values at chosen
 * moments. The constructor loads a scene with one owner object, and FloatTo builds a tween on that
 * owner which reads and writes the value field. Options such as ease, delay and loops are chained
 * on before the first tick. Tests that expect an exact value midway mostly ask for Ease.Linear,
 * because the default ease is out-quad.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.Tweening;
using Greasepaint.Engine.UI;

namespace Greasepaint.Engine.Tests.Tweening;

public sealed class TweenTests : EngineTestBase
{
    // A power of two, so frame times add up exactly.
    private const float Frame = 1f / 16f;

    private readonly GameObject owner;
    /// <summary>
    /// Starts at 0 for every test, since xUnit creates a new instance each time.
    /// </summary>
    private float value;

    public TweenTests()
    {
        // The times ticked in this class are whole multiples of this step, such as 4 frames for
        // 0.25 s, so checks land exactly on a frame.
        Host.FrameTime = Frame;
        // Carries the object out of the callback. The constructor relies on LoadScene running that
        // callback before it returns.
        GameObject? made = null;
        LoadScene(_ => made = new GameObject("owner"));
        owner = made!;
    }

    private Tween FloatTo(float to, float duration) => Tweens.Float(owner, () => value, v => value = v, to, duration);

    [Fact]
    public void A_tween_reaches_its_target_and_calls_back_once()
    {
        var calls = 0;
        var tween = FloatTo(10, 1).OnComplete(() => calls++);

        Host.TickSeconds(0.5f);
        Assert.InRange(value, 0.1f, 9.9f);
        Assert.False(tween.IsComplete);
        Host.TickSeconds(2);
        // Completing a tween that has already ended must not call back again, so the count stays
        // at 1.
        tween.Kill(complete: true);

        Assert.Equal(10f, value);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// At half time in-quad has covered 0.5 squared, 0.25 of the way to 10, hence 2.5. Out-quad
    /// mirrors it with 0.75, hence 7.5, and the other two curves pass through the middle.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.Default, 7.5f)] // out-quad: 1 - (1 - t)^2
    [InlineData(Ease.OutQuad, 7.5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    [InlineData(Ease.InOutQuad, 5f)]
    public void Eases_shape_the_midpoint(Ease ease, float expected)
    {
        FloatTo(10, 1).SetEase(ease);
        Host.TickSeconds(0.5f);
        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void The_start_is_read_when_the_tween_begins_after_its_delay()
    {
        value = 2;
        FloatTo(12, 1).SetDelay(0.5f).SetEase(Ease.Linear);
        Host.TickSeconds(0.25f);
        Assert.Equal(2f, value);
        value = 4; // changed during the delay: the tween starts from here
        // The first 0.25 s uses up the rest of the delay and the other 0.5 s is half the tween: 4
        // + (12 - 4) / 2 = 8. A start read at creation would give 7.
        Host.TickSeconds(0.25f + 0.5f);
        Assert.Equal(8f, value, 4);
    }

    [Fact]
    public void An_endless_yoyo_goes_there_and_back_for_ever()
    {
        var done = false;
        var tween = FloatTo(10, 1).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => done = true);

        Host.TickSeconds(1.25f);
        Assert.Equal(7.5f, value, 4); // on the way back
        Host.TickSeconds(0.75f);
        Assert.Equal(0f, value, 4);
        // Now 12.5 s have passed: six round trips of 2 s and 0.5 s of the seventh, which is
        // half-way up again.
        Host.TickSeconds(10.5f);
        Assert.Equal(5f, value, 4);

        Assert.True(tween.IsPlaying);
        Assert.False(done);
    }

    [Fact]
    public void A_restarting_loop_plays_its_count_then_ends_at_the_target()
    {
        var tween = FloatTo(10, 1).SetEase(Ease.Linear).SetLoops(2);
        // Half a second into the second cycle. Starting again from 0 gives 5, where a tween that
        // ignored its loops would already stand at 10.
        Host.TickSeconds(1.5f);
        Assert.Equal(5f, value, 4);
        Host.TickSeconds(1f);
        Assert.Equal(10f, value);
        Assert.True(tween.IsComplete);
    }

    [Theory]
    [InlineData(2, 0f)] // there and back: ends where it started
    [InlineData(3, 10f)]
    public void A_counted_yoyo_ends_on_the_side_its_last_cycle_reaches(int cycles, float expected)
    {
        var tween = FloatTo(10, 1).SetEase(Ease.Linear).SetLoops(cycles, LoopType.Yoyo);
        Host.TickSeconds(1.5f);
        Assert.Equal(5f, value, 4);
        // Together with the 1.5 s above this outlasts all the cycles, so the tween has ended in
        // both cases.
        Host.TickSeconds(cycles);
        Assert.Equal(expected, value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Pause_freezes_and_play_resumes()
    {
        var tween = FloatTo(10, 1).SetEase(Ease.Linear);
        Host.TickSeconds(0.25f);
        tween.Pause();
        // This second must not count. Only the 0.25 s on either side of the pause do, which makes
        // 5 in the end.
        Host.TickSeconds(1);
        Assert.Equal(2.5f, value, 4);
        Assert.False(tween.IsPlaying);
        tween.Play();
        Host.TickSeconds(0.25f);
        Assert.Equal(5f, value, 4);
    }

    [Fact]
    public void Time_scale_zero_stops_game_time_tweens_but_not_unscaled_ones()
    {
        var unscaled = 0f;
        FloatTo(10, 1).SetEase(Ease.Linear);
        Tweens.Float(owner, () => unscaled, v => unscaled = v, 10, 1).SetEase(Ease.Linear).SetUnscaled();

        // Frames still run at scale zero but add no game time, so only the tween marked
        // SetUnscaled moves, half-way to 10.
        Time.TimeScale = 0;
        Host.TickSeconds(0.5f);

        Assert.Equal(0f, value);
        Assert.Equal(5f, unscaled, 4);
    }

    [Fact]
    public void Destroying_the_owner_ends_its_tweens_without_completion()
    {
        var target = new GameObject("target");
        var done = false;
        var tween = Tweens.Float(target, () => value, v => value = v, 10, 1).OnComplete(() => done = true);
        Host.TickSeconds(0.25f);
        // The value is noted instead of worked out, as the default ease is not linear; it must
        // stay there once the owner is gone.
        var reached = value;

        GameObject.Destroy(target);
        Host.TickSeconds(2);

        Assert.Equal(reached, value);
        Assert.False(tween.IsActive);
        Assert.False(done);
        Assert.Equal(0, Host.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_all_ends_every_tween_of_an_owner()
    {
        var a = FloatTo(10, 1).SetEase(Ease.Linear);
        var other = 0f;
        var image = new GameObject("img").AddComponent<Image>();
        var b = Tweens.Fade(image, 0, 1);
        var c = Tweens.Float(image.GameObject, () => other, v => other = v, 1, 1).SetEase(Ease.Linear);
        Host.TickSeconds(0.25f);

        // Without the complete argument the value stays at 2.5, a quarter of the way, and the
        // tween does not count as complete.
        a.Kill();
        Tweens.KillAll(image.GameObject); // also ends the one owned by its component
        Host.TickSeconds(1);

        Assert.Equal(2.5f, value, 4);
        Assert.False(a.IsComplete);
        Assert.False(b.IsActive);
        Assert.False(c.IsActive);
        Assert.Equal(0.25f, other, 4);
    }

    [Fact]
    public void Local_rotate_turns_along_the_arc_between_start_and_target()
    {
        // From 10 to 110 degrees is an arc of 100, so half the time gives 10 + 50 = 60.
        owner.Transform.LocalEulerAngles = new Vector3(0, 10, 0);
        Tweens.LocalRotate(owner.Transform, new Vector3(0, 110, 0), 1).SetEase(Ease.Linear);

        Host.TickSeconds(0.5f);
        Assert.Equal(60f, owner.Transform.LocalEulerAngles.Y, 2);
        Host.TickSeconds(1);
        Assert.Equal(110f, owner.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Fades_change_only_the_alpha()
    {
        var group = owner.AddComponent<CanvasGroup>();
        var image = owner.AddComponent<Image>();
        // Red, green and blue all differ, so a fade that reset or mixed up the channels would
        // show.
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        Tweens.Fade(group, 0, 1).SetEase(Ease.Linear);
        Tweens.Fade(image, 0.5f, 1).SetEase(Ease.Linear);

        Host.TickSeconds(2);

        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
    }

    [Fact]
    public void A_tween_started_from_a_completion_callback_runs()
    {
        // The second tween is added while the first is completing. The two need 1 s in all, so
        // 1.25 s leaves four frames to spare.
        FloatTo(10, 0.5f).OnComplete(() => FloatTo(0, 0.5f));
        Host.TickSeconds(1.25f);
        Assert.Equal(0f, value);
    }
}
