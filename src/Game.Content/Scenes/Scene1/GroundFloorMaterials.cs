using Greasepaint.Content.Building;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The surfaces the ground floor's own things are painted with besides the house's (the front of the house, the
/// garden, the fireplace's brick, the dead television), named in the house's plan by their member names.
/// </summary>
public sealed class GroundFloorMaterials
{
    public GroundFloorMaterials(int seed)
    {
        var painted = HouseTextures.For(seed);
        Weatherboard = new Material(Color.White, painted.Weatherboard) { Name = "Weatherboard" };
        Garden = new Material(Color.White, painted.Garden) { Name = "Garden" };
    }

    public Material Weatherboard { get; }
    public Material Garden { get; }
    public Material Bark { get; } = new(new Color(0.07f, 0.06f, 0.05f)) { Name = "Bark" };

    /// <summary>The front's windows onto rooms that are not there: black glass, lit by nothing.</summary>
    public Material DarkWindow { get; } = new(new Color(0.015f, 0.018f, 0.025f)) { Lit = false, Name = "DarkWindow" };

    /// <summary>A storm window's glass; each window is given a copy, since its lightning lights that glass alone.</summary>
    public Material WindowPane { get; } = new(new Color(0.02f, 0.025f, 0.04f)) { Lit = false, Name = "WindowPane" };

    public Material FireBrick { get; } = new(new Color(0.32f, 0.16f, 0.12f)) { Name = "Brick" };
    public Material Soot { get; } = new(new Color(0.04f, 0.035f, 0.03f)) { Name = "Soot" };
    public Material Embers { get; } = HouseMaterials.Glowing(new Color(1f, 0.45f, 0.12f));
    /// <summary>The library's code painted into the living room's landscape, pale and faintly lit so the picture light finds it.</summary>
    public Material CodePaint { get; } = new(new Color(0.95f, 0.85f, 0.55f)) { Name = "CodePaint", EmissionColor = new Color(0.95f, 0.85f, 0.55f) * 0.25f };

    public Material DeadScreen { get; } = new(new Color(0.05f, 0.06f, 0.06f)) { Name = "DeadScreen" };
    public Material ScreenGlow { get; } = HouseMaterials.Glowing(new Color(0.45f, 0.55f, 0.7f));

    public Material KeypadFace { get; } = new(new Color(0.12f, 0.13f, 0.12f)) { Name = "KeypadFace" };
    public Material KeypadKeys { get; } = new(new Color(0.5f, 0.9f, 0.55f)) { Name = "KeypadKeys", EmissionColor = new Color(0.08f, 0.22f, 0.1f) };

    /// <summary>Faintly lit itself, so the torch finds a pale sheet in the dark.</summary>
    public Material NotePaper { get; } = new(new Color(0.86f, 0.8f, 0.66f)) { EmissionColor = new Color(0.1f, 0.09f, 0.07f), Name = "NotePaper" };
}
