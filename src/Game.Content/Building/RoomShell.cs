using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Building;

/// <summary>The floor and ceiling of a rectangular room (its walls are built separately, so neighbours share them).</summary>
public static class RoomShell
{
    public const float SlabThickness = 0.1f;

    public static GameObject Build(GameObject parent, string name, float minX, float maxX, float minZ, float maxZ, float height,
        Material floor, Material ceiling) =>
        Build(parent, name, minX, maxX, minZ, maxZ, 0f, height, floor, SlabThickness, ceiling, SlabThickness);

    /// <summary>
    /// A room standing on <paramref name="floorY"/>: its floor a slab under that level, its ceiling one over
    /// <paramref name="height"/> above it; a null surface leaves that slab out (a porch with a deck of its own).
    /// </summary>
    public static GameObject Build(GameObject parent, string name, float minX, float maxX, float minZ, float maxZ, float floorY, float height,
        Material? floor, float floorThickness, Material? ceiling, float ceilingThickness)
    {
        var room = new GameObject(name, parent.Transform);
        var width = maxX - minX;
        var depth = maxZ - minZ;
        var cx = (minX + maxX) / 2;
        var cz = (minZ + maxZ) / 2;
        if (floor is not null)
            Slab.Create("Floor", room, new Vector3(cx, floorY - floorThickness / 2, cz), new Vector3(width, floorThickness, depth), floor);
        if (ceiling is not null)
            Slab.Create("Ceiling", room, new Vector3(cx, floorY + height + ceilingThickness / 2, cz), new Vector3(width, ceilingThickness, depth), ceiling);
        return room;
    }
}
