using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Interface;

/// <summary>Pictures of the death screens, drawn in code: a heart, blood splashes, and the still of the game's own video card.</summary>
public static class DeathPictures
{
    /// <summary>A red heart on transparent ground, painted once per run for each size.</summary>
    public static Texture Heart(int size = 64) => PictureMemo.Current.Get("Heart", size, 0, static (s, _) => PaintHeart(s));

    /// <summary>A splash of blood, different for each seed, painted once per run for each.</summary>
    public static Texture BloodSplash(int seed, int size = 256) =>
        PictureMemo.Current.Get("Blood", seed, size, static (s, z) => PaintBloodSplash(s, z));

    /// <summary>The video card's still, painted once per run.</summary>
    public static Texture HouseCard(int width = 480, int height = 270) =>
        PictureMemo.Current.Get("HouseCard", width, height, static (w, h) => PaintHouseCard(w, h));

    /// <summary>Paints every picture the house's death screens show, so a worker can do it ahead.</summary>
    public static void PaintAll()
    {
        Heart();
        Heart(128);
        for (var i = 0; i < 3; i++) BloodSplash(FirstSplashSeed + i);
        HouseCard();
    }

    /// <summary>The seed of the first of the blood sequence's splashes.</summary>
    public const int FirstSplashSeed = 31;

    private static Texture PaintHeart(int size)
    {
        var t = new Texture(size, size) { Name = "Heart", Repeat = false };
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // The heart curve (x^2 + y^2 - 1)^3 - x^2 y^3 <= 0, over a square a little larger than it.
            var u = (x + 0.5f) / size * 2.6f - 1.3f;
            var v = 1.25f - (y + 0.5f) / size * 2.5f;
            var f = MathF.Pow(u * u + v * v - 1f, 3f) - u * u * v * v * v;
            if (f > 0f) continue;
            var shade = (byte)(150 + 80 * Math.Clamp(v, 0f, 1f));
            t.SetPixel(x, y, shade, 12, 18);
        }
        return t;
    }

    /// <summary>A splash of blood: overlapping blots with drips, different for each seed.</summary>
    private static Texture PaintBloodSplash(int seed, int size)
    {
        var t = new Texture(size, size) { Name = "Blood" + seed, Repeat = false };
        // Its own small sequence: a picture is the same for a seed whatever else has drawn from the run's source.
        var random = new Sequence((uint)seed);
        var blots = new (float X, float Y, float R)[14];
        for (var i = 0; i < blots.Length; i++)
        {
            var near = i < 4 ? 0.12f : 0.38f;
            blots[i] = (0.5f + Offset(random, near), 0.45f + Offset(random, near), 0.04f + random.Next() * (i < 4 ? 0.18f : 0.06f));
        }
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var u = (x + 0.5f) / size;
            var v = (y + 0.5f) / size;
            var cover = 0f;
            foreach (var (bx, by, r) in blots)
            {
                var dx = u - bx;
                var dy = v - by;
                // Drips run down from each blot.
                if (dy > 0 && MathF.Abs(dx) < r * 0.18f && dy < r * 3.2f) dy *= 0.2f;
                var d = MathF.Sqrt(dx * dx + dy * dy) / r;
                cover = MathF.Max(cover, 1f - d);
            }
            if (cover <= 0f) continue;
            var dark = (byte)(70 + 90 * Math.Clamp(1f - cover * 1.5f, 0f, 1f));
            t.SetPixel(x, y, dark, 0, 4, (byte)(Math.Clamp(cover * 6f, 0f, 1f) * 235));
        }
        return t;
    }

    /// <summary>The video card's still: the house under a stormy night sky, one window lit, a red balloon.</summary>
    private static Texture PaintHouseCard(int width, int height)
    {
        var t = new Texture(width, height) { Name = "HouseCard", Repeat = false };
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var u = x / (float)width;
            var v = y / (float)height;
            // Sky: deep blue at the top to a sick green at the horizon.
            var r = 10 + 30 * v;
            var g = 12 + 46 * v;
            var b = 30 + 20 * v;
            if (v > 0.78f)
            {
                r = 14; g = 16; b = 12; // the field
            }
            if (InHouse(u, v))
            {
                r = 6; g = 6; b = 8;
                if (Window(u, v, 0.47f, 0.46f)) { r = 230; g = 170; b = 70; }
                else if (Window(u, v, 0.6f, 0.46f) || Window(u, v, 0.47f, 0.62f)) { r = 22; g = 20; b = 26; }
            }
            var balloon = (u - 0.8f) * (u - 0.8f) * 3.2f + (v - 0.34f) * (v - 0.34f);
            if (balloon < 0.0022f) { r = 190; g = 20; b = 24; }
            if (MathF.Abs(u - 0.8f - (v - 0.4f) * 0.1f) < 0.0015f && v > 0.38f && v < 0.8f) { r = 180; g = 180; b = 180; }
            t.SetPixel(x, y, (byte)r, (byte)g, (byte)b);
        }
        return t;
    }

    private static bool InHouse(float u, float v)
    {
        if (u < 0.38f || u > 0.7f) return false;
        if (v > 0.4f && v < 0.8f) return true;
        // The roof: a triangle from the eaves up to the ridge.
        var half = (v - 0.2f) / 0.2f * 0.18f;
        return v >= 0.2f && v <= 0.4f && MathF.Abs(u - 0.54f) < half;
    }

    private static bool Window(float u, float v, float left, float top) => u > left && u < left + 0.06f && v > top && v < top + 0.09f;

    private static float Offset(Sequence random, float spread) => (random.Next() * 2f - 1f) * spread;

    /// <summary>A linear congruential sequence of floats in 0..1.</summary>
    private sealed class Sequence(uint state)
    {
        public float Next()
        {
            state = state * 1664525u + 1013904223u;
            return (state >> 8) / 16777216f;
        }
    }
}
