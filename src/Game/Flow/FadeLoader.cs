using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Tweening;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Flow;

/// <summary>
/// Fades the screen to a colour, replaces the open scenes with a named one, and fades back. Its panel lives on
/// an object of its own that survives the load and goes away when the fade back ends. A request while a fade
/// runs is ignored. The fades run in real time, so a paused game still gets through.
/// </summary>
public sealed class FadeLoader : Behaviour
{
    public const float DefaultFadeSeconds = 1f;
    public const int PanelSortOrder = 1000;

    private Image? panel;
    private string sceneName = "";
    private float fadeSeconds;

    /// <summary>The fade in progress, if any.</summary>
    public static FadeLoader? Running
    {
        get => FadeLoaderState.Current.Running;
        private set => FadeLoaderState.Current.Running = value;
    }

    public static bool IsFading => Running.Alive();

    /// <summary>Starts the fade and load; false (nothing happens) while another one runs.</summary>
    public static bool Load(string sceneName, Color color, float fadeSeconds = DefaultFadeSeconds)
    {
        if (IsFading) return false;
        var go = new GameObject("FadeLoader");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<Canvas>().SortOrder = PanelSortOrder;
        go.AddComponent<RectTransform>().Stretch();
        var loader = go.AddComponent<FadeLoader>();
        var image = go.AddComponent<Image>();
        image.Color = color.WithAlpha(0f);
        loader.panel = image;
        loader.sceneName = sceneName;
        loader.fadeSeconds = fadeSeconds;
        Running = loader;
        loader.StartRoutine(loader.Fading());
        return true;
    }

    private IEnumerator<Wait> Fading()
    {
        var image = panel!;
        var toColour = Tweens.Fade(image, 1f, fadeSeconds).SetUnscaled();
        while (toColour.IsActive) yield return Wait.OneFrame;
        // The load happens at the end of this frame; the panel is opaque over it.
        Runtime.Scenes.LoadScene(sceneName);
        yield return Wait.OneFrame;
        var back = Tweens.Fade(image, 0f, fadeSeconds).SetUnscaled();
        while (back.IsActive) yield return Wait.OneFrame;
        Runtime.State<FadeLoaderState>().Running = null;
        GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        var state = Runtime.State<FadeLoaderState>();
        if (state.Running == this) state.Running = null;
    }
}

/// <summary>The run's fade in progress.</summary>
internal sealed class FadeLoaderState
{
    public FadeLoader? Running;

    // Load is static and starts before any loader object exists: it reads the runtime running this flow.
#pragma warning disable RS0030
    public static FadeLoaderState Current => EngineRuntime.Current.State<FadeLoaderState>();
#pragma warning restore RS0030
}
