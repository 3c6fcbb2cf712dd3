/*
 * Immutable rectangle arithmetic in which a minimum above its maximum, on either axis, means
 * empty.
 */
namespace Greasepaint.Engine.Rendering.Visibility;

/// <summary>A rectangle of the view in normalised device coordinates (-1..1 on both axes), possibly empty.</summary>
public readonly record struct ViewRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly ViewRect Full = new(-1, -1, 1, 1);

    /// <summary>
    /// Inverted infinities make this neutral for Union: Empty.Union(r) gives r.
    /// </summary>
    public static readonly ViewRect Empty = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>
    /// Strict, so zero width or height is not empty, and Overlaps is true for rectangles sharing
    /// only an edge.
    /// </summary>
    public bool IsEmpty => MinX > MaxX || MinY > MaxY;

    public ViewRect Intersect(ViewRect o) =>
        new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));

    public ViewRect Union(ViewRect o) =>
        new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    public bool Overlaps(ViewRect o) => !Intersect(o).IsEmpty;

    public bool Contains(ViewRect o) => o.IsEmpty || (!IsEmpty && MinX <= o.MinX && MinY <= o.MinY && MaxX >= o.MaxX && MaxY >= o.MaxY);
}
