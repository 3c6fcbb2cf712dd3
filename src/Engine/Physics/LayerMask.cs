/*
 * Packs layer numbers into an int, one bit each, so a query can test a collider's layer with one
 * AND.
 */
namespace Greasepaint.Engine.Physics;

/// <summary>Bit masks over the 32 layers.</summary>
public static class LayerMask
{
    public const int Everything = ~0;

    public const int Nothing = 0;

    public static int Of(params int[] layers)
    {
        var mask = 0;
        // Layers 1 and 3 give 2 | 8 = 10; a repeated layer changes nothing.
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
