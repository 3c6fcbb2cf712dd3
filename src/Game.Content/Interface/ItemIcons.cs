/*
 * Paints each inventory icon from a few simple shapes into a texture. Paint makes one ShapePainter
 * and runs the same drawing method twice through a Pen: first a grown pass in the outline colour,
 * then the real shapes over it. The drawing methods hold no pass logic; the Pen decides what each
 * call puts down, and its Detail property silences inner marks in the first pass. Later shapes
 * cover earlier ones, so the order of calls matters.
 */
using System.Numerics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The inventory icons, painted in code: entry i is the icon of item id i (bedroom key, crowbar, teddy bear,
/// music box, candle, knife, film reel, cellar key). Each is a silhouette with a dark outline so it reads on
/// any backdrop; shapes are laid out on a 96-unit grid and scaled to the picture's size.
/// </summary>
public static class ItemIcons
{
    /// <summary>
    /// Must match the cases 0 to 7 in Draw: a new icon needs a case there and a higher count here,
    /// or All leaves it out. A count beyond the cases adds question marks to the list.
    /// </summary>
    public const int Count = 8;

    private static readonly Color Outline = new(0.04f, 0.03f, 0.03f, 0.95f);
    private static readonly Color Brass = new(0.86f, 0.68f, 0.3f);
    private static readonly Color Iron = new(0.5f, 0.5f, 0.53f);
    private static readonly Color Rust = new(0.55f, 0.36f, 0.24f);
    private static readonly Color PaintRed = new(0.62f, 0.12f, 0.1f);
    private static readonly Color Fur = new(0.55f, 0.36f, 0.2f);
    private static readonly Color FurLight = new(0.78f, 0.6f, 0.42f);
    private static readonly Color Lacquer = new(0.42f, 0.18f, 0.34f);
    private static readonly Color Gold = new(0.95f, 0.78f, 0.35f);
    private static readonly Color Wax = new(0.93f, 0.89f, 0.76f);
    private static readonly Color Flame = new(1f, 0.62f, 0.15f);
    private static readonly Color FlameCore = new(1f, 0.93f, 0.6f);
    private static readonly Color Steel = new(0.82f, 0.84f, 0.88f);
    private static readonly Color Handle = new(0.3f, 0.18f, 0.1f);
    private static readonly Color ReelGrey = new(0.62f, 0.63f, 0.66f);
    private static readonly Color Film = new(0.16f, 0.13f, 0.1f);

    /// <summary>All icons in id order.</summary>
    public static List<Texture> All(int size = 128)
    {
        var icons = new List<Texture>(Count);
        for (var id = 0; id < Count; id++) icons.Add(Paint(id, size));
        return icons;
    }

    /// <summary>The icon of one item; an id without an icon gives a question mark.</summary>
    public static Texture Paint(int id, int size = 128)
    {
        var painter = new ShapePainter(size, size, Outline.WithAlpha(0));
        // The outline pass has to finish for the whole icon before the fill starts; outlining
        // shape by shape would leave dark seams where parts meet. The scale turns grid units into
        // pixels, 1.33 per unit at size 128.
        Draw(id, new Pen(painter, size / 96f, outline: true));
        Draw(id, new Pen(painter, size / 96f, outline: false));
        return painter.ToTexture("Icon" + id);
    }

    private static void Draw(int id, Pen p)
    {
        switch (id)
        {
            case 0: BedroomKey(p); break;
            case 1: Crowbar(p); break;
            case 2: TeddyBear(p); break;
            case 3: MusicBox(p); break;
            case 4: Candle(p); break;
            case 5: Knife(p); break;
            case 6: FilmReel(p); break;
            case 7: CellarKey(p); break;
            default: Unknown(p); break;
        }
    }

    private static void BedroomKey(Pen p)
    {
        p.Ring(28, 30, 13, 8, Brass);
        p.Line(37, 39, 76, 78, 8, Brass);
        p.Line(62, 64, 71, 55, 7, Brass);
        p.Line(71, 73, 80, 64, 7, Brass);
        p.Detail.Disc(26, 28, 3, Brass with { R = 1f, G = 0.88f });
    }

    private static void Crowbar(Pen p)
    {
        // Neighbouring strokes share their end points, such as (66, 24) and (74, 16), so the bar
        // stays in one piece; move such a point in both calls.
        p.Line(22, 80, 66, 24, 8, PaintRed);
        p.Line(66, 24, 74, 16, 8, PaintRed);
        p.Line(74, 16, 82, 20, 7, PaintRed);
        p.Line(82, 20, 82, 28, 6, PaintRed);
        p.Line(22, 80, 12, 82, 7, PaintRed);
        p.Detail.Line(30, 70, 58, 34, 2, new Color(0.85f, 0.3f, 0.25f));
    }

    private static void TeddyBear(Pen p)
    {
        p.Disc(29, 20, 10, Fur);
        p.Disc(67, 20, 10, Fur);
        p.Disc(24, 60, 10, Fur);
        p.Disc(72, 60, 10, Fur);
        p.Disc(33, 84, 10, Fur);
        p.Disc(63, 84, 10, Fur);
        // Body and head come after the limbs and ears to cover the parts that reach under them.
        p.Disc(48, 66, 22, Fur);
        p.Disc(48, 34, 21, Fur);
        p.Detail.Disc(29, 20, 5, FurLight);
        p.Detail.Disc(67, 20, 5, FurLight);
        p.Detail.Disc(48, 68, 12, FurLight);
        p.Detail.Disc(48, 42, 8, FurLight);
        p.Detail.Disc(40, 30, 3, Outline);
        p.Detail.Disc(56, 30, 3, Outline);
        p.Detail.Disc(48, 38, 3, Outline);
    }

    private static void MusicBox(Pen p)
    {
        p.Box(16, 50, 80, 84, 5, Lacquer);
        p.Box(13, 42, 83, 52, 4, Lacquer with { R = 0.52f, B = 0.42f });
        p.Line(83, 66, 90, 66, 4, Iron);
        p.Line(90, 66, 90, 76, 4, Iron);
        p.Disc(38, 30, 6, Gold);
        p.Line(43, 30, 43, 8, 4, Gold);
        p.Line(43, 8, 54, 14, 4, Gold);
        p.Detail.Box(24, 58, 72, 62, 1, Gold);
        p.Detail.Disc(48, 72, 4, Gold);
    }

    private static void Candle(Pen p)
    {
        p.Box(22, 84, 74, 91, 3, Iron);
        p.Box(36, 42, 60, 86, 4, Wax);
        p.Line(48, 42, 48, 34, 2, Outline);
        p.Triangle(new Vector2(40, 28), new Vector2(56, 28), new Vector2(48, 6), Flame);
        p.Disc(48, 27, 8, Flame);
        p.Detail.Disc(48, 28, 4, FlameCore);
        p.Detail.Line(56, 46, 56, 60, 3, Wax with { R = 1f, G = 0.97f });
    }

    private static void Knife(Pen p)
    {
        p.Triangle(new Vector2(12, 12), new Vector2(52, 64), new Vector2(64, 52), Steel);
        p.Line(50, 68, 68, 50, 6, Iron);
        p.Line(64, 64, 84, 84, 12, Handle);
        p.Detail.Line(20, 20, 54, 60, 2, Color.White);
        p.Detail.Disc(72, 72, 2, Iron);
        p.Detail.Disc(79, 79, 2, Iron);
    }

    private static void FilmReel(Pen p)
    {
        p.Line(70, 70, 90, 90, 9, Film);
        p.Disc(44, 44, 36, ReelGrey);
        for (var i = 0; i < 5; i++)
        {
            // Five holes, 72 degrees apart, from the top: i = 0 gives -90 degrees and the point
            // (44, 25), since y grows downwards. Centres 19 units out with radius 8 span 11 to 27,
            // clear of the hub at 6 and inside the disc's 36.
            var angle = i * MathF.Tau / 5 - MathF.PI / 2;
            p.Detail.Disc(44 + 19 * MathF.Cos(angle), 44 + 19 * MathF.Sin(angle), 8, Outline);
        }
        p.Detail.Disc(44, 44, 6, Outline);
        p.Detail.Ring(44, 44, 33, 2, Film);
    }

    private static void CellarKey(Pen p)
    {
        p.Frame(12, 12, 40, 40, 6, 7, Rust);
        p.Line(34, 34, 78, 78, 10, Rust);
        p.Line(66, 70, 78, 58, 9, Rust);
        p.Line(56, 60, 64, 52, 8, Rust);
        p.Line(78, 78, 86, 70, 9, Rust);
        p.Detail.Line(40, 40, 70, 70, 2, Rust with { R = 0.7f, G = 0.5f });
    }

    private static void Unknown(Pen p)
    {
        p.Ring(48, 36, 16, 9, Color.White);
        // Covers the ring's lower left quarter with the dark colour, which turns the closed ring
        // into a hook. It must follow the ring and precede the stem, whose left edge at 43.5 it
        // would otherwise cut.
        p.Detail.Box(16, 36, 44, 54, 0, Outline);
        p.Line(48, 52, 48, 62, 9, Color.White);
        p.Disc(48, 80, 6, Color.White);
    }

    /// <summary>
    /// Draws on the 96-unit grid. The outline pass draws every shape grown and in the outline colour; the second
    /// pass draws the shapes themselves. Details belong to the second pass only.
    /// </summary>
    private sealed class Pen(ShapePainter painter, float scale, bool outline)
    {
        /// <summary>
        /// In grid units, so the outline keeps its proportion at any size: 3 units are 4 pixels at
        /// size 128.
        /// </summary>
        private readonly float grow = outline ? 3f : 0f;

        /// <summary>
        /// Gives a mute pen in the outline pass, so the drawing methods can add details without
        /// testing for the pass; in the fill pass it is this pen itself.
        /// </summary>
        public Pen Detail => outline ? Skip : this;

        private Pen Skip => new(painter, scale, outline: true) { skip = true };

        private bool skip;

        private Color Ink(Color c) => outline ? Outline : c;

        private Vector2 At(float x, float y) => new(x * scale, y * scale);

        public void Disc(float x, float y, float r, Color c)
        {
            if (!skip) painter.Disc(At(x, y), (r + grow) * scale, Ink(c));
        }

        public void Ring(float x, float y, float r, float width, Color c)
        {
            // The radius stays and the width takes grow twice, once for each edge: the bedroom
            // key's band of 8 becomes 14.
            if (!skip) painter.Ring(At(x, y), r * scale, (width + 2 * grow) * scale, Ink(c));
        }

        public void Line(float ax, float ay, float bx, float by, float width, Color c)
        {
            if (!skip) painter.Line(At(ax, ay), At(bx, by), (width + 2 * grow) * scale, Ink(c));
        }

        public void Box(float x0, float y0, float x1, float y1, float r, Color c)
        {
            // The corner radius grows with the sides, so the border stays even round the corners:
            // the music box's body, with radius 5, becomes (13, 47) to (83, 87) with radius 8.
            if (!skip) painter.RoundedRect(At(x0 - grow, y0 - grow), At(x1 + grow, y1 + grow), (r + grow) * scale, Ink(c));
        }

        public void Frame(float x0, float y0, float x1, float y1, float r, float width, Color c)
        {
            if (!skip)
                painter.RoundedFrame(At(x0 - grow, y0 - grow), At(x1 + grow, y1 + grow), (r + grow) * scale, (width + 2 * grow) * scale, Ink(c));
        }

        public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
        {
            if (skip) return;
            // Grown by pushing the corners away from the middle; close enough for an outline.
            var centre = (a + b + c) / 3;
            // Each corner moves 4.8 units away from the centre in the outline pass and stays put
            // in the fill pass, where grow is 0. The candle flame's tip goes from y 6 to 1.2. No
            // corner may coincide with the centre: normalising a zero vector gives NaN, even when
            // grow is 0.
            Vector2 Out(Vector2 v) => v + Vector2.Normalize(v - centre) * grow * 1.6f;
            painter.Triangle(Out(a) * scale, Out(b) * scale, Out(c) * scale, Ink(color));
        }
    }
}
