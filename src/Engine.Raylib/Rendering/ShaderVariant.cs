namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>
/// What one compiled form of the lit shader does: whether it lights and fogs at all, whether it reads a texture,
/// how many spot, point and directional lights it takes, and whether it applies a view gamma other than 1. A software rasteriser runs every instruction of a
/// shader on every pixel, both sides of each branch included, so each draw gets the form with just its work.
/// <see cref="Generic"/> is the one form that decides all of it from uniforms at run time.
/// </summary>
internal readonly record struct ShaderVariant(bool Lit, bool Textured, bool Fog, int Spots, int Points, int Directionals, bool Gamma = false, bool Generic = false)
{
    public int Lights => Spots + Points + Directionals;

    /// <summary>A small number unique to the variant, for finding it again without hashing the record.</summary>
    public int Code =>
        (Gamma ? 1 << 16 : 0) | (Generic ? 1 << 15 : 0) | (Lit ? 1 << 14 : 0) | (Textured ? 1 << 13 : 0) | (Fog ? 1 << 12 : 0) |
        (Spots << 8) | (Points << 4) | Directionals;

    /// <summary>The run-time form with room for <paramref name="slots"/> lights of any kind.</summary>
    public static ShaderVariant GenericWith(int slots) => new(true, true, true, 0, slots, 0, Gamma: true, Generic: true);
}
