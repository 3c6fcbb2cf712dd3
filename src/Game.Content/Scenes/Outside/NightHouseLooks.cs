using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Scenes.Outside;

/// <summary>The night outside's surfaces, which the house's prefab names: their textures are drawn from the scene's seed.</summary>
public sealed class NightHouseLooks(int seed)
{
    public static readonly Color WindowGlow = new(1f, 0.62f, 0.28f);

    public Material WetGrass { get; } = new(new Color(0.12f, 0.14f, 0.1f), Textures.Noise(seed, 64)) { Name = "WetGrass", TextureScale = new Vector2(30, 30) };
    public Material Road { get; } = new(new Color(0.16f, 0.15f, 0.14f), Textures.Concrete(seed + 1, 64)) { Name = "Road", TextureScale = new Vector2(2, 20) };
    public Material Siding { get; } = new(new Color(0.32f, 0.3f, 0.3f), Textures.Wood(seed + 2, 64)) { Name = "Siding", TextureScale = new Vector2(6, 3) };
    public Material Roof { get; } = new(new Color(0.08f, 0.07f, 0.08f)) { Name = "Roof" };
    public Material Trim { get; } = new(new Color(0.2f, 0.18f, 0.17f)) { Name = "Trim" };
    public Material Bark { get; } = new(new Color(0.07f, 0.06f, 0.05f)) { Name = "Bark" };
    public Material WindowGlass { get; } = HouseMaterials.Glowing(WindowGlow);
    public Material DarkGlass { get; } = new(new Color(0.02f, 0.02f, 0.03f)) { Name = "DarkGlass", EmissionColor = new Color(0.03f, 0.035f, 0.05f) };
    public Material StormSky { get; } = new(NightHouse.StormSky) { Name = "StormSky", Lit = false };
}
