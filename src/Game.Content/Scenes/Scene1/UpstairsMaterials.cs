using Greasepaint.Content.Building;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>The surfaces of the upper floor that the ground floor does not have: stained walls, bricks, rope, the people's clothes, the projector's screen and beam, blood.</summary>
public sealed class UpstairsMaterials
{
    public UpstairsMaterials(int seed)
    {
        // Painted once per run with the rest of the house's surfaces, not at every build of the level.
        var painted = HouseTextures.For(seed);
        StainedWall = new Material(Color.White, painted.StainedWall) { Name = "StainedWallpaper" };
        NurseryWall = new Material(Color.White, painted.NurseryWall) { Name = "NurseryWallpaper" };
        StainedFloor = new Material(Color.White, painted.StainedFloor) { Name = "StainedFloor" };
        Brick = new Material(Color.White, painted.Brick) { Name = "Brick" };
        LooseBrick = new Material(Color.White, painted.LooseBrick) { Name = "LooseBrick" };
        Rope = new Material(new Color(0.62f, 0.5f, 0.3f)) { Name = "Rope" };
        Skin = new Material(new Color(0.86f, 0.68f, 0.56f)) { Name = "Skin" };
        PaleSkin = new Material(new Color(0.62f, 0.6f, 0.56f)) { Name = "PaleSkin" };
        DarkHair = new Material(new Color(0.1f, 0.06f, 0.04f)) { Name = "DarkHair" };
        FairHair = new Material(new Color(0.55f, 0.42f, 0.22f)) { Name = "FairHair" };
        Jacket = new Material(new Color(0.55f, 0.2f, 0.12f)) { Name = "Jacket" };
        Jeans = new Material(new Color(0.16f, 0.2f, 0.32f)) { Name = "Jeans" };
        Dress = new Material(new Color(0.42f, 0.44f, 0.36f)) { Name = "Dress" };
        Uniform = new Material(new Color(0.08f, 0.1f, 0.2f)) { Name = "Uniform" };
        Badge = new Material(new Color(0.95f, 0.8f, 0.3f)) { EmissionColor = new Color(0.12f, 0.1f, 0.03f), Name = "Badge" };
        Belt = new Material(new Color(0.05f, 0.05f, 0.05f)) { Name = "Belt" };
        Shoe = new Material(new Color(0.07f, 0.05f, 0.04f)) { Name = "Shoe" };
        Gag = new Material(new Color(0.8f, 0.78f, 0.72f)) { Name = "Gag" };
        WetBlood = new Material(new Color(0.4f, 0.01f, 0.02f)) { Name = "WetBlood" };
        // Dim grey until the film lights it; the slide show then sets its brightness.
        Screen = new Material(new Color(0.28f, 0.27f, 0.25f)) { Name = "ProjectorScreen", Lit = false };
        Beam = new Material(new Color(0.9f, 0.85f, 0.7f, 0.08f)) { EmissionColor = new Color(0.9f, 0.85f, 0.7f), Lit = false, Name = "ProjectorBeam" };
        LensGlass = HouseMaterials.Glowing(new Color(0.35f, 0.33f, 0.28f));
        BrickMark = new Material(new Color(0.08f, 0.05f, 0.04f)) { Name = "BrickMark" };
        DriedBlood = new Material(new Color(0.15f, 0.012f, 0.01f)) { Name = "DriedBlood" };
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
