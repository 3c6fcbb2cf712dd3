/*
 * Narrows physics queries to the colliders near a box or a ray. Place files a collider under each
 * cell its bounds cover and stores the span on the collider itself, which Remove later reads to
 * find the same cells again. Gather collects candidates for a box; TryBeginWalk starts a CellWalk,
 * whose coordinates go to CellAt cell by cell. Neither CellAt nor the walk reports oversized
 * colliders, so ray queries must go through Oversized as well. Results are candidates only: exact
 * shape tests are left to the caller.
 */
using System.Numerics;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Physics;

/// <summary>The cells of the grid a collider's bounds cover, inclusive.</summary>
internal struct GridSpan
{
    public int MinX, MinY, MinZ, MaxX, MaxY, MaxZ;
    /// <summary>
    /// Also set for oversized colliders. It tells an unplaced collider, whose span is all zeros,
    /// from one that really covers cell 0,0,0.
    /// </summary>
    public bool InGrid;
    public bool Oversized;

    public readonly bool SameCells(in GridSpan o) =>
        MinX == o.MinX && MinY == o.MinY && MinZ == o.MinZ && MaxX == o.MaxX && MaxY == o.MaxY && MaxZ == o.MaxZ;

    public readonly long CellCount => (long)(MaxX - MinX + 1) * (MaxY - MinY + 1) * (MaxZ - MinZ + 1);
}

