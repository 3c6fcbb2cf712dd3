using System.Numerics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The projector's film, drawn in code as sepia slides: the house at the end of the road; the clown with the
/// girl; the girl crying in her picture; the three things she loved (a teddy bear, a music box, a candle); a
/// woman tied to a chair behind a wall of bricks. Painted once per run, by the menu's preparation or the first build.
/// </summary>
public static class FilmSlides
{
    private const int W = 160, H = 100;
    private static readonly Color Paper = new(0.78f, 0.66f, 0.46f);
    private static readonly Color Ink = new(0.16f, 0.1f, 0.06f);
    private static readonly Color Light = new(0.95f, 0.88f, 0.7f);
    private static readonly Color Red = new(0.6f, 0.12f, 0.08f);

    public const int Count = 5;

    /// <summary>The film's slides in order, painted once per run.</summary>
    public static Texture[] All()
    {
        var slides = new Texture[Count];
        for (var i = 0; i < Count; i++) slides[i] = Interface.PictureMemo.Current.Get("FilmSlide", i, 0, static (k, _) => Paint(k));
        return slides;
    }

    private static Texture Paint(int slide) => slide switch
    {
        0 => House(),
        1 => ClownAndGirl(),
        2 => CryingGirl(),
        3 => ThreeGifts(),
        _ => TiedWoman(),
    };

    private static ShapePainter Blank() => new(W, H, Paper);

    private static Texture Finish(ShapePainter p, string name)
    {
        // A dark vignette and the frame's edge, as old film shows it.
        p.Glow(new Vector2(W / 2f, H / 2f), 95f, 0.2f, new Color(1f, 0.95f, 0.8f, 0.15f));
        p.RoundedFrame(new Vector2(0, 0), new Vector2(W, H), 8f, 5f, Ink);
        return p.ToTexture(name);
    }

    private static Texture House()
    {
        var p = Blank();
        p.Disc(new Vector2(125, 22), 11, Light);
        p.Line(new Vector2(0, 80), new Vector2(W, 78), 4, Ink);
        p.RoundedRect(new Vector2(55, 45), new Vector2(105, 80), 1, Ink);
        p.Triangle(new Vector2(50, 46), new Vector2(110, 46), new Vector2(80, 22), Ink);
        p.RoundedRect(new Vector2(64, 54), new Vector2(72, 62), 1, Light);
        p.RoundedRect(new Vector2(88, 54), new Vector2(96, 62), 1, Light);
        p.RoundedRect(new Vector2(76, 64), new Vector2(84, 80), 1, new Color(0.45f, 0.38f, 0.26f));
        p.Line(new Vector2(20, 90), new Vector2(76, 80), 3, Ink);
        return Finish(p, "SlideHouse");
    }

    private static Texture ClownAndGirl()
    {
        var p = Blank();
        // The clown, tall, with a white face and red nose, a hand on the girl's shoulder.
        p.RoundedRect(new Vector2(48, 40), new Vector2(76, 88), 6, Ink);
        p.Disc(new Vector2(62, 28), 12, Light);
        p.Disc(new Vector2(62, 29), 3, Red);
        p.Line(new Vector2(55, 34), new Vector2(69, 34), 2, Red);
        p.Disc(new Vector2(51, 20), 5, Red);
        p.Disc(new Vector2(73, 20), 5, Red);
        p.Line(new Vector2(76, 46), new Vector2(96, 56), 4, Ink);
        // The girl.
        p.Triangle(new Vector2(90, 88), new Vector2(112, 88), new Vector2(101, 58), new Color(0.26f, 0.17f, 0.1f));
        p.Disc(new Vector2(101, 52), 8, new Color(0.86f, 0.8f, 0.63f));
        p.Line(new Vector2(94, 48), new Vector2(92, 64), 3, Ink);
        p.Line(new Vector2(108, 48), new Vector2(110, 64), 3, Ink);
        return Finish(p, "SlideClown");
    }

    private static Texture CryingGirl()
    {
        var p = Blank();
        p.RoundedFrame(new Vector2(50, 12), new Vector2(110, 90), 3, 5, Ink);
        p.Disc(new Vector2(80, 42), 16, new Color(0.86f, 0.8f, 0.63f));
        p.Triangle(new Vector2(60, 88), new Vector2(100, 88), new Vector2(80, 58), new Color(0.25f, 0.16f, 0.1f));
        p.Disc(new Vector2(74, 40), 2.5f, Ink);
        p.Disc(new Vector2(86, 40), 2.5f, Ink);
        p.Line(new Vector2(74, 43), new Vector2(73, 56), 2, new Color(0.4f, 0.5f, 0.6f));
        p.Line(new Vector2(86, 43), new Vector2(87, 56), 2, new Color(0.4f, 0.5f, 0.6f));
        p.Line(new Vector2(75, 51), new Vector2(85, 51), 2, Ink);
        return Finish(p, "SlideCrying");
    }

    private static Texture ThreeGifts()
    {
        var p = Blank();
        // A teddy bear.
        p.Disc(new Vector2(35, 66), 13, Ink);
        p.Disc(new Vector2(35, 46), 9, Ink);
        p.Disc(new Vector2(28, 38), 4, Ink);
        p.Disc(new Vector2(42, 38), 4, Ink);
        // A music box with its key.
        p.RoundedRect(new Vector2(64, 56), new Vector2(96, 78), 2, Ink);
        p.RoundedRect(new Vector2(66, 50), new Vector2(94, 56), 2, Red);
        p.Line(new Vector2(96, 66), new Vector2(104, 66), 2, Ink);
        p.Ring(new Vector2(106, 66), 3, 1.5f, Ink);
        // A candle with its flame.
        p.RoundedRect(new Vector2(124, 50), new Vector2(134, 80), 1, Light);
        p.Glow(new Vector2(129, 42), 10, 0.3f, new Color(1f, 0.8f, 0.3f, 0.9f));
        p.Disc(new Vector2(129, 43), 3, new Color(1f, 0.95f, 0.6f));
        p.Line(new Vector2(14, 82), new Vector2(146, 82), 3, Ink);
        return Finish(p, "SlideGifts");
    }

    private static Texture TiedWoman()
    {
        var p = Blank();
        for (var row = 0; row < 6; row++)
        for (var col = 0; col < 5; col++)
        {
            var x = 8 + col * 12 + (row % 2) * 6;
            p.RoundedRect(new Vector2(x, 14 + row * 12), new Vector2(x + 10, 24 + row * 12), 1, new Color(0.54f, 0.11f, 0.07f));
        }
        // The chair and the woman on it, the ropes across her.
        p.RoundedRect(new Vector2(98, 40), new Vector2(102, 88), 1, Ink);
        p.RoundedRect(new Vector2(98, 66), new Vector2(126, 70), 1, Ink);
        p.RoundedRect(new Vector2(104, 40), new Vector2(120, 68), 4, Red);
        p.Disc(new Vector2(112, 32), 8, new Color(0.86f, 0.8f, 0.63f));
        p.Line(new Vector2(118, 68), new Vector2(120, 88), 5, Ink);
        p.Line(new Vector2(102, 50), new Vector2(122, 50), 2, Light);
        p.Line(new Vector2(102, 58), new Vector2(122, 58), 2, Light);
        p.Line(new Vector2(116, 84), new Vector2(124, 84), 2, Light);
        return Finish(p, "SlideTied");
    }
}
