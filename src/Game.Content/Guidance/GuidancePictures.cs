using System.Numerics;
using Greasepaint.Content.Interface;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Guidance;

/// <summary>The pictures of the hint panel, the marker, the note and the map, painted in code once per runtime.</summary>
public static class GuidancePictures
{
    public static readonly Color MarkerCyan = new(0.35f, 1f, 1f);
    public static readonly Color Ink = new(0.16f, 0.1f, 0.07f);

    private static Cache Pictures => Cache.Current;

    /// <summary>An arrow pointing up, white so the marker's colour tints it.</summary>
    public static Texture Arrow => Pictures.arrow ??= PaintArrow();

    /// <summary>A ring with a dot: the marker's icon over the item.</summary>
    public static Texture Target => Pictures.target ??= PaintTarget();

    /// <summary>Old lined paper with a stain and a torn corner.</summary>
    public static Texture Paper => Pictures.paper ??= PaintPaper();

    /// <summary>The lock on an entry whose answer is not yet unlocked: a play sign on a disc.</summary>
    public static Texture Play => Pictures.play ??= PaintPlay();

    public static Texture Entry => Pictures.entry ??= UiPictures.RoundedPanel(740, 104, 18, 3, new Color(0.2f, 0.17f, 0.16f, 0.92f), HudPictures.PanelEdge);

    /// <summary>Paints every picture of the hints, the note and the map, so a worker can do it ahead of the level.</summary>
    public static void PaintAll()
    {
        _ = Arrow;
        _ = Target;
        _ = Paper;
        _ = Play;
        _ = Entry;
    }

    private static Texture PaintArrow()
    {
        var p = new ShapePainter(64, 64, Color.White.WithAlpha(0));
        p.Triangle(new Vector2(32, 4), new Vector2(60, 44), new Vector2(4, 44), Color.White);
        p.RoundedRect(new Vector2(22, 36), new Vector2(42, 60), 4, Color.White);
        return p.ToTexture("MarkerArrow");
    }

    private static Texture PaintTarget()
    {
        var p = new ShapePainter(96, 96, Color.White.WithAlpha(0));
        p.Glow(new Vector2(48), 46, 0.2f, Color.White.WithAlpha(0.25f));
        p.Ring(new Vector2(48), 34, 7, Color.White);
        p.Disc(new Vector2(48), 10, Color.White);
        return p.ToTexture("MarkerTarget");
    }

    private static Texture PaintPlay()
    {
        var p = new ShapePainter(64, 64, Color.White.WithAlpha(0));
        p.Disc(new Vector2(32), 30, new Color(0.55f, 0.12f, 0.1f, 0.95f));
        p.Triangle(new Vector2(24, 16), new Vector2(50, 32), new Vector2(24, 48), Color.White);
        return p.ToTexture("HintPlay");
    }

    private static Texture PaintPaper()
    {
        const int w = 360, h = 480;
        var p = new ShapePainter(w, h, new Color(0.86f, 0.8f, 0.66f, 0));
        p.RoundedRect(new Vector2(2), new Vector2(w - 2, h - 2), 6, new Color(0.86f, 0.8f, 0.66f)).Shade(1.05f, 0.88f);
        for (var y = 70; y < h - 30; y += 26) p.Line(new Vector2(24, y), new Vector2(w - 24, y), 1.2f, new Color(0.55f, 0.6f, 0.72f, 0.35f));
        p.Line(new Vector2(54, 12), new Vector2(54, h - 12), 1.4f, new Color(0.75f, 0.3f, 0.28f, 0.4f));
        p.Glow(new Vector2(w - 80, h - 110), 60, 0.1f, new Color(0.5f, 0.33f, 0.2f, 0.28f));
        p.Glow(new Vector2(70, 90), 30, 0.2f, new Color(0.45f, 0.1f, 0.08f, 0.3f));
        p.Triangle(new Vector2(w, 0), new Vector2(w - 30, 0), new Vector2(w, 34), new Color(0, 0, 0, 0));
        return p.ToTexture("NotePaper");
    }

    internal sealed class Cache
    {
        public Texture? arrow, target, paper, play, entry;

        // The pictures are asked for by static builders, which have no object of their own: they read the
        // runtime running this flow.
#pragma warning disable RS0030
        public static Cache Current => EngineRuntime.Current.State<Cache>();
#pragma warning restore RS0030
    }
}
