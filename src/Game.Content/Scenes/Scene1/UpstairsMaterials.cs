using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>The surfaces of the upper floor that the ground floor does not have: stained walls, bricks, rope, the people's clothes, the projector's screen and beam, blood.</summary>
public sealed class UpstairsMaterials
{
    public UpstairsMaterials(int seed)
    {
        // The plain surfaces are data (Data/Surfaces/upstairs.json); the painted ones come with their textures.
        var plain = Surfaces.Read("upstairs");
        // Painted once per run with the rest of the house's surfaces, not at every build of the level.
        var painted = HouseTextures.For(seed);
        StainedWall = new Material(Color.White, painted.StainedWall) { Name = "StainedWallpaper" };
        NurseryWall = new Material(Color.White, painted.NurseryWall) { Name = "NurseryWallpaper" };
        StainedFloor = new Material(Color.White, painted.StainedFloor) { Name = "StainedFloor" };
        Brick = new Material(Color.White, painted.Brick) { Name = "Brick" };
        LooseBrick = new Material(Color.White, painted.LooseBrick) { Name = "LooseBrick" };
        Rope = plain.Make("Rope");
        Skin = plain.Make("Skin");
        PaleSkin = plain.Make("PaleSkin");
        DarkHair = plain.Make("DarkHair");
        FairHair = plain.Make("FairHair");
        Jacket = plain.Make("Jacket");
        Jeans = plain.Make("Jeans");
        Dress = plain.Make("Dress");
        Uniform = plain.Make("Uniform");
        Badge = plain.Make("Badge");
        Belt = plain.Make("Belt");
        Shoe = plain.Make("Shoe");
        Gag = plain.Make("Gag");
        WetBlood = plain.Make("WetBlood");
        // Dim grey until the film lights it; the slide show then sets its brightness.
        Screen = plain.Make("Screen");
        Beam = plain.Make("Beam");
        LensGlass = plain.Make("LensGlass");
        BrickMark = plain.Make("BrickMark");
        DriedBlood = plain.Make("DriedBlood");
    }

    public Material StainedWall { get; }
    public Material NurseryWall { get; }
    public Material StainedFloor { get; }
    public Material Brick { get; }
    public Material LooseBrick { get; }
    public Material Rope { get; }
    public Material Skin { get; }
    public Material PaleSkin { get; }
    public Material DarkHair { get; }
    public Material FairHair { get; }
    public Material Jacket { get; }
    public Material Jeans { get; }
    public Material Dress { get; }
    public Material Uniform { get; }
    public Material Badge { get; }
    public Material Belt { get; }
    public Material Shoe { get; }
    public Material Gag { get; }
    public Material WetBlood { get; }
    public Material Screen { get; }
    public Material Beam { get; }

    /// <summary>The projector's lens, faintly lit from inside.</summary>
    public Material LensGlass { get; }

    /// <summary>The scratches that tell the loose bricks apart.</summary>
    public Material BrickMark { get; }

    /// <summary>Old blood, long dried, nearly black under the red lamp.</summary>
    public Material DriedBlood { get; }
}
