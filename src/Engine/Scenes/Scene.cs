using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Scenes;

/// <summary>A loaded scene: its name, build index and objects.</summary>
public sealed class Scene
{
    private readonly EngineRuntime runtime;

    internal Scene(EngineRuntime runtime, string name, int buildIndex)
    {
        this.runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the build list; -1 for the scene that holds surviving objects.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>True while its builder runs: objects made then are created together when it ends.</summary>
    public bool IsBuilding { get; internal set; }

    public List<GameObject> GetRootObjects()
    {
        var list = new List<GameObject>();
        foreach (var go in runtime.Objects.All)
            if (go.Scene == this && go.Transform.Parent is null && !go.IsDestroyed) list.Add(go);
        return list;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in runtime.Objects.All)
        {
            if (go.Scene != this || go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public override string ToString() => Name;
}
