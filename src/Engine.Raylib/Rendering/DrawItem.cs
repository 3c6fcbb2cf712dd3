using Greasepaint.Engine.Rendering;

namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>One mesh with one material to draw in a camera pass.</summary>
internal struct DrawItem
{
    public MeshRenderer Renderer;
    public Material Material;
    public long SortKey;
}

/// <summary>Opaque before see-through, and the same material together so its state is set once.</summary>
internal sealed class DrawItemOrder : IComparer<DrawItem>
{
    public static readonly DrawItemOrder Instance = new();

    public int Compare(DrawItem a, DrawItem b) => a.SortKey.CompareTo(b.SortKey);
}
