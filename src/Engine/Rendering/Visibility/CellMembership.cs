using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering.Visibility;

/// <summary>
/// The cells a renderer's box reaches into, kept on the renderer and worked out again only when its box or the
/// cells change. A renderer that no single cell holds whole is outdoors and is left to the camera's frustum.
/// </summary>
internal sealed class CellMembership
{
    /// <summary>One bit per cell, by the cell's index.</summary>
    public ulong[] Words = [];

    /// <summary>The first cell the box reaches into, or -1.</summary>
    public int FirstCell = -1;

    public bool Outdoors = true;

    private Bounds bounds;
    private int layoutVersion = -1;

    public bool IsCurrent(Bounds b, int version) => version == layoutVersion && b == bounds;

    public void Refresh(List<Cell> cells, Bounds b, int version)
    {
        var words = (cells.Count + 63) >> 6;
        if (Words.Length != words) Words = new ulong[words];
        else Array.Clear(Words);
        FirstCell = -1;
        var held = false;
        for (var i = 0; i < cells.Count; i++)
        {
            var box = cells[i].Box.Expand(CellVisibility.Margin);
            if (!box.Intersects(b)) continue;
            Words[i >> 6] |= 1UL << (i & 63);
            if (FirstCell < 0) FirstCell = i;
            held |= box.Contains(b.Min) && box.Contains(b.Max);
        }
        Outdoors = !held;
        bounds = b;
        layoutVersion = version;
    }
}
