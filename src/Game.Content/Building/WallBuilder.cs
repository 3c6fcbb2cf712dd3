using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Building;

/// <summary>
/// Straight walls along the X or the Z axis, cut by door openings: solid pieces between the openings and a
/// lintel above each one.
/// </summary>
public static class WallBuilder
{
    public const float Thickness = 0.2f;

    /// <summary>A wall at z = <paramref name="z"/> from x = <paramref name="fromX"/> to <paramref name="toX"/>; openings measured from fromX.</summary>
    public static GameObject AlongX(GameObject parent, string name, float z, float fromX, float toX, float height, Material material,
        params Opening[] openings)
    {
        var wall = new GameObject(name, parent.Transform);
        Cut(wall, fromX, toX, height, material, openings, (start, length, bottom, top) =>
            new Vector3(start + length / 2, (bottom + top) / 2, z), (length, tall) => new Vector3(length, tall, Thickness));
        return wall;
    }

    /// <summary>A wall at x = <paramref name="x"/> from z = <paramref name="fromZ"/> to <paramref name="toZ"/>; openings measured from fromZ.</summary>
    public static GameObject AlongZ(GameObject parent, string name, float x, float fromZ, float toZ, float height, Material material,
        params Opening[] openings)
    {
        var wall = new GameObject(name, parent.Transform);
        Cut(wall, fromZ, toZ, height, material, openings, (start, length, bottom, top) =>
            new Vector3(x, (bottom + top) / 2, start + length / 2), (length, tall) => new Vector3(Thickness, tall, length));
        return wall;
    }

    /// <summary>
    /// A thin face over one side of a wall along Z at x = <paramref name="x"/> (the side <paramref name="side"/>
    /// points to: -1 west, +1 east), so a wall shared by two rooms shows each room its own surface. Only seen,
    /// never collided with: the wall itself is solid.
    /// </summary>
    public static GameObject Lining(GameObject parent, string name, float x, int side, float fromZ, float toZ, float height, Material material,
        params Opening[] openings)
    {
        var lining = new GameObject(name, parent.Transform);
        var at = x + side * (Thickness / 2 + LiningThickness / 2);
        Cut(lining, fromZ, toZ, height, material, openings, (start, length, bottom, top) =>
            new Vector3(at, (bottom + top) / 2, start + length / 2), (length, tall) => new Vector3(LiningThickness, tall, length), solid: false);
        return lining;
    }

    /// <summary>A lining over one side of a wall along X at z = <paramref name="z"/> (the side: -1 north, +1 south).</summary>
    public static GameObject LiningAlongX(GameObject parent, string name, float z, int side, float fromX, float toX, float height, Material material,
        params Opening[] openings)
    {
        var lining = new GameObject(name, parent.Transform);
        var at = z + side * (Thickness / 2 + LiningThickness / 2);
        Cut(lining, fromX, toX, height, material, openings, (start, length, bottom, top) =>
            new Vector3(start + length / 2, (bottom + top) / 2, at), (length, tall) => new Vector3(length, tall, LiningThickness), solid: false);
        return lining;
    }

    private const float LiningThickness = 0.01f;

    private static void Cut(GameObject wall, float from, float to, float height, Material material, Opening[] openings,
        Func<float, float, float, float, Vector3> centerOf, Func<float, float, Vector3> sizeOf, bool solid = true)
    {
        var lo = MathF.Min(from, to);
        var length = MathF.Abs(to - from);
        var sorted = (Opening[])openings.Clone();
        Array.Sort(sorted, (a, b) => a.Center.CompareTo(b.Center));
        var cursor = 0f;
        var piece = 0;
        foreach (var gap in sorted)
        {
            if (gap.Start > cursor)
                Slab.Create("Piece" + piece++, wall, centerOf(lo + cursor, gap.Start - cursor, 0, height), sizeOf(gap.Start - cursor, height), material, solid);
            if (gap.Height < height)
                Slab.Create("Lintel" + piece++, wall, centerOf(lo + gap.Start, gap.Width, gap.Height, height), sizeOf(gap.Width, height - gap.Height), material, solid);
            cursor = gap.End;
        }
        if (cursor < length)
            Slab.Create("Piece" + piece, wall, centerOf(lo + cursor, length - cursor, 0, height), sizeOf(length - cursor, height), material, solid);
    }
}
