using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Settings;

/// <summary>The canvas of the graphics panel: the first one lives for the whole run, a later one removes itself.</summary>
public sealed class GraphicSettingCanvas : Behaviour
{
    public static GraphicSettingCanvas? instance
    {
        get => GraphicSettingCanvasState.Current.Instance;
        set => GraphicSettingCanvasState.Current.Instance = value;
    }

    protected override void OnStart()
    {
        var state = Runtime.State<GraphicSettingCanvasState>();
        if (state.Instance.Alive() && state.Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        state.Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }
}

/// <summary>The run's graphics panel canvas.</summary>
internal sealed class GraphicSettingCanvasState
{
    public GraphicSettingCanvas? Instance;

    // The static instance has no object of its own to ask: it reads the runtime running this flow.
#pragma warning disable RS0030
    public static GraphicSettingCanvasState Current => EngineRuntime.Current.State<GraphicSettingCanvasState>();
#pragma warning restore RS0030
}
