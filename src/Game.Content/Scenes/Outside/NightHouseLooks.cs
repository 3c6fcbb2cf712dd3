using System.Numerics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Scenes.Outside;

/// <summary>The night outside's textured surfaces, which the house's prefab names (its plain paints are the prefab file's): drawn from the scene's seed.</summary>
public sealed class NightHouseLooks(int seed)
{
    public Material WetGrass { get; } = new(new Color(0.12f, 0.14f, 0.1f), Textures.Noise(seed, 64)) { Name = "WetGrass", TextureScale = new Vector2(30, 30) };
    public Material Road { get; } = new(new Color(0.16f, 0.15f, 0.14f), Textures.Concrete(seed + 1, 64)) { Name = "Road", TextureScale = new Vector2(2, 20) };
    public Material Siding { get; } = new(new Color(0.32f, 0.3f, 0.3f), Textures.Wood(seed + 2, 64)) { Name = "Siding", TextureScale = new Vector2(6, 3) };
    public Material Bark { get; } = new(new Color(0.07f, 0.06f, 0.05f)) { Name = "Bark" };
    public Material StormSky { get; } = new(NightHouse.StormSky) { Name = "StormSky", Lit = false };
}
