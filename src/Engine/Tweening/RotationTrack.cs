using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Tweening;

/// <summary>Turns a transform along the shortest arc between its start rotation and a target (slerp), locally or in the world.</summary>
internal sealed class RotationTrack(Transform transform, Vector3 toEuler, bool local) : TweenTrack
{
    private readonly Quaternion to = MathX.Euler(toEuler);
    private Quaternion from;

    public override void Capture() => from = local ? transform.LocalRotation : transform.Rotation;

    public override void Apply(float t)
    {
        var q = Quaternion.Slerp(from, to, t);
        if (local) transform.LocalRotation = q;
        else transform.Rotation = q;
    }
}
