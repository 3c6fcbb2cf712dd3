using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Interface;

/// <summary>The pictures <see cref="HudPictures"/> painted in one runtime, each made on first use.</summary>
internal sealed class HudPictureCache
{
    public Texture? button;
    public Texture? wideButton;
    public Texture? slot;
    public Texture? window;
    public Texture? strip;
    public Texture? stickBase;
    public Texture? stickKnob;
    public Texture? dot;
    public Texture? standing;
    public Texture? crouching;
    public Texture? pausePanel;
    public List<Texture>? icons;

    // The pictures are asked for by static builders, which have no object of their own: they read the runtime
    // running this flow.
#pragma warning disable RS0030
    public static HudPictureCache Current => EngineRuntime.Current.State<HudPictureCache>();
#pragma warning restore RS0030
}
