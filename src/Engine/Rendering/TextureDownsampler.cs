namespace Greasepaint.Engine.Rendering;

/// <summary>Halves RGBA pixel data with a 2x2 box filter: for a texture size limit, and for a texture's smaller levels.</summary>
public static class TextureDownsampler
{
    /// <summary>The size after <paramref name="steps"/> halvings; never below one pixel.</summary>
    public static (int Width, int Height) SizeAfter(int width, int height, int steps)
    {
        for (var i = 0; i < steps && (width > 1 || height > 1); i++)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return (width, height);
    }

    /// <summary>RGBA pixels of the texture reduced by the given steps (the original array at 0 steps).</summary>
    public static byte[] Downsample(Texture texture, int steps, out int width, out int height)
    {
        var pixels = texture.Pixels;
        width = texture.Width;
        height = texture.Height;
        for (var s = 0; s < steps && (width > 1 || height > 1); s++)
        {
            var w = Math.Max(1, width / 2);
            var h = Math.Max(1, height / 2);
            var next = new byte[w * h * 4];
            Halve(pixels, 0, width, height, next, 0);
            pixels = next;
            width = w;
            height = h;
        }
        return pixels;
    }

    /// <summary>
    /// The pixels followed by each smaller level, halved down to one pixel, in one array: the form a texture upload
    /// with its levels takes. Made here rather than by the driver, which on a software renderer compiles a
    /// shader of its own for it the first time (a tenth of a second at start-up).
    /// </summary>
    public static byte[] WithSmallerLevels(byte[] pixels, int width, int height, out int levels)
    {
        levels = 1;
        var total = width * height * 4;
        for (var (w, h) = (width, height); w > 1 || h > 1; levels++)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            total += w * h * 4;
        }
        var all = new byte[total];
        Array.Copy(pixels, all, width * height * 4);
        var at = 0;
        for (var (w, h) = (width, height); w > 1 || h > 1;)
        {
            var next = at + w * h * 4;
            Halve(all, at, w, h, all, next);
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            at = next;
        }
        return all;
    }

    /// <summary>Writes the halved level of the <paramref name="width"/> x <paramref name="height"/> pixels at <paramref name="from"/>.</summary>
    private static void Halve(byte[] source, int from, int width, int height, byte[] target, int to)
    {
        var w = Math.Max(1, width / 2);
        var h = Math.Max(1, height / 2);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var x0 = Math.Min(x * 2, width - 1);
            var x1 = Math.Min(x * 2 + 1, width - 1);
            var y0 = Math.Min(y * 2, height - 1);
            var y1 = Math.Min(y * 2 + 1, height - 1);
            for (var c = 0; c < 4; c++)
            {
                var sum = source[from + (y0 * width + x0) * 4 + c] + source[from + (y0 * width + x1) * 4 + c] +
                          source[from + (y1 * width + x0) * 4 + c] + source[from + (y1 * width + x1) * 4 + c];
                target[to + (y * w + x) * 4 + c] = (byte)((sum + 2) / 4);
            }
        }
    }
}
