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
internal static class DrawItemOrder
{
    /// <summary>
    /// Insertion sort by key: the scene's order barely changes between frames, so this runs in about linear
    /// time, and unlike Array.Sort with a comparer it makes no delegate each call.
    /// </summary>
    public static void Sort(DrawItem[] items, int count)
    {
        for (var i = 1; i < count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].SortKey > item.SortKey)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
