using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Characters;

/// <summary>What one person is dressed in: skin, hair, the top and the trousers or dress, the shoes.</summary>
public sealed record PersonLook(Material Skin, Material Hair, Material Top, Material Bottom, Material Shoes, bool LongHair = false, bool Skirt = false);