/// <summary>
/// The broad phase: a hashed uniform grid of cells holding the colliders whose bounds touch them. Rays walk
/// the cells in order and stop once a hit is nearer than the next cell; a collider too large for the grid
/// (a ground plane of a kilometre) sits in a short list tested by every query.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerCollider = 4096;
    private const int CoordLimit = 1 << 20;

    private readonly Dictionary<long, List<Collider>> cells = new();
    private readonly Stack<List<Collider>> spareLists = new();
    private readonly List<Collider> oversized = new();
    private readonly float inverseCell;
    private int stamp;
    private bool anyInGrid;
    /// <summary>
    /// Range of cells used so far. It only grows, so after a removal it may cover empty cells,
    /// which costs lookups but hides no collider. The reversed start values let the first Grow take
    /// its span as it is.
    /// </summary>
    private int usedMinX = int.MaxValue, usedMinY = int.MaxValue, usedMinZ = int.MaxValue;
    private int usedMaxX = int.MinValue, usedMaxY = int.MinValue, usedMaxZ = int.MinValue;

    public SpatialGrid(float cellSize)
    {
        CellSize = cellSize;
        inverseCell = 1f / cellSize;
    }

    public float CellSize { get; }

    public IReadOnlyList<Collider> Oversized => oversized;

    /// <summary>A fresh mark for one query, so a collider in several cells is looked at once.</summary>
    public int NextStamp() => ++stamp;

    public void Place(Collider c, in Bounds bounds)
    {
        var span = SpanOf(bounds);
        if (c.Span.InGrid && c.Span.SameCells(span)) return;
        Remove(c);
        // A span of 16 by 16 by 16 is 4096 cells and is still filed in them; 17 by 16 by 16 is
        // 4352 and goes to the oversized list.
        if (span.CellCount > MaxCellsPerCollider)
        {
            span.Oversized = true;
            oversized.Add(c);
        }
        else
        {
            for (var x = span.MinX; x <= span.MaxX; x++)
            for (var y = span.MinY; y <= span.MaxY; y++)
            for (var z = span.MinZ; z <= span.MaxZ; z++)
            {
                var key = Key(x, y, z);
                if (!cells.TryGetValue(key, out var list))
                {
                    list = spareLists.Count > 0 ? spareLists.Pop() : new List<Collider>(4);
                    cells.Add(key, list);
                }
                list.Add(c);
            }
            Grow(span);
        }
        span.InGrid = true;
        c.Span = span;
    }

    /// <summary>
    /// Works from the stored span, not the current bounds, so it finds the right cells after the
    /// collider has moved. Emptied lists go to spareLists for Place to reuse, and clearing the span
    /// makes a second call do nothing.
    /// </summary>
    public void Remove(Collider c)
    {
        var span = c.Span;
        if (!span.InGrid) return;
        if (span.Oversized)
        {
            oversized.Remove(c);
        }
        else
        {
            for (var x = span.MinX; x <= span.MaxX; x++)
            for (var y = span.MinY; y <= span.MaxY; y++)
            for (var z = span.MinZ; z <= span.MaxZ; z++)
            {
                var key = Key(x, y, z);
                if (!cells.TryGetValue(key, out var list)) continue;
                list.Remove(c);
                if (list.Count == 0)
                {
                    cells.Remove(key);
                    spareLists.Push(list);
                }
            }
        }
        c.Span = default;
    }

    /// <summary>Adds every collider whose cells touch the bounds, once each.</summary>
    public void Gather(in Bounds bounds, List<Collider> into)
    {
        var mark = NextStamp();
        // Oversized colliders are added whatever the bounds, so callers must expect distant ones.
        for (var i = 0; i < oversized.Count; i++)
        {
            var c = oversized[i];
            if (c.QueryStamp == mark) continue;
            c.QueryStamp = mark;
            into.Add(c);
        }
        if (!anyInGrid) return;
        var span = SpanOf(bounds);
        // Clipping to the used range keeps a huge query from looping over empty space; with no
        // overlap a minimum exceeds its maximum and the loops don't run.
        var minX = Math.Max(span.MinX, usedMinX);
        var minY = Math.Max(span.MinY, usedMinY);
        var minZ = Math.Max(span.MinZ, usedMinZ);
        var maxX = Math.Min(span.MaxX, usedMaxX);
        var maxY = Math.Min(span.MaxY, usedMaxY);
        var maxZ = Math.Min(span.MaxZ, usedMaxZ);
        for (var x = minX; x <= maxX; x++)
        for (var y = minY; y <= maxY; y++)
        for (var z = minZ; z <= maxZ; z++)
        {
            if (!cells.TryGetValue(Key(x, y, z), out var list)) continue;
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.QueryStamp == mark) continue;
                c.QueryStamp = mark;
                into.Add(c);
            }
        }
    }

    /// <summary>The cells the ray crosses, nearest first, clipped to the part of space that holds colliders.</summary>
    public bool TryBeginWalk(Vector3 origin, Vector3 dir, float maxDistance, out CellWalk walk)
    {
        walk = default;
        if (!anyInGrid) return false;
        var min = new Vector3(usedMinX, usedMinY, usedMinZ) * CellSize;
        var max = new Vector3(usedMaxX + 1, usedMaxY + 1, usedMaxZ + 1) * CellSize;
        var t0 = 0f;
        var t1 = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = Comp(origin, axis);
            var d = Comp(dir, axis);
            var lo = Comp(min, axis);
            var hi = Comp(max, axis);
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var a = (lo - o) / d;
            var b = (hi - o) / d;
            if (a > b) (a, b) = (b, a);
            if (a > t0) t0 = a;
            if (b < t1) t1 = b;
            if (t0 > t1) return false;
        }
        walk = new CellWalk(origin + dir * t0, dir, t0, t1, inverseCell, CellSize);
        return true;
    }

    /// <summary>
    /// Hands out the live list, so don't place or remove colliders while going through it; null
    /// means an empty cell.
    /// </summary>
    public List<Collider>? CellAt(int x, int y, int z) => cells.TryGetValue(Key(x, y, z), out var list) ? list : null;

    private GridSpan SpanOf(in Bounds b) => new()
    {
        MinX = Cell(b.Min.X), MinY = Cell(b.Min.Y), MinZ = Cell(b.Min.Z),
        MaxX = Cell(b.Max.X), MaxY = Cell(b.Max.Y), MaxZ = Cell(b.Max.Z),
    };

    /// <summary>
    /// Clamping before the cast keeps far or infinite coordinates in the edge cells, within the 21
    /// bits Key gives each axis. NaN goes to cell 0.
    /// </summary>
    private int Cell(float v)
    {
        var f = MathF.Floor(v * inverseCell);
        if (float.IsNaN(f)) return 0;
        return (int)Math.Clamp(f, -CoordLimit + 1, CoordLimit - 2);
    }

    private void Grow(in GridSpan s)
    {
        anyInGrid = true;
        usedMinX = Math.Min(usedMinX, s.MinX);
        usedMinY = Math.Min(usedMinY, s.MinY);
        usedMinZ = Math.Min(usedMinZ, s.MinZ);
        usedMaxX = Math.Max(usedMaxX, s.MaxX);
        usedMaxY = Math.Max(usedMaxY, s.MaxY);
        usedMaxZ = Math.Max(usedMaxZ, s.MaxZ);
    }

    /// <summary>
    /// Packs three 21-bit fields; adding CoordLimit makes each one non-negative so that they don't
    /// overlap.
    /// </summary>
    private static long Key(int x, int y, int z) =>
        ((long)(x + CoordLimit) << 42) | ((long)(y + CoordLimit) << 21) | (long)(z + CoordLimit);

    private static float Comp(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}

