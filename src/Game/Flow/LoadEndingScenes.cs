using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Flow;

/// <summary>
/// Picks the ending scene of a lost game: at random, without repeating one until every one was shown, for as
/// long as the program runs. The first one to start is the picker for the whole run and survives scene loads.
/// </summary>
public sealed class LoadEndingScenes : Behaviour
{
    /// <summary>Where a lost game goes when there is no ending to show: the start of the game.</summary>
    public const int FallbackBuildIndex = 0;

    public EndingSceneData sceneData = new();

    /// <summary>The indices into the scene list not yet drawn in this cycle.</summary>
    public List<int> listScenefirst = new();

    public static LoadEndingScenes? instance
    {
        get => LoadEndingScenesState.Current.Instance;
        set => LoadEndingScenesState.Current.Instance = value;
    }

    protected override void OnStart()
    {
        var state = Runtime.State<LoadEndingScenesState>();
        if (!state.Instance.Alive())
        {
            state.Instance = this;
            GameObject.DontDestroyOnLoad(GameObject);
        }
        StoreValue();
    }

    public void StoreValue()
    {
        for (var i = 0; i < sceneData.scenes.Count; i++) listScenefirst.Add(i);
    }

    /// <summary>The next ending scene's name, or null when there are none.</summary>
    public string? RandomScene()
    {
        if (listScenefirst.Count == 0)
        {
            Log.Info("Null string");
            return null;
        }
        var v = listScenefirst[Rng.Range(0, listScenefirst.Count)];
        listScenefirst.Remove(v);
        if (listScenefirst.Count == 0) StoreValue();
        Log.Info("value :" + v);
        return v >= 0 && v < sceneData.scenes.Count ? sceneData.scenes[v] : null;
    }

    /// <summary>Draws a scene and logs it; for trying the picker from the content.</summary>
    public void Get() => Log.Info("Scene name : " + RandomScene());

    /// <summary>
    /// Replaces the open scenes with the next ending; with no picker or no ending left, with the start of the
    /// game, so a lost game never stays on a black screen.
    /// </summary>
    public static void LoadNextEnding(EngineRuntime runtime)
    {
        var picker = runtime.State<LoadEndingScenesState>().Instance;
        var name = picker.Alive() ? picker.RandomScene() : null;
        var scenes = runtime.Scenes;
        if (name is not null && scenes.LoadScene(name)) return;
        scenes.LoadScene(FallbackBuildIndex);
    }
}

/// <summary>The run's ending picker.</summary>
internal sealed class LoadEndingScenesState
{
    public LoadEndingScenes? Instance;

    // The static instance has no object of its own to ask for a runtime: it reads the one running this flow.
#pragma warning disable RS0030
    public static LoadEndingScenesState Current => EngineRuntime.Current.State<LoadEndingScenesState>();
#pragma warning restore RS0030
}
