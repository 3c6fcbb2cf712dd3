namespace Greasepaint.Engine.Rendering;

/// <summary>Pixels in memory (RGBA, 8 bits a channel), or a render target when made as a RenderTexture.</summary>
public class Texture
{
    public Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row-major RGBA bytes, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Grows when the pixels change, so the backend uploads them again.</summary>
    public int Version { get; set; }

    /// <summary>Repeat the picture across texture coordinates beyond 0..1 (walls, floors); otherwise clamp.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Smooth filtering; off shows crisp pixels.</summary>
    public bool Filtered { get; set; } = true;

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a = 255)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }

    /// <summary>Marks the pixels as changed so they are uploaded again.</summary>
    public void MarkChanged() => Version++;
}
