/*
 * Paints the four speaker pictures with simple shapes and hands them out as one list. All draws
 * them on first use and keeps them in the current runtime's FlowContentCache, so the dialog scenes
 * share one set. Each portrait method starts a painter, directly or through Face, lays shapes from
 * back to front and turns the result into a texture. The shapes change the painter in place, so
 * the order of the calls decides what covers what.
 */
using System.Numerics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Flow;

namespace Greasepaint.Content.Scenes.Flow;

/// <summary>
/// The speakers' portraits, drawn in code: 0 the player (hood up against the rain), 1 Derazuv (long dark hair),
/// 2 the clown (white face, red nose and grin), 3 the police officer (cap and badge).
/// </summary>
public static class DialogPortraits
{
    /// <summary>
    /// The shapes below use fixed pixel positions on a 192 square, centred on X 96 with Y growing
    /// downwards, so changing this number alone would not scale the drawings.
    /// </summary>
    public const int Size = 192;

    /// <summary>Drawn once per run.</summary>
    public static AvartarData All => FlowContentCache.Current.Portraits ??= Draw();

    private static AvartarData Draw()
    {
        var data = new AvartarData();
        // The position in the list is the speaker's number, so the order must not change and a new
        // portrait goes at the end.
        data.itemImages.Add(Player());
        data.itemImages.Add(Derazuv());
        data.itemImages.Add(Clown());
        data.itemImages.Add(Officer());
        return data;
    }

    private static readonly Color Backdrop = new(0.07f, 0.06f, 0.06f, 1f);
    private static readonly Color Skin = new(0.78f, 0.62f, 0.5f);
    private static readonly Color Eye = new(0.06f, 0.05f, 0.05f);

    private static ShapePainter Face(Color skin)
    {
        var p = new ShapePainter(Size, Size, Backdrop);
        p.Disc(new Vector2(96, 98), 54, skin);
        p.Disc(new Vector2(76, 90), 7, Eye).Disc(new Vector2(116, 90), 7, Eye);
        return p;
    }

    private static Texture Player()
    {
        var p = new ShapePainter(Size, Size, Backdrop);
        var hood = new Color(0.18f, 0.22f, 0.28f);
        p.Disc(new Vector2(96, 104), 78, hood);
        // The face has radius 50 on a hood of radius 78, which leaves a rim of 28 pixels round it.
        p.Disc(new Vector2(96, 104), 50, Skin);
        p.Disc(new Vector2(78, 96), 6, Eye).Disc(new Vector2(114, 96), 6, Eye);
        p.Line(new Vector2(84, 128), new Vector2(108, 128), 4, new Color(0.45f, 0.3f, 0.25f));
        p.RoundedRect(new Vector2(10, 170), new Vector2(182, 192), 10, hood);
        return p.Shade(1.05f, 0.7f).ToTexture("PortraitPlayer");
    }

    private static Texture Derazuv()
    {
        var p = new ShapePainter(Size, Size, Backdrop);
        var hair = new Color(0.12f, 0.08f, 0.06f);
        p.RoundedRect(new Vector2(36, 22), new Vector2(156, 184), 50, hair);
        p.Disc(new Vector2(96, 100), 46, new Color(0.84f, 0.7f, 0.6f));
        // The hair takes two shapes: the large one lies behind the face, and this fringe is drawn
        // after it to cover the top of the face, from Y 54 down to 72.
        p.RoundedRect(new Vector2(50, 42), new Vector2(142, 72), 16, hair);
        p.Disc(new Vector2(79, 96), 6, Eye).Disc(new Vector2(113, 96), 6, Eye);
        p.Line(new Vector2(86, 126), new Vector2(106, 126), 3, new Color(0.6f, 0.25f, 0.25f));
        return p.Shade(1.05f, 0.7f).ToTexture("PortraitDerazuv");
    }

    private static Texture Clown()
    {
        var p = Face(new Color(0.95f, 0.94f, 0.9f));
        var red = new Color(0.85f, 0.08f, 0.06f);
        p.Disc(new Vector2(58, 118), 13, red.WithAlpha(0.8f)).Disc(new Vector2(134, 118), 13, red.WithAlpha(0.8f));
        p.Disc(new Vector2(96, 108), 12, red);
        // The two strokes meet at Y 142, below their outer ends at 126, which bends the mouth into
        // a grin.
        p.Line(new Vector2(62, 126), new Vector2(96, 142), 6, red).Line(new Vector2(96, 142), new Vector2(130, 126), 6, red);
        // The inner ends of the brows are lower than the outer ones, 80 against 68, which gives
        // the frown.
        p.Line(new Vector2(68, 68), new Vector2(84, 80), 3, Eye).Line(new Vector2(124, 68), new Vector2(108, 80), 3, Eye);
        p.Disc(new Vector2(60, 46), 16, new Color(0.7f, 0.2f, 0.1f)).Disc(new Vector2(132, 46), 16, new Color(0.7f, 0.2f, 0.1f));
        return p.Shade(1.1f, 0.65f).ToTexture("PortraitClown");
    }

    private static Texture Officer()
    {
        var p = Face(Skin);
        var navy = new Color(0.1f, 0.12f, 0.22f);
        p.RoundedRect(new Vector2(42, 22), new Vector2(150, 60), 12, navy);
        // The peak ends at Y 66, above the eyes that Face has already drawn from Y 83 down; a
        // deeper cap would paint over them.
        p.RoundedRect(new Vector2(30, 54), new Vector2(162, 66), 4, new Color(0.05f, 0.05f, 0.08f));
        p.Disc(new Vector2(96, 40), 7, new Color(0.85f, 0.7f, 0.3f));
        p.Line(new Vector2(84, 128), new Vector2(108, 128), 3, new Color(0.4f, 0.25f, 0.22f));
        p.RoundedRect(new Vector2(16, 166), new Vector2(176, 192), 10, navy);
        return p.Shade(1.05f, 0.7f).ToTexture("PortraitOfficer");
    }
}
