using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Settings;

/// <summary>The canvas of the graphics panel: the first one lives for the whole run, a later one removes itself.</summary>
public sealed class GraphicSettingCanvas : Behaviour
{
    public static GraphicSettingCanvas? instance
    {
        get => EngineRuntime.Current.State<GraphicSettingCanvasState>().Instance;
        set => EngineRuntime.Current.State<GraphicSettingCanvasState>().Instance = value;
    }

    protected override void OnStart()
    {
        if (instance.Alive() && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }
}

/// <summary>The run's graphics panel canvas.</summary>
internal sealed class GraphicSettingCanvasState
{
    public GraphicSettingCanvas? Instance;
}
