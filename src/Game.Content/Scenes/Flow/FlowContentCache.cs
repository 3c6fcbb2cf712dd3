using Greasepaint.Engine.Hosting;
using Greasepaint.Game.Flow;

namespace Greasepaint.Content.Scenes.Flow;

/// <summary>The story's dialog data and portraits of one runtime, read and drawn on first use.</summary>
internal sealed class FlowContentCache
{
    public Dictionary<string, DialogLibrary.Entry>? Dialogs;
    public AvartarData? Portraits;

    // The scene builders are static and have no object of their own: they read the runtime running this flow.
#pragma warning disable RS0030
    public static FlowContentCache Current => EngineRuntime.Current.State<FlowContentCache>();
#pragma warning restore RS0030
}
