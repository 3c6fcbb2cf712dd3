/*
 * Lets objects and behaviours reach the registry without holding a reference to it: each call is
 * forwarded unchanged to the registry of the current runtime. The rules for hooks, destruction and
 * searching are all in ObjectRegistry.
 */
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Core;

/// <summary>Static entry to the current runtime's object registry, for the object model's own calls.</summary>
internal static class Lifecycle
{
    /// <summary>
    /// Read again on each call, so a change of the current runtime takes effect at once. The
    /// object's own Runtime is not consulted: calls act on the current runtime even for an object
    /// registered with another one.
    /// </summary>
    private static ObjectRegistry Objects => EngineRuntime.Current.Objects;

    public static void Register(GameObject go) => Objects.Register(go);

    public static void ComponentAdded(GameObject go, Component c) => Objects.ComponentAdded(go, c);

    public static void ActivationChanged(GameObject go, bool nowActive) => Objects.ActivationChanged(go, nowActive);

    public static void SyncEnabled(Behaviour b) => Objects.SyncEnabled(b);

    public static void RequestDestroy(EngineObject? obj) => Objects.RequestDestroy(obj);

    public static void RequestDestroy(EngineObject? obj, float delay) => Objects.RequestDestroy(obj, delay);

    public static void MarkSurvivor(GameObject go) => Objects.MarkSurvivor(go);

    public static T? FindObjectOfType<T>(bool includeInactive) where T : class => Objects.FindObjectOfType<T>(includeInactive);

    public static void FindObjectsOfType<T>(List<T> into, bool includeInactive) where T : class => Objects.FindObjectsOfType(into, includeInactive);

    public static GameObject? FindByName(string name) => Objects.FindByName(name);

    public static GameObject? FindByTag(string tag) => Objects.FindByTag(tag);

    public static List<GameObject> FindAllByTag(string tag) => Objects.FindAllByTag(tag);
}
