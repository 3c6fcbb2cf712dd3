/*
 * Blends the four channels linearly from the colour Capture read, so Capture must run before
 * Apply; t is not clamped here.
 */
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Tweening;

internal sealed class ColourTrack(Func<Color> getter, Action<Color> setter, Color to) : TweenTrack
{
    private Color from;

    public override void Capture() => from = getter();

    public override void Apply(float t) =>
        setter(new Color(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t,
            from.A + (to.A - from.A) * t));
}
