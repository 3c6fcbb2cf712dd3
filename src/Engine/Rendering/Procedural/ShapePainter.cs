using System.Numerics;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering.Procedural;

/// <summary>
/// Paints flat shapes with smooth edges into a picture, one over the other, for interface pictures and icons
/// made in code. Coordinates are pixels, origin top-left, +Y down. Each shape is a signed distance (negative
/// inside), so its edge is anti-aliased over one pixel and strokes keep their width at any size.
/// </summary>
public sealed class ShapePainter
{
    private readonly Vector4[] pixels;

    /// <param name="background">
    /// What the picture starts as. A clear background should still carry the colour of the shapes' edges: smooth
    /// filtering blends edge pixels with their transparent neighbours' colour, and black would leave a dark fringe.
    /// </param>
    public ShapePainter(int width, int height, Color background)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs at least one pixel.");
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
        Array.Fill(pixels, background.ToVector4());
    }

    public int Width { get; }

    public int Height { get; }

    public Color this[int x, int y]
    {
        get
        {
            var p = pixels[y * Width + x];
            return new Color(p.X, p.Y, p.Z, p.W);
        }
    }

    public ShapePainter Disc(Vector2 centre, float radius, Color color) =>
        Paint(centre - new Vector2(radius), centre + new Vector2(radius), color, p => Vector2.Distance(p, centre) - radius);

    public ShapePainter Ring(Vector2 centre, float radius, float thickness, Color color) =>
        Paint(centre - new Vector2(radius + thickness), centre + new Vector2(radius + thickness), color,
            p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2);

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public ShapePainter Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var r = width / 2;
        return Paint(Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r), color, p => SegmentDistance(p, a, b) - r);
    }

    public ShapePainter RoundedRect(Vector2 min, Vector2 max, float radius, Color color)
    {
        var centre = (min + max) / 2;
        var half = (max - min) / 2;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return Paint(min, max, color, p => RoundedBoxDistance(p - centre, half, radius));
    }

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> wide, inside its bounds.</summary>
    public ShapePainter RoundedFrame(Vector2 min, Vector2 max, float radius, float thickness, Color color)
    {
        var centre = (min + max) / 2;
        var half = (max - min) / 2;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return Paint(min, max, color, p => MathF.Abs(RoundedBoxDistance(p - centre, half, radius) + thickness / 2) - thickness / 2);
    }

    /// <summary>A filled triangle (either winding).</summary>
    public ShapePainter Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var sign = Cross(b - a, c - a) < 0 ? -1f : 1f;
        return Paint(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)), color,
            p => MathF.Max(EdgeDistance(p, a, b, sign), MathF.Max(EdgeDistance(p, b, c, sign), EdgeDistance(p, c, a, sign))));
    }

    /// <summary>
    /// A disc whose opacity falls from the colour's at the centre to nothing at the rim; <paramref name="hardness"/>
    /// is the part of the radius that stays fully opaque.
    /// </summary>
    public ShapePainter Glow(Vector2 centre, float radius, float hardness, Color color)
    {
        var solid = radius * Math.Clamp(hardness, 0f, 0.999f);
        return Paint(centre - new Vector2(radius), centre + new Vector2(radius), color, p =>
        {
            var d = Vector2.Distance(p, centre);
            if (d <= solid) return -1f;
            var t = Math.Clamp((d - solid) / (radius - solid), 0f, 1f);
            // Reported as a coverage through the distance: 1 - t smoothed, as -0.5..0.5 around the edge.
            var k = 1 - t * t * (3 - 2 * t);
            return 0.5f - k;
        });
    }

    /// <summary>Removes what is under a disc, leaving the picture transparent there.</summary>
    public ShapePainter CutDisc(Vector2 centre, float radius) =>
        Cut(centre - new Vector2(radius), centre + new Vector2(radius), p => Vector2.Distance(p, centre) - radius);

    /// <summary>Removes what is under a rounded rectangle.</summary>
    public ShapePainter CutRoundedRect(Vector2 min, Vector2 max, float radius)
    {
        var centre = (min + max) / 2;
        var half = (max - min) / 2;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return Cut(min, max, p => RoundedBoxDistance(p - centre, half, radius));
    }

    /// <summary>Colour times a vertical ramp from <paramref name="top"/> to <paramref name="bottom"/> (shading).</summary>
    public ShapePainter Shade(float top, float bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            var k = top + (bottom - top) * (Height == 1 ? 0 : y / (float)(Height - 1));
            for (var x = 0; x < Width; x++)
            {
                ref var p = ref pixels[y * Width + x];
                p = new Vector4(p.X * k, p.Y * k, p.Z * k, p.W);
            }
        }
        return this;
    }

    /// <summary>The picture as a clamped, smoothly filtered texture.</summary>
    public Texture ToTexture(string name)
    {
        var t = new Texture(Width, Height) { Name = name, Repeat = false };
        var bytes = t.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            bytes[i * 4] = ToByte(p.X);
            bytes[i * 4 + 1] = ToByte(p.Y);
            bytes[i * 4 + 2] = ToByte(p.Z);
            bytes[i * 4 + 3] = ToByte(p.W);
        }
        return t;
    }

    private ShapePainter Paint(Vector2 min, Vector2 max, Color color, Func<Vector2, float> distance)
    {
        var src = color.ToVector4();
        ForArea(min, max, distance, (i, coverage) =>
        {
            var a = src.W * coverage;
            ref var dst = ref pixels[i];
            var outA = a + dst.W * (1 - a);
            if (outA <= 0f) return;
            // Straight (not premultiplied) alpha, the way the renderer blends.
            var rgb = (new Vector3(src.X, src.Y, src.Z) * a + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1 - a)) / outA;
            dst = new Vector4(rgb, outA);
        });
        return this;
    }

    private ShapePainter Cut(Vector2 min, Vector2 max, Func<Vector2, float> distance)
    {
        ForArea(min, max, distance, (i, coverage) => pixels[i].W *= 1 - coverage);
        return this;
    }

    private void ForArea(Vector2 min, Vector2 max, Func<Vector2, float> distance, Action<int, float> apply)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X) + 1);
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y) + 1);
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            // Pixel centres; a distance of -0.5..0.5 ramps the coverage across the edge.
            var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
            if (coverage > 0f) apply(y * Width + x, coverage);
        }
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Signed distance to the line through an edge, negative on the triangle's side.</summary>
    private static float EdgeDistance(Vector2 p, Vector2 a, Vector2 b, float sign)
    {
        var edge = b - a;
        var length = edge.Length();
        if (length <= 0f) return -1f;
        return -sign * Cross(edge, p - a) / length;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
