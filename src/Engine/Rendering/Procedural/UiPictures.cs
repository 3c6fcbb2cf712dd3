using System.Numerics;
using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering.Procedural;

/// <summary>
/// Interface pictures made in code: discs and rings for sticks and dots, rounded panels for buttons and windows.
/// They are white or grey so an image's colour tints them; the transparent parts keep the edge colour so smooth
/// filtering leaves no dark fringe.
/// </summary>
public static class UiPictures
{
    /// <summary>A white disc; <paramref name="softness"/> is the part of the radius over which it fades out.</summary>
    public static Texture SoftDisc(int size = 128, float softness = 0.2f)
    {
        var half = size / 2f;
        var painter = new ShapePainter(size, size, Color.White.WithAlpha(0));
        if (softness <= 0f) painter.Disc(new Vector2(half), half - 1, Color.White);
        else painter.Glow(new Vector2(half), half - 1, 1 - Math.Clamp(softness, 0f, 1f), Color.White);
        return painter.ToTexture("SoftDisc");
    }

    /// <summary>
    /// A white ring, <paramref name="thickness"/> of the picture's size wide, over a faint disc of
    /// <paramref name="innerAlpha"/> (a joystick's base).
    /// </summary>
    public static Texture Ring(int size = 256, float thickness = 0.04f, float innerAlpha = 0.25f)
    {
        var centre = new Vector2(size / 2f);
        var stroke = MathF.Max(1f, thickness * size);
        var outer = size / 2f - 1 - stroke / 2;
        var painter = new ShapePainter(size, size, Color.White.WithAlpha(0));
        if (innerAlpha > 0f) painter.Glow(centre, outer, 0.6f, Color.White.WithAlpha(innerAlpha));
        painter.Ring(centre, outer, stroke, Color.White);
        return painter.ToTexture("Ring");
    }

    /// <summary>
    /// A rounded rectangle of <paramref name="fill"/> with a <paramref name="edge"/> outline and a little shading from
    /// top to bottom, sized for the control it backs (drawn at about its own size it keeps its corners round).
    /// </summary>
    public static Texture RoundedPanel(int width, int height, float radius, float border, Color fill, Color edge)
    {
        var painter = new ShapePainter(width, height, edge.WithAlpha(0));
        var min = new Vector2(1, 1);
        var max = new Vector2(width - 1, height - 1);
        painter.RoundedRect(min, max, radius, fill).Shade(1.15f, 0.8f);
        if (border > 0f) painter.RoundedFrame(min, max, radius, border, edge);
        return painter.ToTexture("RoundedPanel");
    }
}
