using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Core;

/// <summary>
/// The object model's calls into an object registry: an object's own runtime's where it has one, the current
/// runtime's for a new object and for the static searches.
/// </summary>
internal static class Lifecycle
{
    // A new object has no runtime yet, and the static searches (GameObject.Find, FindObjectOfType) no object to
    // ask: they read the runtime running this flow.
#pragma warning disable RS0030
    private static ObjectRegistry Objects => EngineRuntime.Current.Objects;
#pragma warning restore RS0030

    private static ObjectRegistry ObjectsOf(EngineObject obj) => obj.RuntimeOrNull?.Objects ?? Objects;

    public static void Register(GameObject go) => Objects.Register(go);

    public static void ComponentAdded(GameObject go, Component c) => go.Runtime.Objects.ComponentAdded(go, c);

    public static void ActivationChanged(GameObject go, bool nowActive) => go.Runtime.Objects.ActivationChanged(go, nowActive);

    public static void SyncEnabled(Behaviour b) => ObjectsOf(b).SyncEnabled(b);

    public static void RequestDestroy(EngineObject? obj)
    {
        if (obj is not null) ObjectsOf(obj).RequestDestroy(obj);
    }

    public static void RequestDestroy(EngineObject? obj, float delay)
    {
        if (obj is not null) ObjectsOf(obj).RequestDestroy(obj, delay);
    }

    public static void MarkSurvivor(GameObject go) => go.Runtime.Objects.MarkSurvivor(go);

    public static T? FindObjectOfType<T>(bool includeInactive) where T : class => Objects.FindObjectOfType<T>(includeInactive);

    public static void FindObjectsOfType<T>(List<T> into, bool includeInactive) where T : class => Objects.FindObjectsOfType(into, includeInactive);

    public static GameObject? FindByName(string name) => Objects.FindByName(name);

    public static GameObject? FindByTag(string tag) => Objects.FindByTag(tag);

    public static List<GameObject> FindAllByTag(string tag) => Objects.FindAllByTag(tag);
}
