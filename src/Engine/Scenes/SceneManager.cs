using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Scenes;

/// <summary>
/// The registry of named scenes built by code and the loads in flight. Loads take effect at the end of the
/// frame in which they were asked for; a load of an unknown name is refused with a log line.
/// </summary>
public sealed class SceneManager
{
    /// <summary>How much an asynchronous load advances per frame before it holds at 0.9.</summary>
    public const float AsyncProgressPerFrame = 0.3f;

    private readonly EngineRuntime runtime;
    private readonly List<(string Name, Action<Scene> Build)> registry = new();
    private readonly List<Scene> loaded = new();
    private readonly List<SceneLoadOperation> pending = new();
    private Scene? building;

    internal SceneManager(EngineRuntime runtime)
    {
        this.runtime = runtime;
        SurvivorScene = new Scene(runtime, "DontDestroyOnLoad", -1) { IsLoaded = true };
    }

    /// <summary>Raised after a scene was built and its objects created.</summary>
    public event Action<Scene, LoadMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    internal Scene SurvivorScene { get; }

    public Scene? ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene?.Name ?? "";

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public int SceneCountInBuild => registry.Count;

    internal Scene SceneForNewObjects => building ?? ActiveScene ?? SurvivorScene;

    /// <summary>Adds a scene to the build; the order of registration is the build index.</summary>
    public void Register(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new InvalidOperationException($"scene '{name}' is registered twice");
        registry.Add((name, build));
    }

    public bool IsRegistered(string name) => IndexOf(name) >= 0;

    public int IndexOf(string name)
    {
        for (var i = 0; i < registry.Count; i++)
            if (registry[i].Name == name) return i;
        return -1;
    }

    public string NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < registry.Count ? registry[buildIndex].Name : "";

    public IEnumerable<string> RegisteredNames
    {
        get
        {
            foreach (var r in registry) yield return r.Name;
        }
    }

    public Scene? GetSceneByName(string name)
    {
        foreach (var s in loaded)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>Loads the scene at the end of this frame. Returns false (and logs) for an unknown name.</summary>
    public bool LoadScene(string name, LoadMode mode = LoadMode.Single)
    {
        if (!Known(name)) return false;
        var op = new SceneLoadOperation(name, mode) { Progress = 0.9f };
        pending.Add(op);
        return true;
    }

    public bool LoadScene(int buildIndex, LoadMode mode = LoadMode.Single)
    {
        if (buildIndex < 0 || buildIndex >= registry.Count)
        {
            Log.Error($"Scene with build index {buildIndex} is not in the build; nothing was loaded");
            return false;
        }
        return LoadScene(registry[buildIndex].Name, mode);
    }

    public SceneLoadOperation LoadSceneAsync(string name, LoadMode mode = LoadMode.Single)
    {
        var op = new SceneLoadOperation(name, mode);
        if (!Known(name))
        {
            op.IsValid = false;
            return op;
        }
        pending.Add(op);
        return op;
    }

    /// <summary>Unloads a loaded scene by name at once; its objects are destroyed.</summary>
    public bool UnloadScene(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is null)
        {
            Log.Warning($"Scene '{name}' is not loaded; nothing was unloaded");
            return false;
        }
        Unload(scene);
        return true;
    }

    public void SetActiveScene(Scene scene)
    {
        if (loaded.Contains(scene)) ActiveScene = scene;
    }

    /// <summary>Builds a scene now, outside the frame (the host's first load and tests).</summary>
    public Scene LoadNow(string name, LoadMode mode = LoadMode.Single)
    {
        var index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"Scene '{name}' is not registered", nameof(name));
        return Build(index, mode);
    }

    private bool Known(string name)
    {
        if (IndexOf(name) >= 0) return true;
        Log.Error($"Scene '{name}' is not registered in the build; nothing was loaded");
        return false;
    }

    /// <summary>End of frame: advances asynchronous loads and carries out the loads that are ready.</summary>
    internal void ProcessPendingLoads()
    {
        if (pending.Count == 0) return;
        for (var i = 0; i < pending.Count; i++)
        {
            var op = pending[i];
            if (op.Progress < 0.9f)
            {
                op.Progress = MathF.Min(0.9f, op.Progress + AsyncProgressPerFrame);
                continue;
            }
            if (!op.AllowSceneActivation) continue;
            pending.RemoveAt(i);
            i--;
            Build(IndexOf(op.SceneName), op.Mode);
            op.Complete();
        }
    }

    private Scene Build(int index, LoadMode mode)
    {
        var (name, build) = registry[index];
        if (mode == LoadMode.Single)
        {
            foreach (var old in loaded.ToArray()) Unload(old);
        }
        var scene = new Scene(runtime, name, index) { IsBuilding = true, IsLoaded = true };
        loaded.Add(scene);
        if (mode == LoadMode.Single || ActiveScene is null) ActiveScene = scene;
        var previousBuilding = building;
        building = scene;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{name}' failed: {e}");
        }
        finally
        {
            building = previousBuilding;
            scene.IsBuilding = false;
        }
        runtime.Objects.CreateSceneObjects(scene);
        Log.Info($"Scene '{name}' loaded ({mode})");
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    private void Unload(Scene scene)
    {
        runtime.Objects.DestroySceneObjects(scene);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene) ActiveScene = loaded.Count > 0 ? loaded[0] : null;
        SceneUnloaded?.Invoke(scene);
    }
}
