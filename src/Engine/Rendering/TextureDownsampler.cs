namespace Greasepaint.Engine.Rendering;

/// <summary>Halves a texture's resolution once per texture-limit step by averaging 2x2 blocks.</summary>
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
            for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var x0 = Math.Min(x * 2, width - 1);
                var x1 = Math.Min(x * 2 + 1, width - 1);
                var y0 = Math.Min(y * 2, height - 1);
                var y1 = Math.Min(y * 2 + 1, height - 1);
                for (var c = 0; c < 4; c++)
                {
                    var sum = pixels[(y0 * width + x0) * 4 + c] + pixels[(y0 * width + x1) * 4 + c] +
                              pixels[(y1 * width + x0) * 4 + c] + pixels[(y1 * width + x1) * 4 + c];
                    next[(y * w + x) * 4 + c] = (byte)((sum + 2) / 4);
                }
            }
            pixels = next;
            width = w;
            height = h;
        }
        return pixels;
    }
}
