/*
 * Builds square textures by evaluating a colour function once per pixel. The patterned methods set
 * up a seeded ValueNoise and hand Make a lambda from (u, v) to a colour, mostly a base colour
 * multiplied by brightness factors. Make owns the pixel loop, the conversion to bytes and the
 * choice of alpha. No state is kept between calls, so the result follows from the arguments alone.
 */
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering.Procedural;

/// <summary>Surface pictures made in code. Each is tileable and depends only on its arguments and seed.</summary>
public static class Textures
{
    /// <summary>Floor boards: plank rows with grain and dark seams.</summary>
    public static Texture Wood(int seed, int size = 256, Color? tint = null)
    {
        var baseColor = tint ?? new Color(0.42f, 0.27f, 0.15f);
        var noise = new ValueNoise(seed);
        const int planks = 4;
        return Make("Wood", size, (u, v) =>
        {
            var plank = (int)(v * planks);
            // One random value per plank offsets its grain, rings and end joint together, so
            // neighbouring boards don't line up.
            var shift = noise.Hash(plank, 7);
            var grain = noise.Fractal(u * 2 + shift * 8, v * 32, 2 * 16, 3);
            // Six light-dark cycles run along u; the grain pushes them by up to three cycles,
            // which turns straight bands into wavy ones.
            var rings = 0.5f + 0.5f * MathF.Sin((u * 6 + grain * 3 + shift * 10) * MathF.Tau);
            var plankTone = 0.8f + 0.35f * noise.Hash(plank, 3);
            var inPlank = v * planks - plank;
            var seam = inPlank < 0.04f || inPlank > 0.96f ? 0.35f : 1f;
            // One end joint per plank, where u + shift passes a whole number: a shift of 0.25 puts
            // it at u = 0.75.
            var endSeam = Frac(u + shift) < 0.01f ? 0.4f : 1f;
            var k = plankTone * (0.75f + 0.25f * rings) * seam * endSeam;
            return baseColor * k;
        });
    }

    /// <summary>Old wallpaper: vertical stripes with a faint motif and stains.</summary>
    public static Texture Wallpaper(int seed, int size = 256, Color? tint = null)
    {
        var baseColor = tint ?? new Color(0.45f, 0.38f, 0.3f);
        var noise = new ValueNoise(seed);
        return Make("Wallpaper", size, (u, v) =>
        {
            var stripe = Frac(u * 8) < 0.5f ? 1f : 0.85f;
            var cx = Frac(u * 8) - 0.5f;
            var cy = Frac(v * 8) - 0.5f;
            // A dot of radius 0.2 cell (0.2 squared is 0.04), centred where the light half of the
            // stripe meets the dark half.
            var motif = cx * cx + cy * cy < 0.04f ? 0.8f : 1f;
            // The period equals the u and v scale, so u = 1 would land on the same lattice points
            // as u = 0 and the stains wrap without a seam. Change the three 4s together.
            var stain = 0.75f + 0.25f * noise.Fractal(u * 4, v * 4, 4, 4);
            return baseColor * (stripe * motif * stain);
        });
    }

    /// <summary>Rough grey concrete.</summary>
    public static Texture Concrete(int seed, int size = 256, Color? tint = null)
    {
        var baseColor = tint ?? new Color(0.5f, 0.5f, 0.48f);
        var noise = new ValueNoise(seed);
        return Make("Concrete", size, (u, v) =>
        {
            var coarse = noise.Fractal(u * 4, v * 4, 4, 5);
            // Hashed per pixel rather than interpolated, so about 3 in 100 pixels become sharp
            // dark specks.
            var speck = noise.Hash((int)(u * size), (int)(v * size)) > 0.97f ? 0.7f : 1f;
            return baseColor * ((0.7f + 0.5f * coarse) * speck);
        });
    }

    /// <summary>Square tiles with grout lines.</summary>
    public static Texture Tiles(int seed, int size = 256, int tilesPerSide = 4, Color? tint = null)
    {
        var baseColor = tint ?? new Color(0.75f, 0.75f, 0.72f);
        var grout = new Color(0.25f, 0.24f, 0.22f);
        var noise = new ValueNoise(seed);
        return Make("Tiles", size, (u, v) =>
        {
            var tu = u * tilesPerSide;
            var tv = v * tilesPerSide;
            var fu = tu - MathF.Floor(tu);
            var fv = tv - MathF.Floor(tv);
            // Only the low edges are tested, as the next tile's low edge closes this one. With
            // 64-pixel tiles the line is 3 pixels wide.
            if (fu < 0.04f || fv < 0.04f) return grout;
            var tone = 0.85f + 0.15f * noise.Hash((int)tu, (int)tv);
            var dirt = 0.85f + 0.15f * noise.Fractal(u * 8, v * 8, 8, 3);
            return baseColor * (tone * dirt);
        });
    }

    /// <summary>Grey fractal noise, 0..1 mapped to black..white.</summary>
    public static Texture Noise(int seed, int size = 128, int octaves = 4)
    {
        var noise = new ValueNoise(seed);
        return Make("Noise", size, (u, v) =>
        {
            // Needs at least one octave, because Fractal divides by the summed octave weights.
            var n = noise.Fractal(u * 4, v * 4, 4, octaves);
            return new Color(n, n, n);
        });
    }

    /// <summary>A texture of one colour.</summary>
    public static Texture Solid(Color color, int size = 4) => Make("Solid", size, (_, _) => color, opaque: false);

    private static Texture Make(string name, int size, Func<float, float, Color> shade, bool opaque = true)
    {
        size = Math.Max(1, size);
        var t = new Texture(size, size) { Name = name };
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // u and v stop short of 1 (255/256 at size 256), so the last column doesn't repeat the
            // first when tiled.
            var c = shade(x / (float)size, y / (float)size);
            t.SetPixel(x, y, ToByte(c.R), ToByte(c.G), ToByte(c.B), opaque ? (byte)255 : ToByte(c.A));
        }
        return t;
    }

    /// <summary>
    /// Clamping matters because brightness factors can exceed 1: 1.2 gives 306, which would wrap to
    /// 50 in a byte.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static float Frac(float v) => v - MathF.Floor(v);
}
