namespace Greasepaint.Engine.UI;

public enum TextAlignment { MiddleLeft, MiddleCenter, MiddleRight, UpperLeft, UpperCenter, UpperRight, LowerLeft, LowerCenter, LowerRight }
