/*
 * Sets a linear blend from the value Capture read: 2 to 6 at 0.25 gives 3.
 */
namespace Greasepaint.Engine.Tweening;

internal sealed class FloatTrack(Func<float> getter, Action<float> setter, float to) : TweenTrack
{
    private float from;

    public override void Capture() => from = getter();

    public override void Apply(float t) => setter(from + (to - from) * t);
}
