using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Building;

/// <summary>
/// The stop across the head of a doorway, on the side a hinged leaf does not swing to: the leaf is a little
/// shorter than its opening, and without the stop a shut door would show a crack of the room beyond over it.
/// </summary>
public static class DoorStops
{
    public const float Height = 0.05f;
    public const float Depth = 0.02f;

    /// <summary>
    /// A stop under the head of an opening of <paramref name="width"/> and <paramref name="openingHeight"/> whose
    /// middle at floor level is <paramref name="foot"/>, in a wall along X or along Z, placed on the side
    /// <paramref name="towards"/> (+1 or -1 along the wall's normal) against a leaf of the given thickness.
    /// </summary>
    public static GameObject Head(GameObject parent, Vector3 foot, bool alongX, float width, float openingHeight, float leafThickness,
        float towards, Material wood)
    {
        var across = MathF.Sign(towards) * (leafThickness / 2 + Depth / 2);
        var y = openingHeight - Height / 2;
        var at = alongX ? foot + new Vector3(0, y, across) : foot + new Vector3(across, y, 0);
        var size = alongX ? new Vector3(width, Height, Depth) : new Vector3(Depth, Height, width);
        return Slab.Create("DoorStop", parent, at, size, wood, solid: false);
    }
}
