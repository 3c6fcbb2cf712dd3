using Greasepaint.Content.Interface;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Guidance;

/// <summary>The pictures of the hint panel, the marker, the note and the map, painted once per runtime from Data/Pictures/guidance.json (the entry panel from the interface kit).</summary>
public static class GuidancePictures
{
    public static readonly Color MarkerCyan = new(0.35f, 1f, 1f);
    public static readonly Color Ink = new(0.16f, 0.1f, 0.07f);

    private static Cache Pictures => Cache.Current;

    /// <summary>An arrow pointing up, white so the marker's colour tints it.</summary>
    public static Texture Arrow => Pictures.arrow ??= Painted("MarkerArrow");

    /// <summary>A ring with a dot: the marker's icon over the item.</summary>
    public static Texture Target => Pictures.target ??= Painted("MarkerTarget");

    /// <summary>Old lined paper with a stain and a torn corner.</summary>
    public static Texture Paper => Pictures.paper ??= Painted("NotePaper");

    /// <summary>The lock on an entry whose answer is not yet unlocked: a play sign on a disc.</summary>
    public static Texture Play => Pictures.play ??= Painted("HintPlay");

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

    private static Texture Painted(string name) => PictureFiles.For("guidance").Paint(name);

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
