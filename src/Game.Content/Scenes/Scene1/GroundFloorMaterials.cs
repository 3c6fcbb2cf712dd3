using Greasepaint.Content.Plans;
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
        // The plain surfaces are data (Data/Surfaces/groundfloor.json); the painted ones come with their textures.
        var plain = Surfaces.Read("groundfloor");
        var painted = HouseTextures.For(seed);
        Weatherboard = new Material(Color.White, painted.Weatherboard) { Name = "Weatherboard" };
        Garden = new Material(Color.White, painted.Garden) { Name = "Garden" };
        Bark = plain.Make("Bark");
        DarkWindow = plain.Make("DarkWindow");
        WindowPane = plain.Make("WindowPane");
        FireBrick = plain.Make("FireBrick");
        Soot = plain.Make("Soot");
        Embers = plain.Make("Embers");
        CodePaint = plain.Make("CodePaint");
        DeadScreen = plain.Make("DeadScreen");
        ScreenGlow = plain.Make("ScreenGlow");
        KeypadFace = plain.Make("KeypadFace");
        KeypadKeys = plain.Make("KeypadKeys");
        NotePaper = plain.Make("NotePaper");
    }

    public Material Weatherboard { get; }
    public Material Garden { get; }
    public Material Bark { get; }

    /// <summary>The front's windows onto rooms that are not there: black glass, lit by nothing.</summary>
    public Material DarkWindow { get; }

    /// <summary>A storm window's glass; each window is given a copy, since its lightning lights that glass alone.</summary>
    public Material WindowPane { get; }

    public Material FireBrick { get; }
    public Material Soot { get; }
    public Material Embers { get; }
    /// <summary>The library's code painted into the living room's landscape, pale and faintly lit so the picture light finds it.</summary>
    public Material CodePaint { get; }

    public Material DeadScreen { get; }
    public Material ScreenGlow { get; }

    public Material KeypadFace { get; }
    public Material KeypadKeys { get; }

    /// <summary>Faintly lit itself, so the torch finds a pale sheet in the dark.</summary>
    public Material NotePaper { get; }
}
