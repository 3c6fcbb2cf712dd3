namespace Greasepaint.Engine.Tweening;

public enum LoopType
{
    /// <summary>Each cycle starts again from the start value.</summary>
    Restart,

    /// <summary>Back and forth.</summary>
    Yoyo,
}
