/*
 * Paints each picture pixel by pixel on the CPU. Picture picks the figures from the index, Girl
 * and Clown lay their shapes over the colour passed in, and grain and darkened corners come last
 * so that they cover paper and figures alike.
 */
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The pictures of the photo that changes: a girl in an old sepia print; the same girl with her eyes gone; the
/// clown's white face behind her shoulder; and the clown alone, close up.
/// </summary>
public static class CellarPhotos
{
    /// <summary>
    /// Valid indices run from 0 to 3, and Picture does not check the range.
    /// </summary>
    public const int Count = 4;
    private const int Width = 64;
    private const int Height = 80;

    private static readonly Color Paper = new(0.5f, 0.42f, 0.3f);
    private static readonly Color Skin = new(0.78f, 0.66f, 0.5f);
    private static readonly Color Hair = new(0.22f, 0.15f, 0.09f);
    private static readonly Color Ink = new(0.05f, 0.04f, 0.03f);
    private static readonly Color Paint = new(0.93f, 0.92f, 0.88f);
    private static readonly Color Red = new(0.75f, 0.08f, 0.06f);

    public static Texture Picture(int index)
    {
        var texture = new Texture(Width, Height) { Name = "CellarPhoto" + index, Repeat = false };
        // Seeded by the index, so a picture has the same grain each time it is made.
        var grain = new Engine.Rendering.Procedural.ValueNoise(500 + index);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            // u across, v up from the bottom, both 0..1.
            var u = x / (float)Width;
            var v = 1f - y / (float)Height;
            var c = Paper * (0.75f + 0.25f * v);
            // Index 0 is the girl, 1 the girl without eyes, 2 adds the clown over that, and 3
            // skips her for the clown close up.
            if (index < 3) c = Girl(c, u, v, eyesGone: index >= 1);
            if (index >= 2) c = Clown(c, u, v, close: index == 3);
            c *= 0.8f + 0.2f * grain.Fractal(u * 8, v * 8, 8, 3);
            // The corners of an old print go dark.
            var du = u - 0.5f;
            var dv = v - 0.5f;
            // Darkening starts about 0.35 from the centre; in a corner 0.5 - 0.12 = 0.38, which
            // leaves about 66% of the colour.
            c *= 1f - 0.9f * MathF.Max(0f, du * du + dv * dv - 0.12f);
            texture.SetPixel(x, y, Byte(c.R), Byte(c.G), Byte(c.B));
        }
        return texture;
    }

    /// <summary>
    /// Order matters: later shapes overwrite earlier ones, so the face must follow the hair and the
    /// eyes the face.
    /// </summary>
    private static Color Girl(Color c, float u, float v, bool eyesGone)
    {
        var fu = u - 0.42f;
        var fv = v - 0.55f;
        if (Ellipse(fu, fv - 0.04f, 0.2f, 0.22f)) c = Hair;
        if (Ellipse(fu, fv, 0.14f, 0.17f)) c = Skin;
        if (v < 0.36f && MathF.Abs(fu) < 0.24f - (0.36f - v) * 0.1f) c = new Color(0.3f, 0.24f, 0.2f);
        var eyeR = eyesGone ? 0.028f : 0.014f;
        // MathF.Abs folds the face in half, so one test draws both eyes.
        if (Ellipse(MathF.Abs(fu) - 0.055f, fv + 0.0f, eyeR, eyeR)) c = Ink;
        if (Ellipse(fu, fv + 0.085f, 0.035f, 0.01f)) c = eyesGone ? Ink : new Color(0.5f, 0.3f, 0.25f);
        return c;
    }

    private static Color Clown(Color c, float u, float v, bool close)
    {
        var cu = u - (close ? 0.5f : 0.72f);
        var cv = v - (close ? 0.5f : 0.7f);
        // Scales sizes and offsets together, so the close-up keeps the face's proportions.
        var s = close ? 2.2f : 1f;
        if (Ellipse(cu, cv, 0.13f * s, 0.16f * s)) c = Paint;
        if (Ellipse(MathF.Abs(cu) - 0.12f * s, cv + 0.02f * s, 0.05f * s, 0.06f * s)) c = new Color(0.75f, 0.3f, 0.08f);
        if (Ellipse(MathF.Abs(cu) - 0.05f * s, cv - 0.04f * s, 0.02f * s, 0.03f * s)) c = Ink;
        if (Ellipse(cu, cv - 0.005f * s, 0.025f * s, 0.025f * s)) c = Red;
        if (Ellipse(cu, cv + 0.075f * s, 0.08f * s, 0.022f * s)) c = Red;
        return c;
    }

    private static bool Ellipse(float x, float y, float rx, float ry) => x * x / (rx * rx) + y * y / (ry * ry) < 1f;

    /// <summary>
    /// Clamps after scaling, since a cast alone would wrap values above 1 round to dark ones.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f), 0, 255);
}
