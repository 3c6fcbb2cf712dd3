/*
 * Paints two square pictures pixel by pixel: each pixel gets a flat colour by its position, is
 * then darkened by seeded noise, and goes through Byte into the texture. Positions are fractions
 * of the size, so the composition stays the same at any resolution.
 */
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Building;

/// <summary>Old paintings made in code: a pale face in the dark whose eyes are two black holes, and a dim landscape.</summary>
public static class Portraits
{
    public static Texture Face(int seed, int size = 64)
    {
        var texture = new Texture(size, size) { Name = "Portrait", Repeat = false };
        var noise = new Engine.Rendering.Procedural.ValueNoise(seed);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var u = x / (float)size - 0.5f;
            var v = y / (float)size - 0.42f;
            var grime = 0.7f + 0.3f * noise.Fractal(x / (float)size * 4, y / (float)size * 4, 4, 3);
            var colour = new Color(0.16f, 0.1f, 0.07f);
            // An ellipse with half-axes of about 0.21 and 0.26 of the size, the square roots of
            // the two divisors.
            if (u * u / 0.045f + v * v / 0.07f < 1f) colour = new Color(0.78f, 0.72f, 0.62f);
            var eyeY = v + 0.05f;
            // Taking the absolute value of u mirrors one circle into two eyes, 0.08 either side of
            // the middle with a radius near 0.039, about 2.5 pixels at size 64. This must follow
            // the face test, which would otherwise paint over them.
            if (eyeY * eyeY + (MathF.Abs(u) - 0.08f) * (MathF.Abs(u) - 0.08f) < 0.0015f) colour = new Color(0.02f, 0.02f, 0.02f);
            if (y / (float)size > 0.75f && MathF.Abs(u) < 0.32f) colour = new Color(0.12f, 0.05f, 0.06f);
            colour *= grime;
            texture.SetPixel(x, y, Byte(colour.R), Byte(colour.G), Byte(colour.B));
        }
        return texture;
    }

    public static Texture Landscape(int seed, int size = 64)
    {
        var texture = new Texture(size, size) { Name = "Landscape", Repeat = false };
        var noise = new Engine.Rendering.Procedural.ValueNoise(seed);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var u = x / (float)size;
            var v = y / (float)size;
            // The second noise coordinate is fixed, so the ridge height depends on the column
            // alone and forms one skyline.
            var hill = 0.55f + 0.12f * noise.Fractal(u * 3, 0.5f, 3, 3);
            var colour = v < hill ? new Color(0.18f, 0.22f, 0.3f) * (0.6f + 0.6f * v) : new Color(0.12f, 0.16f, 0.08f);
            colour *= 0.75f + 0.25f * noise.Fractal(u * 6, v * 6, 6, 3);
            texture.SetPixel(x, y, Byte(colour.R), Byte(colour.G), Byte(colour.B));
        }
        return texture;
    }

    /// <summary>
    /// Fractions are cut, not rounded: 0.78 gives 198. Clamping comes before the byte cast, so
    /// values above 1 stay at 255 instead of wrapping.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f), 0, 255);
}
