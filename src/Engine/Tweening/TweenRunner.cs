namespace Greasepaint.Engine.Tweening;

/// <summary>Runs the tweens of the runtime in game time.</summary>
public sealed class TweenRunner
{
    internal void Step()
    {
    }
}
