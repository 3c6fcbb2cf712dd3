/*
 * Tells the kinds of light apart.
 */
namespace Greasepaint.Engine.Rendering;

public enum LightType
{
    /// <summary>
    /// Zero, so an unset LightType means Point.
    /// </summary>
    Point,
    Spot,
    Directional,
}
