using Greasepaint.Content.Plans;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The pictures of the in-game screens, painted once per run and shared by every scene that builds them: dark panels
/// with a worn bone-coloured rim, the stick's ring and knob, the aiming dot, the item icons and the stance
/// pictures of the crouch button.
/// </summary>
public static class HudPictures
{
    /// <summary>The screens' picture file (Data/Pictures/hud.json): its pictures and the colours that go with them.</summary>
    private static PicturePainter File => PictureFiles.For("hud");

    public static Color PanelFill => File.Color("PanelFill");
    public static Color PanelEdge => File.Color("PanelEdge");
    public static Color FigureInk => File.Color("FigureInk");

    private static HudPictureCache Cache => HudPictureCache.Current;

    /// <summary>A square button's backing.</summary>
    public static Texture Button => Cache.button ??= Panel("Button");

    /// <summary>A button about twice as wide as high.</summary>
    public static Texture WideButton => Cache.wideButton ??= Panel("WideButton");

    /// <summary>An inventory slot: lighter inside, so an icon stands out.</summary>
    public static Texture Slot => Cache.slot ??= Panel("Slot");

    /// <summary>The inventory window, drawn at about its own size (reference pixels / 2).</summary>
    public static Texture Window => Cache.window ??= Panel("Window");

    /// <summary>The message line's backdrop: a long rounded strip with no rim.</summary>
    public static Texture Strip => Cache.strip ??= Panel("Strip");

    public static Texture StickBase => Cache.stickBase ??= File.Paint("StickBase", textureName: "Ring");

    public static Texture StickKnob => Cache.stickKnob ??= File.Paint("StickKnob", textureName: "SoftDisc");

    public static Texture Dot => Cache.dot ??= File.Paint("Dot", textureName: "SoftDisc");

    public static IReadOnlyList<Texture> ItemIconList => Cache.icons ??= ItemIcons.All();

    /// <summary>The crouch button's picture while standing: a figure upright on the button's panel.</summary>
    public static Texture Standing => Cache.standing ??= Stance(up: true);

    /// <summary>The crouch button's picture while crouched: the figure low on its knees.</summary>
    public static Texture Crouching => Cache.crouching ??= Stance(up: false);

    /// <summary>The pause screen's backing.</summary>
    public static Texture PausePanel => Cache.pausePanel ??= Panel("PausePanel");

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

    private static Texture Panel(string name) => File.Paint(name, textureName: "RoundedPanel");

    private static Texture Stance(bool up) => PictureFiles.For("hud").Paint(up ? "Standing" : "Crouching");
}
