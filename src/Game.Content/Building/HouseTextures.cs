using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Building;

/// <summary>
/// The house's painted surfaces (planks, wallpapers, tiles, the two paintings, the upper floor's stained walls,
/// floor and bricks, and the front of the house and its garden). Painting them costs more than the
/// rest of the house's build, so they are made once per run, on a worker thread as soon as the menu asks for
/// them, and kept: the house builds with the finished set. They are plain pixel data until a renderer uploads them.
/// </summary>
public sealed class HouseTextures
{
    private HouseTextures(int seed)
    {
        Floor = Textures.Wood(seed);
        Wall = WallpaperFor(seed);
        KitchenWall = Textures.Tiles(seed + 2, tint: new Color(0.55f, 0.57f, 0.5f));
        BedroomWall = Textures.Wallpaper(seed + 3, tint: new Color(0.38f, 0.3f, 0.36f));
        Ceiling = Textures.Concrete(seed + 4, tint: new Color(0.35f, 0.34f, 0.32f));
        DoorWood = Textures.Wood(seed + 5, tint: new Color(0.3f, 0.18f, 0.1f));
        Furniture = Textures.Wood(seed + 6, tint: new Color(0.25f, 0.16f, 0.1f));
        Skirting = Textures.Wood(seed + 7, 128, new Color(0.2f, 0.13f, 0.08f));
        Rug = Textures.Wallpaper(seed + 8, 128, new Color(0.42f, 0.1f, 0.08f));
        Runner = Textures.Tiles(seed + 9, 128, 2, new Color(0.25f, 0.2f, 0.3f));
        Portrait = Portraits.Face(seed + 10);
        Landscape = Portraits.Landscape(seed + 11);
        StainedWall = Textures.Wallpaper(seed + 21, tint: new Color(0.33f, 0.27f, 0.22f));
        NurseryWall = Textures.Wallpaper(seed + 22, tint: new Color(0.42f, 0.38f, 0.45f));
        StainedFloor = Textures.Wood(seed + 23, tint: new Color(0.4f, 0.26f, 0.22f));
        Brick = Textures.Tiles(seed + 24, 128, 4, new Color(0.55f, 0.28f, 0.2f));
        LooseBrick = Textures.Tiles(seed + 25, 64, 1, new Color(0.68f, 0.36f, 0.26f));
        Weatherboard = Textures.Wood(seed + 40, 128, new Color(0.3f, 0.3f, 0.27f));
        Garden = Textures.Concrete(seed + 41, 128, new Color(0.09f, 0.1f, 0.06f));
    }

    public Texture Floor { get; }
    public Texture Wall { get; }
    public Texture KitchenWall { get; }
    public Texture BedroomWall { get; }
    public Texture Ceiling { get; }
    public Texture DoorWood { get; }
    public Texture Furniture { get; }
    public Texture Skirting { get; }
    public Texture Rug { get; }
    public Texture Runner { get; }
    public Texture Portrait { get; }
    public Texture Landscape { get; }
    public Texture StainedWall { get; }
    public Texture NurseryWall { get; }
    public Texture StainedFloor { get; }
    public Texture Brick { get; }
    public Texture LooseBrick { get; }
    public Texture Weatherboard { get; }
    public Texture Garden { get; }

    /// <summary>Starts painting the set for a seed on a worker thread, unless this run has it or is painting it.</summary>
    public static void Prepare(int seed) => Task(seed);

    /// <summary>The set for a seed: the kept one, waiting for it to finish if it is still being painted.</summary>
    public static HouseTextures For(int seed) => Task(seed).GetAwaiter().GetResult();

    /// <summary>
    /// The rooms' wallpaper alone, for a screen that shows it before the rest is wanted (the brightness screen at the
    /// first start): painted once, by whichever asks first, and shared with the set.
    /// </summary>
    public static Texture WallpaperFor(int seed) =>
        Interface.PictureMemo.Current.Get("HouseWallpaper", seed, 0, static (s, _) => Textures.Wallpaper(s + 1));

    private static Task<HouseTextures> Task(int seed)
    {
        var cache = HouseTextureCache.Current.BySeed;
        lock (cache)
        {
            if (!cache.TryGetValue(seed, out var task))
            {
                task = System.Threading.Tasks.Task.Run(() => new HouseTextures(seed));
                cache[seed] = task;
            }
            return task;
        }
    }
}

/// <summary>The run's painted house surfaces, by seed.</summary>
internal sealed class HouseTextureCache
{
    public readonly Dictionary<int, Task<HouseTextures>> BySeed = new();

    // The builders are static and have no object of their own: they read the runtime running this flow.
#pragma warning disable RS0030
    public static HouseTextureCache Current => EngineRuntime.Current.State<HouseTextureCache>();
#pragma warning restore RS0030
}
