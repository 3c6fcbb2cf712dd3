namespace Greasepaint.Game.Effects;

/// <summary>How a flickering lamp picks its intensity.</summary>
public enum FlickerMode
{
    Random = 0,
    AnimationCurve = 1,
}
