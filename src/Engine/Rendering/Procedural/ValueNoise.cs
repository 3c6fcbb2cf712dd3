namespace Greasepaint.Engine.Rendering.Procedural;

/// <summary>Smooth, seeded, tileable value noise: the same seed gives the same pattern on every machine.</summary>
public readonly struct ValueNoise(int seed)
{
    /// <summary>A repeatable number 0..1 for a lattice point.</summary>
    public float Hash(int x, int y)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u ^ (uint)x * 0x85EBCA77u ^ (uint)y * 0xC2B2AE3Du;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Noise 0..1 at a point, repeating every <paramref name="period"/> lattice cells.</summary>
    public float Sample(float x, float y, int period)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        int W(int v) => ((v % period) + period) % period;
        var a = Hash(W(x0), W(y0));
        var b = Hash(W(x0 + 1), W(y0));
        var c = Hash(W(x0), W(y0 + 1));
        var d = Hash(W(x0 + 1), W(y0 + 1));
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Several octaves of noise, 0..1, tileable over a base period.</summary>
    public float Fractal(float x, float y, int period, int octaves)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (var o = 0; o < octaves; o++)
        {
            sum += Sample(x, y, period) * amp;
            norm += amp;
            x *= 2;
            y *= 2;
            period *= 2;
            amp *= 0.5f;
        }
        return sum / norm;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
