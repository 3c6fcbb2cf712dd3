/*
 * Gathers the house's surfaces into one set that builders can pass around as plain Material
 * arguments. The constructor fills the whole set from two sources: painted textures chosen by the
 * seed, and plain surfaces looked up by name in the house data. Glowing stands apart from the set
 * and makes a new material on each call, so a caller can change one glow without touching another.
 */
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Building;

/// <summary>The surfaces of the old house, made once per build over the run's painted textures and shared by every slab that uses them.</summary>
public sealed class HouseMaterials
{
    public HouseMaterials(int seed)
    {
        // The plain surfaces are data (Data/Surfaces/house.json); the painted ones come with their textures.
        var plain = Surfaces.Read("house");
        // The seed reaches only these textures; the plain surfaces are read without it.
        var t = HouseTextures.For(seed);
        // White leaves the painted texture at full brightness; a darker colour would dim it, as
        // SlideShow does to fade its slides.
        Floor = new Material(Color.White, t.Floor) { Name = "Floorboards" };
        Wall = new Material(Color.White, t.Wall) { Name = "Wallpaper" };
        // The material's Name differs from the property here, so a search by one will not find the
        // other.
        KitchenWall = new Material(Color.White, t.KitchenWall) { Name = "KitchenTiles" };
        BedroomWall = new Material(Color.White, t.BedroomWall) { Name = "BedroomWallpaper" };
        Ceiling = new Material(Color.White, t.Ceiling) { Name = "Ceiling" };
        DoorWood = new Material(Color.White, t.DoorWood) { Name = "DoorWood" };
        Furniture = new Material(Color.White, t.Furniture) { Name = "Furniture" };
        // The string is the lookup key into the house surfaces, so it has to change together with
        // the data entry, not with the property.
        Fabric = plain.Make("Fabric");
        Metal = plain.Make("Metal");
        Brass = plain.Make("Brass");
        Blood = plain.Make("Blood");
        Bone = plain.Make("Bone");
        Skirting = new Material(Color.White, t.Skirting) { Name = "Skirting" };
        Rug = new Material(Color.White, t.Rug) { Name = "Rug" };
        Runner = new Material(Color.White, t.Runner) { Name = "Runner" };
        PictureFrame = plain.Make("PictureFrame");
        Portrait = new Material(Color.White, t.Portrait) { Name = "Portrait" };
        Landscape = new Material(Color.White, t.Landscape) { Name = "Landscape" };
        Porcelain = plain.Make("Porcelain");
        Plush = plain.Make("Plush");
        Iron = plain.Make("Iron");
    }

    /// <summary>
    /// Without setters the references stay fixed after construction, but a Material itself can
    /// still be altered, and such a change shows on every slab that shares it.
    /// </summary>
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
