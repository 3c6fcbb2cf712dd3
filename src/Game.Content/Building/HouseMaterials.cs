using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Building;

/// <summary>The surfaces of the old house, made once per build and shared by every slab that uses them.</summary>
public sealed class HouseMaterials
{
    public HouseMaterials(int seed)
    {
        Floor = new Material(Color.White, Textures.Wood(seed)) { Name = "Floorboards" };
        Wall = new Material(Color.White, Textures.Wallpaper(seed + 1)) { Name = "Wallpaper" };
        KitchenWall = new Material(Color.White, Textures.Tiles(seed + 2, tint: new Color(0.55f, 0.57f, 0.5f))) { Name = "KitchenTiles" };
        BedroomWall = new Material(Color.White, Textures.Wallpaper(seed + 3, tint: new Color(0.38f, 0.3f, 0.36f))) { Name = "BedroomWallpaper" };
        Ceiling = new Material(Color.White, Textures.Concrete(seed + 4, tint: new Color(0.35f, 0.34f, 0.32f))) { Name = "Ceiling" };
        DoorWood = new Material(Color.White, Textures.Wood(seed + 5, tint: new Color(0.3f, 0.18f, 0.1f))) { Name = "DoorWood" };
        Furniture = new Material(Color.White, Textures.Wood(seed + 6, tint: new Color(0.25f, 0.16f, 0.1f))) { Name = "Furniture" };
        Fabric = new Material(new Color(0.35f, 0.1f, 0.12f)) { Name = "Fabric" };
        Metal = new Material(new Color(0.55f, 0.55f, 0.5f)) { Name = "Metal" };
        Brass = new Material(new Color(0.8f, 0.62f, 0.25f)) { Name = "Brass" };
        Blood = new Material(new Color(0.35f, 0.02f, 0.02f)) { Name = "Blood" };
        Bone = new Material(new Color(0.85f, 0.82f, 0.72f)) { Name = "Bone" };
        Skirting = new Material(Color.White, Textures.Wood(seed + 7, 128, new Color(0.2f, 0.13f, 0.08f))) { Name = "Skirting" };
        Rug = new Material(Color.White, Textures.Wallpaper(seed + 8, 128, new Color(0.42f, 0.1f, 0.08f))) { Name = "Rug" };
        Runner = new Material(Color.White, Textures.Tiles(seed + 9, 128, 2, new Color(0.25f, 0.2f, 0.3f))) { Name = "Runner" };
        PictureFrame = new Material(new Color(0.45f, 0.33f, 0.14f)) { Name = "PictureFrame" };
        Portrait = new Material(Color.White, Portraits.Face(seed + 10)) { Name = "Portrait" };
        Landscape = new Material(Color.White, Portraits.Landscape(seed + 11)) { Name = "Landscape" };
        Porcelain = new Material(new Color(0.7f, 0.72f, 0.7f)) { Name = "Porcelain" };
        Plush = new Material(new Color(0.62f, 0.45f, 0.28f)) { Name = "Plush" };
        Iron = new Material(new Color(0.08f, 0.08f, 0.09f)) { Name = "Iron" };
    }

    public Material Floor { get; }
    public Material Wall { get; }
    public Material KitchenWall { get; }
    public Material BedroomWall { get; }
    public Material Ceiling { get; }
    public Material DoorWood { get; }
    public Material Furniture { get; }
    public Material Fabric { get; }
    public Material Metal { get; }
    public Material Brass { get; }
    public Material Blood { get; }
    public Material Bone { get; }
    public Material Skirting { get; }
    public Material Rug { get; }
    public Material Runner { get; }
    public Material PictureFrame { get; }
    public Material Portrait { get; }
    public Material Landscape { get; }
    public Material Porcelain { get; }
    public Material Iron { get; }
    public Material Plush { get; }

    /// <summary>A surface that glows by itself (a bulb, a candle flame) and ignores the scene's lights.</summary>
    public static Material Glowing(Color color) => new(color) { EmissionColor = color, Lit = false, Name = "Glow" };
}
