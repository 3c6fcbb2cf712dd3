/*
 * Builds the cellar's whole set of materials once, in the constructor, and hands them out through
 * read-only properties, so builders such as BasementTrapdoor draw on one shared set. Six carry a
 * generated texture that depends on the seed; the other ten are plain colours.
 */
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>The cellar's surfaces: grey, damp concrete and rough brick, old wood, rusted iron, the mirrors' gilt.</summary>
public sealed class CellarMaterials
{
    /// <summary>
    /// The same seed gives the same arguments to the texture generators. Seeds from seed to seed +
    /// 5 are used, so two sets whose seeds lie closer than six apart would share some.
    /// </summary>
    public CellarMaterials(int seed)
    {
        // The base colour stays white because the tint is already in the texture; a coloured base
        // would tint it twice.
        Wall = new Material(Color.White, Textures.Concrete(seed, tint: new Color(0.46f, 0.5f, 0.53f))) { Name = "CellarConcrete" };
        Floor = new Material(Color.White, Textures.Concrete(seed + 1, tint: new Color(0.3f, 0.33f, 0.35f))) { Name = "DampFloor" };
        Ceiling = new Material(Color.White, Textures.Concrete(seed + 2, tint: new Color(0.32f, 0.34f, 0.36f))) { Name = "CellarCeiling" };
        Brick = new Material(Color.White, Textures.Tiles(seed + 3, tilesPerSide: 8, tint: new Color(0.42f, 0.3f, 0.27f))) { Name = "Brick" };
        Rubble = new Material(Color.White, Textures.Concrete(seed + 4, 128, new Color(0.4f, 0.38f, 0.35f))) { Name = "Rubble" };
        Wood = new Material(Color.White, Textures.Wood(seed + 5, tint: new Color(0.26f, 0.19f, 0.13f))) { Name = "CellarWood" };
        Rust = new Material(new Color(0.36f, 0.2f, 0.12f)) { Name = "Rust" };
        Iron = new Material(new Color(0.14f, 0.15f, 0.16f)) { Name = "CellarIron" };
        Gilt = new Material(new Color(0.55f, 0.43f, 0.2f)) { Name = "MirrorGilt" };
        Backing = new Material(new Color(0.12f, 0.09f, 0.07f)) { Name = "MirrorBacking" };
        Puddle = new Material(new Color(0.05f, 0.06f, 0.08f)) { Name = "Puddle" };
        // Unlit, so that the torch cannot brighten it and show a flat slab where a drop should be.
        Hole = new Material(new Color(0.005f, 0.005f, 0.008f)) { Name = "Hole", Lit = false };
        Plastic = new Material(new Color(0.1f, 0.1f, 0.1f)) { Name = "RecorderCase" };
        Tape = new Material(new Color(0.45f, 0.32f, 0.2f)) { Name = "Tape" };
        Cloth = new Material(new Color(0.22f, 0.2f, 0.18f)) { Name = "Sacking" };
        Blood = new Material(new Color(0.3f, 0.02f, 0.02f)) { Name = "CellarBlood" };
    }

    public Material Wall { get; }
    public Material Floor { get; }
    public Material Ceiling { get; }
    public Material Brick { get; }
    public Material Rubble { get; }
    public Material Wood { get; }
    public Material Rust { get; }
    public Material Iron { get; }
    public Material Gilt { get; }
    public Material Backing { get; }
    public Material Puddle { get; }
    public Material Hole { get; }
    public Material Plastic { get; }
    public Material Tape { get; }
    public Material Cloth { get; }
    public Material Blood { get; }
}
