using System.Numerics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The pictures of the in-game screens, painted once per run and shared by every scene that builds them: dark panels
/// with a worn bone-coloured rim, the stick's ring and knob, the aiming dot, the item icons and the stance
/// pictures of the crouch button.
/// </summary>
public static class HudPictures
{
    public static readonly Color PanelFill = new(0.075f, 0.06f, 0.055f, 0.8f);
    public static readonly Color PanelEdge = new(0.66f, 0.57f, 0.48f, 0.85f);
    public static readonly Color FigureInk = new(0.9f, 0.86f, 0.78f);

    private static HudPictureCache Cache => HudPictureCache.Current;

    /// <summary>A square button's backing.</summary>
    public static Texture Button => Cache.button ??= UiPictures.RoundedPanel(192, 192, 30, 4, PanelFill, PanelEdge);

    /// <summary>A button about twice as wide as high.</summary>
    public static Texture WideButton => Cache.wideButton ??= UiPictures.RoundedPanel(224, 122, 26, 4, PanelFill, PanelEdge);

    /// <summary>An inventory slot: lighter inside, so an icon stands out.</summary>
    public static Texture Slot => Cache.slot ??= UiPictures.RoundedPanel(144, 144, 20, 3, new Color(0.16f, 0.13f, 0.12f, 0.9f), PanelEdge);

    /// <summary>The inventory window, drawn at about its own size (reference pixels / 2).</summary>
    public static Texture Window => Cache.window ??= UiPictures.RoundedPanel(620, 160, 24, 3, new Color(0.04f, 0.03f, 0.03f, 0.88f), new Color(0.45f, 0.12f, 0.1f, 0.9f));

    /// <summary>The message line's backdrop: a long rounded strip with no rim.</summary>
    public static Texture Strip => Cache.strip ??= UiPictures.RoundedPanel(650, 48, 22, 0, new Color(0, 0, 0, 0.72f), new Color(0, 0, 0, 0));

    public static Texture StickBase => Cache.stickBase ??= UiPictures.Ring(256, 0.035f, 0.22f);

    public static Texture StickKnob => Cache.stickKnob ??= UiPictures.SoftDisc(128, 0.22f);

    public static Texture Dot => Cache.dot ??= UiPictures.SoftDisc(32, 0.4f);

    public static IReadOnlyList<Texture> ItemIconList => Cache.icons ??= ItemIcons.All();

    /// <summary>The crouch button's picture while standing: a figure upright on the button's panel.</summary>
    public static Texture Standing => Cache.standing ??= Stance(up: true);

    /// <summary>The crouch button's picture while crouched: the figure low on its knees.</summary>
    public static Texture Crouching => Cache.crouching ??= Stance(up: false);

    /// <summary>The pause screen's backing.</summary>
    public static Texture PausePanel => Cache.pausePanel ??= UiPictures.RoundedPanel(300, 340, 22, 3,
        new Color(0.04f, 0.03f, 0.03f, 0.92f), new Color(0.45f, 0.12f, 0.1f, 0.9f));

    /// <summary>Paints every picture of the in-game screens, so a worker can do it ahead of the level.</summary>
    public static void PaintAll()
    {
        _ = Button;
        _ = WideButton;
        _ = Slot;
        _ = Window;
        _ = Strip;
        _ = StickBase;
        _ = StickKnob;
        _ = Dot;
        _ = ItemIconList;
        _ = Standing;
        _ = Crouching;
        _ = PausePanel;
    }

    private static Texture Stance(bool up)
    {
        const int size = 192;
        var p = new ShapePainter(size, size, PanelEdge.WithAlpha(0));
        var min = new Vector2(1);
        var max = new Vector2(size - 1);
        p.RoundedRect(min, max, 30, up ? PanelFill : new Color(0.3f, 0.1f, 0.07f, 0.85f)).Shade(1.15f, 0.8f);
        p.RoundedFrame(min, max, 30, 4, PanelEdge);
        const float w = 11;
        if (up)
        {
            p.Disc(new Vector2(96, 36), 13, FigureInk);
            p.Line(new Vector2(96, 54), new Vector2(96, 104), w, FigureInk);
            p.Line(new Vector2(96, 62), new Vector2(74, 96), w, FigureInk);
            p.Line(new Vector2(96, 62), new Vector2(118, 96), w, FigureInk);
            p.Line(new Vector2(96, 104), new Vector2(82, 152), w, FigureInk);
            p.Line(new Vector2(96, 104), new Vector2(110, 152), w, FigureInk);
        }
        else
        {
            p.Disc(new Vector2(106, 76), 13, FigureInk);
            p.Line(new Vector2(100, 92), new Vector2(88, 126), w, FigureInk);
            p.Line(new Vector2(98, 100), new Vector2(122, 124), w, FigureInk);
            p.Line(new Vector2(88, 126), new Vector2(120, 136), w, FigureInk);
            p.Line(new Vector2(120, 136), new Vector2(108, 152), w, FigureInk);
            p.Line(new Vector2(88, 126), new Vector2(70, 152), w, FigureInk);
            p.Line(new Vector2(70, 152), new Vector2(96, 152), w, FigureInk);
        }
        return p.ToTexture(up ? "Standing" : "Crouching");
    }
}
