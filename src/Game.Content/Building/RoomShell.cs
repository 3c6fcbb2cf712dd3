/*
 * Lays two solid slabs outside the room's clear space, so the floor's top is at y = 0 and the
 * ceiling's underside exactly at the given height, both in the parent's coordinates.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Building;

/// <summary>The floor and ceiling of a rectangular room (its walls are built separately, so neighbours share them).</summary>
public static class RoomShell
{
    public const float SlabThickness = 0.1f;

    public static GameObject Build(GameObject parent, string name, float minX, float maxX, float minZ, float maxZ, float height,
        Material floor, Material ceiling)
    {
        var room = new GameObject(name, parent.Transform);
        // Each minimum must be below its maximum, or the slab sizes turn negative.
        var width = maxX - minX;
        var depth = maxZ - minZ;
        var cx = (minX + maxX) / 2;
        var cz = (minZ + maxZ) / 2;
        Slab.Create("Floor", room, new Vector3(cx, -SlabThickness / 2, cz), new Vector3(width, SlabThickness, depth), floor);
        // With a height of 2.6 the centre is at 2.65 and the slab spans 2.6 to 2.7.
        Slab.Create("Ceiling", room, new Vector3(cx, height + SlabThickness / 2, cz), new Vector3(width, SlabThickness, depth), ceiling);
        return room;
    }
}
