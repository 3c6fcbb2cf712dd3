/*
 * Blends a Vector3 linearly towards a fixed end; Capture must set the start before Apply.
 */
using System.Numerics;

namespace Greasepaint.Engine.Tweening;

internal sealed class VectorTrack(Func<Vector3> getter, Action<Vector3> setter, Vector3 to) : TweenTrack
{
    private Vector3 from;

    public override void Capture() => from = getter();

    /// <summary>
    /// Not clamped: t above 1 overshoots.
    /// </summary>
    public override void Apply(float t) => setter(from + (to - from) * t);
}
