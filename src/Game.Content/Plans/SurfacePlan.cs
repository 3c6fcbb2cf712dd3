namespace Greasepaint.Content.Plans;

/// <summary>
/// A plain surface as a surfaces file writes it (Data/Surfaces/NAME.json, by the name code knows it under): the
/// material's own name, its colour, its glow, and whether the lights shade it.
/// </summary>
public sealed record SurfacePlan
{
    /// <summary>The material's name (what a look at the scene shows); none: the name it is listed under.</summary>
    public string? Name { get; init; }

    public float[]? Color { get; init; }
    public float[]? Emission { get; init; }
    public bool Lit { get; init; } = true;
}
