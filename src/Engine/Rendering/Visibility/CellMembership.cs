using System.Numerics;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering.Visibility;

/// <summary>
/// The cells a renderer's box reaches into, kept on the renderer and worked out again only when its box or the
/// cells change. A renderer that no single cell holds whole is outdoors and is left to the camera's frustum.
/// The cells it stands in are fewer: not those its box only grazes within a cell's margin, as the end of a
/// partition wall grazes the corridor it meets, hidden in the corridor's own wall, and as a hall's ceiling grazes
/// the rooms around it. A renderer is seen from, and lit in, the cells it stands in.
/// </summary>
internal sealed class CellMembership
{
    /// <summary>One bit per cell, by the cell's index.</summary>
    public ulong[] Words = [];

    /// <summary>One bit per cell the renderer stands in: it is seen from these and their lights can fall on it.</summary>
    public ulong[] StandsWords = [];

    /// <summary>How far into a cell's own box a renderer must reach, along each axis it does not lie within, to stand in it.</summary>
    public const float StandsIn = 0.05f;

    /// <summary>The first cell the renderer stands in, or -1.</summary>
    public int FirstCell = -1;

    public bool Outdoors = true;

    private Bounds bounds;
    private int layoutVersion = -1;

    public bool IsCurrent(Bounds b, int version) => version == layoutVersion && b == bounds;

    public void Refresh(List<Cell> cells, Bounds b, int version)
    {
        var words = (cells.Count + 63) >> 6;
        if (Words.Length != words)
        {
            Words = new ulong[words];
            StandsWords = new ulong[words];
        }
        else
        {
            Array.Clear(Words);
            Array.Clear(StandsWords);
        }
        FirstCell = -1;
        var held = false;
        for (var i = 0; i < cells.Count; i++)
        {
            var box = cells[i].Box.Expand(CellVisibility.Margin);
            if (!box.Intersects(b)) continue;
            Words[i >> 6] |= 1UL << (i & 63);
            held |= box.Contains(b.Min) && box.Contains(b.Max);
            if (StandsInside(box, b)) StandsWords[i >> 6] |= 1UL << (i & 63);
        }
        // Nothing it stands in: it belongs to every cell it reaches into.
        var none = true;
        for (var w = 0; w < words && none; w++) none = StandsWords[w] == 0;
        if (none) Array.Copy(Words, StandsWords, words);
        for (var w = 0; w < words && FirstCell < 0; w++)
            if (StandsWords[w] != 0) FirstCell = (w << 6) + BitOperations.TrailingZeroCount(StandsWords[w]);
        Outdoors = !held;
        bounds = b;
        layoutVersion = version;
    }

    /// <summary>Along each axis the box lies within the cell's margin or reaches past the margin into the cell.</summary>
    private static bool StandsInside(Bounds cell, Bounds b) =>
        AxisIn(cell.Min.X, cell.Max.X, b.Min.X, b.Max.X) && AxisIn(cell.Min.Y, cell.Max.Y, b.Min.Y, b.Max.Y) && AxisIn(cell.Min.Z, cell.Max.Z, b.Min.Z, b.Max.Z);

    private static bool AxisIn(float cellMin, float cellMax, float min, float max)
    {
        var overlap = MathF.Min(cellMax, max) - MathF.Max(cellMin, min);
        return overlap >= MathF.Min(max - min, CellVisibility.Margin + StandsIn) - 1e-4f;
    }
}
