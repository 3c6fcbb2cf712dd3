using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Tweening;

namespace Greasepaint.Game.Effects;

/// <summary>Tweens its object's scale to a set value (a blood pool spreading) and back.</summary>
public sealed class ScaleObject : Behaviour
{
    public Vector3 value = Vector3.One;
    public float timeDuration = 3f;
    public Vector3 originValue;

    protected override void OnStart() => originValue = value;

    public void ScaleTo() => Tweens.Scale(Transform, value, timeDuration);

    public void Reset() => Tweens.Scale(Transform, originValue, timeDuration);
}
