using System.Numerics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Scenes.CryingRoom;

/// <summary>The girl's picture, drawn in code: crying in the dark with tears down her cheeks, and freed, at peace in a pale light.</summary>
public static class CryingPictures
{
    private const int W = 96, H = 128;

    public static Texture Crying() => Girl(new Color(0.07f, 0.06f, 0.09f), crying: true).ToTexture("CryingGirl");

    public static Texture Freed() => Girl(new Color(0.5f, 0.55f, 0.62f), crying: false).ToTexture("FreedGirl");

    private static ShapePainter Girl(Color background, bool crying)
    {
        var p = new ShapePainter(W, H, background);
        var skin = crying ? new Color(0.72f, 0.68f, 0.64f) : new Color(0.92f, 0.84f, 0.74f);
        var hair = new Color(0.22f, 0.13f, 0.07f);
        var dress = crying ? new Color(0.25f, 0.22f, 0.3f) : new Color(0.9f, 0.88f, 0.82f);
        if (!crying) p.Glow(new Vector2(48, 40), 60, 0.2f, new Color(1f, 0.97f, 0.85f, 0.8f));
        // Hair behind, the dress, the face, the fringe.
        p.RoundedRect(new Vector2(24, 28), new Vector2(72, 86), 20, hair);
        p.Triangle(new Vector2(14, H), new Vector2(82, H), new Vector2(48, 70), dress);
        p.Disc(new Vector2(48, 50), 19, skin);
        p.RoundedRect(new Vector2(29, 26), new Vector2(67, 40), 10, hair);
        var eye = new Color(0.06f, 0.05f, 0.05f);
        if (crying)
        {
            // Eyes screwed shut, a mouth turned down, tears shining down both cheeks.
            p.Line(new Vector2(37, 50), new Vector2(44, 48), 2f, eye);
            p.Line(new Vector2(52, 48), new Vector2(59, 50), 2f, eye);
            p.Line(new Vector2(42, 62), new Vector2(48, 59), 1.6f, eye);
            p.Line(new Vector2(48, 59), new Vector2(54, 62), 1.6f, eye);
            var tear = new Color(0.55f, 0.7f, 0.85f);
            p.Line(new Vector2(40, 52), new Vector2(38, 66), 2f, tear);
            p.Line(new Vector2(56, 52), new Vector2(58, 66), 2f, tear);
            p.Disc(new Vector2(38, 68), 1.8f, tear);
            p.Disc(new Vector2(58, 68), 1.8f, tear);
        }
        else
        {
            // Open, quiet eyes and a small smile.
            p.Disc(new Vector2(41, 49), 2.4f, eye);
            p.Disc(new Vector2(55, 49), 2.4f, eye);
            p.Line(new Vector2(42, 58), new Vector2(48, 61), 1.6f, new Color(0.55f, 0.25f, 0.22f));
            p.Line(new Vector2(48, 61), new Vector2(54, 58), 1.6f, new Color(0.55f, 0.25f, 0.22f));
        }
        return p;
    }
}
