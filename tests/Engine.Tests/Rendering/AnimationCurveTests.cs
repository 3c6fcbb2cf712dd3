using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Tests.Rendering;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 2f)]   // before the first key: the first value
    [InlineData(0f, 2f)]
    [InlineData(1f, 4f)]    // on a key: its value
    [InlineData(2f, 1f)]
    [InlineData(9f, 1f)]    // after the last key: the last value
    public void A_curve_holds_its_ends_and_passes_through_its_keys(float time, float expected)
    {
        // Keys given out of order are sorted by time.
        var curve = new AnimationCurve(new Keyframe(2f, 1f), new Keyframe(0f, 2f), new Keyframe(1f, 4f));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Between_keys_flat_tangents_ease_and_a_linear_curve_runs_straight()
    {
        var eased = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        Assert.Equal(0.5f, eased.Evaluate(0.5f), 4);
        Assert.True(eased.Evaluate(0.1f) < 0.1f, "flat tangents start slowly");
        var line = AnimationCurve.Linear(0f, 0f, 2f, 4f);
        Assert.Equal(1f, line.Evaluate(0.5f), 4);
        Assert.Equal(3f, line.Evaluate(1.5f), 4);
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
    }
}
