using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Interface;

/// <summary>The pictures of the game's own banners: the house at night on a strip, painted in code.</summary>
public static class AdPictures
{
    /// <summary>A night strip: the storm sky, the dark house with one lit window at the left, a red balloon.</summary>
    public static Texture BannerStrip(int width = 364, int height = 45)
    {
        var t = new Texture(width, height) { Name = "BannerStrip", Repeat = false };
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var u = x / (float)height; // in heights, so the house keeps its shape on a long strip
            var v = y / (float)height;
            // A bruised storm sky, light enough for the house to stand out black against it.
            var r = 70 - 40 * v;
            var g = 34 - 16 * v;
            var b = 58 - 26 * v;
            if (v > 0.84f) { r = 10; g = 9; b = 8; } // the yard
            if (InHouse(u, v))
            {
                r = 4; g = 4; b = 6;
                if (u > 0.98f && u < 1.16f && v > 0.5f && v < 0.66f) { r = 230; g = 165; b = 60; }
            }
            var balloon = (u - 7.6f) * (u - 7.6f) + (v - 0.32f) * (v - 0.32f) * 0.7f;
            if (balloon < 0.018f) { r = 185; g = 22; b = 24; }
            // A thin red edge above and below.
            if (y < 2 || y >= height - 2) { r = 120; g = 24; b = 20; }
            t.SetPixel(x, y, (byte)r, (byte)g, (byte)b);
        }
        return t;
    }

    private static bool InHouse(float u, float v)
    {
        if (u < 0.55f || u > 1.75f) return false;
        if (v > 0.44f && v < 0.86f) return true;
        var half = (v - 0.14f) / 0.3f * 0.7f;
        return v >= 0.14f && v <= 0.44f && MathF.Abs(u - 1.15f) < half;
    }
}
