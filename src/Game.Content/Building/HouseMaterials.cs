/*
 * Builds one set of materials for a seed, taking the painted surfaces from HouseTextures and
 * giving the others a plain colour. The textures are kept per seed and reused by later sets, while
 * the materials are new with each instance. Slabs hold references to these materials, so changing
 * one alters every slab built with it. Glowing stands apart from the set: each call returns a new
 * material, so a lamp can change its own bulb's emission without touching another.
 */
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Building;

/// <summary>The surfaces of the old house, made once per build over the run's painted textures and shared by every slab that uses them.</summary>
public sealed class HouseMaterials
{
    public HouseMaterials(int seed)
    {
        // Waits here until the whole set is painted. HouseTextures.Prepare with the same seed,
        // called earlier, lets the worker thread get ahead; without it the painting only starts
        // now. An exception thrown while painting comes out of this call.
        var t = HouseTextures.For(seed);
        Floor = new Material(Color.White, t.Floor) { Name = "Floorboards" };
        Wall = new Material(Color.White, t.Wall) { Name = "Wallpaper" };
        KitchenWall = new Material(Color.White, t.KitchenWall) { Name = "KitchenTiles" };
        BedroomWall = new Material(Color.White, t.BedroomWall) { Name = "BedroomWallpaper" };
        Ceiling = new Material(Color.White, t.Ceiling) { Name = "Ceiling" };
        // Wood tints are already painted into the pixels by HouseTextures, so the material's own
        // colour stays white.
        DoorWood = new Material(Color.White, t.DoorWood) { Name = "DoorWood" };
        Furniture = new Material(Color.White, t.Furniture) { Name = "Furniture" };
        Fabric = new Material(new Color(0.35f, 0.1f, 0.12f)) { Name = "Fabric" };
        Metal = new Material(new Color(0.55f, 0.55f, 0.5f)) { Name = "Metal" };
        Brass = new Material(new Color(0.8f, 0.62f, 0.25f)) { Name = "Brass" };
        Blood = new Material(new Color(0.35f, 0.02f, 0.02f)) { Name = "Blood" };
        Bone = new Material(new Color(0.85f, 0.82f, 0.72f)) { Name = "Bone" };
        Skirting = new Material(Color.White, t.Skirting) { Name = "Skirting" };
        Rug = new Material(Color.White, t.Rug) { Name = "Rug" };
        Runner = new Material(Color.White, t.Runner) { Name = "Runner" };
        PictureFrame = new Material(new Color(0.45f, 0.33f, 0.14f)) { Name = "PictureFrame" };
        // Portraits makes both paintings with Repeat off, so they suit a box built without
        // Slab.TexturePerMetre, as the canvas in Furnishings.Picture is.
        Portrait = new Material(Color.White, t.Portrait) { Name = "Portrait" };
        Landscape = new Material(Color.White, t.Landscape) { Name = "Landscape" };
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
