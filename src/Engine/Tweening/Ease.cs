namespace Greasepaint.Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    /// <summary>The library's default: eases out (quadratic).</summary>
    Default,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InOutSine,
}