/// <summary>A 3D digital differential walk over grid cells along a ray.</summary>
internal struct CellWalk
{
    public int X, Y, Z;
    private readonly int stepX, stepY, stepZ;
    private readonly float deltaX, deltaY, deltaZ;
    private float nextX, nextY, nextZ;
    private readonly float end;

    public CellWalk(Vector3 entry, Vector3 dir, float tEntry, float tEnd, float inverseCell, float cellSize)
    {
        end = tEnd;
        // Nudge inward so the entry cell is the one the ray is really inside.
        var p = entry + dir * 1e-4f;
        // With cells of size 4, a ray entering at x = 8 and heading down would floor to cell 2;
        // the nudge gives cell 1.
        X = (int)MathF.Floor(p.X * inverseCell);
        Y = (int)MathF.Floor(p.Y * inverseCell);
        Z = (int)MathF.Floor(p.Z * inverseCell);
        Axis(entry.X, dir.X, X, tEntry, cellSize, out stepX, out deltaX, out nextX);
        Axis(entry.Y, dir.Y, Y, tEntry, cellSize, out stepY, out deltaY, out nextY);
        Axis(entry.Z, dir.Z, Z, tEntry, cellSize, out stepZ, out deltaZ, out nextZ);
        CellExit = MathF.Min(nextX, MathF.Min(nextY, nextZ));
    }

    /// <summary>Ray distance at which the current cell is left.</summary>
    public float CellExit { get; private set; }

    /// <summary>
    /// Ask after testing the current cell and before Advance. A hit beyond CellExit isn't final: a
    /// collider found here may be hit at 6 while one in the next cell, entered at 4, is hit at 5.
    /// </summary>
    public readonly bool Finished(float nearestHit) => nearestHit <= CellExit || CellExit > end;

    /// <summary>
    /// Crosses the nearest boundary, one axis at a time; ties go to X, then Y, so a ray through a
    /// corner still moves between face neighbours.
    /// </summary>
    public void Advance()
    {
        if (nextX <= nextY && nextX <= nextZ)
        {
            X += stepX;
            nextX += deltaX;
        }
        else if (nextY <= nextZ)
        {
            Y += stepY;
            nextY += deltaY;
        }
        else
        {
            Z += stepZ;
            nextZ += deltaZ;
        }
        CellExit = MathF.Min(nextX, MathF.Min(nextY, nextZ));
    }

    private static void Axis(float entry, float d, int cell, float tEntry, float cellSize,
        out int step, out float delta, out float next)
    {
        // An infinite distance keeps Advance from choosing an axis the ray doesn't move along.
        if (MathF.Abs(d) < 1e-12f)
        {
            step = 0;
            delta = float.PositiveInfinity;
            next = float.PositiveInfinity;
            return;
        }
        step = d > 0 ? 1 : -1;
        delta = cellSize / MathF.Abs(d);
        var boundary = (d > 0 ? cell + 1 : cell) * cellSize;
        // Measured from the ray's origin, hence tEntry. With cell 0, size 4, entry 1, d 0.5 and
        // tEntry 0, the boundary is 4, next is 6 and delta is 8.
        next = tEntry + (boundary - entry) / d;
    }
}
