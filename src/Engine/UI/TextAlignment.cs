namespace Greasepaint.Engine.UI;

/// <summary>Where a label's text sits inside its box.</summary>
public enum TextAlignment
{
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    UpperLeft,
    UpperCenter,
    UpperRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
