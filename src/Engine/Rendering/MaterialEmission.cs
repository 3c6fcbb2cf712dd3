namespace Greasepaint.Engine.Rendering;

/// <summary>
/// The glow a renderer draws for a material: the named "_EmissionColor" while the "_Emission" keyword is on (as
/// the lamps' flicker sets them), otherwise the material's own emission colour.
/// </summary>
public static class MaterialEmission
{
    public const string ColorProperty = "_EmissionColor";
    public const string Keyword = "_Emission";

    public static Mathematics.Color Of(Material material) =>
        material.IsKeywordEnabled(Keyword) && material.HasColor(ColorProperty) ? material.GetColor(ColorProperty) : material.EmissionColor;
}
