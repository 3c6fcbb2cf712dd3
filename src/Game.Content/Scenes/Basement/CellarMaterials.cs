/*
 * Makes the cellar's materials in the constructor, so that builders given one instance share them
 * instead of making their own. The painted surfaces get textures generated from the seed, and the
 * plain ones are made by name from the "cellar" surface data. The properties have no setters, so
 * each keeps the same material for the life of the object.
 */
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>The cellar's surfaces: grey, damp concrete and rough brick, old wood, rusted iron, the mirrors' gilt.</summary>
public sealed class CellarMaterials
{
    /// <summary>
    /// Each painted surface takes its own offset from the seed: with seed 10 the wall draws from 10
    /// and the wood from 15. A new painted surface needs an unused offset, or it shares its random
    /// source with another.
    /// </summary>
    public CellarMaterials(int seed)
    {
        // The plain surfaces are data (Data/Surfaces/cellar.json); the painted ones come with their textures.
        var plain = Surfaces.Read("cellar");
        Wall = new Material(Color.White, Textures.Concrete(seed, tint: new Color(0.46f, 0.5f, 0.53f))) { Name = "CellarConcrete" };
        Floor = new Material(Color.White, Textures.Concrete(seed + 1, tint: new Color(0.3f, 0.33f, 0.35f))) { Name = "DampFloor" };
        Ceiling = new Material(Color.White, Textures.Concrete(seed + 2, tint: new Color(0.32f, 0.34f, 0.36f))) { Name = "CellarCeiling" };
        Brick = new Material(Color.White, Textures.Tiles(seed + 3, tilesPerSide: 8, tint: new Color(0.42f, 0.3f, 0.27f))) { Name = "Brick" };
        Rubble = new Material(Color.White, Textures.Concrete(seed + 4, 128, new Color(0.4f, 0.38f, 0.35f))) { Name = "Rubble" };
        Wood = new Material(Color.White, Textures.Wood(seed + 5, tint: new Color(0.26f, 0.19f, 0.13f))) { Name = "CellarWood" };
        // These names are keys into the surface data, so renaming one means changing both places;
        // the compiler catches no mismatch.
        Rust = plain.Make("Rust");
        Iron = plain.Make("Iron");
        Gilt = plain.Make("Gilt");
        Backing = plain.Make("Backing");
        Puddle = plain.Make("Puddle");
        Hole = plain.Make("Hole");
        Plastic = plain.Make("Plastic");
        Tape = plain.Make("Tape");
        Cloth = plain.Make("Cloth");
        Blood = plain.Make("Blood");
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
