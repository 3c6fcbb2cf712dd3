namespace Greasepaint.Engine.Tweening;

/// <summary>What a tween changes: it reads its start once, then writes values between start and end.</summary>
internal abstract class TweenTrack
{
    /// <summary>Reads the start value (when the tween begins, after its delay).</summary>
    public abstract void Capture();

    /// <summary>Writes the value at eased progress <paramref name="t"/> (0 start, 1 end).</summary>
    public abstract void Apply(float t);
}
