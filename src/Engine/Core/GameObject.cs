/*
 * Holds one object's name, tag, layer, active flag, components and owned subscriptions, and
 * answers component look-ups by walking the Transform hierarchy up or down. Registration,
 * activation changes, destruction and the static searches go through Lifecycle, which forwards
 * them to a runtime's object registry. The constructor registers the object first, since adding
 * components and reporting activation both need its Runtime. An object's own flag and its
 * effective activity differ: the registry hears of a change in the effective one, worked out
 * across the ancestors.
 */
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Scenes;

namespace Greasepaint.Engine.Core;

/// <summary>A named object of a scene: a tag, a layer, a transform in a hierarchy and its components.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private readonly List<IDisposable> ownedSubscriptions = new();
    private bool activeSelf = true;
    private int layer;
    private string name;

    /// <summary>Creates an object in the scene being built, or else in the active scene.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        this.name = name;
        Transform = new Transform(this);
        // Registered before parenting: a parent change can report activation through Runtime,
        // which throws until a runtime is set.
        Lifecycle.Register(this);
        if (parent is not null) Transform.SetParent(parent, keepWorld: false);
    }

    public override string Name
    {
        get => name;
        set => name = value ?? "";
    }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "layers are 0 to 31");
            layer = value;
        }
    }

    public Transform Transform { get; }

    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Walks from this object to its root and stops at the first inactive one, so an active child
    /// of an inactive parent gives false here while its ActiveSelf stays true.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return true;
        }
    }

    /// <summary>
    /// The live list, not a copy: adding or removing a component during a foreach over it makes the
    /// enumeration throw. It can still hold destroyed components, so callers test IsDestroyed.
    /// </summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Kept across single scene loads.</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    internal bool IsRegistered { get; set; }

    private EngineRuntime? runtime;

    /// <summary>The runtime this object lives in, set when it is registered (in its constructor).</summary>
    public EngineRuntime Runtime
    {
        get => runtime ?? throw new InvalidOperationException($"{name} is not registered with a runtime");
        internal set => runtime = value;
    }

    /// <summary>
    /// Gives null where Runtime throws, which lets Lifecycle fall back to the current runtime.
    /// </summary>
    internal override EngineRuntime? RuntimeOrNull => runtime;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        // The flag is written between two readings of the effective activity. Under an inactive
        // parent, SetActive(true) reads false both times, so the flag is kept but nothing is
        // reported.
        var before = ActiveInHierarchy;
        activeSelf = value;
        var after = ActiveInHierarchy;
        if (before != after) Lifecycle.ActivationChanged(this, after);
    }

    /// <summary>
    /// Expects the new parent to be in place already; wasActive is the effective activity from
    /// before the move, which can no longer be worked out here.
    /// </summary>
    internal void OnParentChanged(bool wasActive)
    {
        // A child belongs to its root's scene: it is unloaded, kept or found together with its parent. Moved out
        // of a scene still being built, it would miss that scene's creation, so it is created here instead.
        var wasDeferred = Scene is { IsBuilding: true };
        var parentScene = Transform.Parent?.GameObject.Scene;
        if (parentScene is not null && parentScene != Scene) MoveToScene(parentScene);
        var now = ActiveInHierarchy;
        // An active object from a scene being built is reported even if its activity stays true.
        // That is why wasDeferred is read before MoveToScene replaces Scene.
        if (wasActive != now || (wasDeferred && now)) Lifecycle.ActivationChanged(this, now);
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.MoveToScene(scene);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds an already constructed component (used when copying templates).</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{name}' is destroyed");
        // Attached and listed before OnAttached runs, so that hook can already use its GameObject
        // and be found by GetComponent; the registry is told last.
        component.Attach(this);
        components.Add(component);
        component.OnAttached();
        Lifecycle.ComponentAdded(this, component);
        return component;
    }

    /// <summary>
    /// Returns the first match in the order added. T may be an interface, as it is only constrained
    /// to be a reference type.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>
    /// Appends to results without clearing it, which lets the child search gather a whole subtree
    /// in one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>
    /// Depth first, own components before children: with children B and C, a match under B wins
    /// over one on C itself.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            // This object is known to be active in the hierarchy here, so the child's own flag
            // settles the child's activity.
            if (!includeInactive && !child.GameObject.activeSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.activeSelf) continue;
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Starts with this object and ignores activity, so a component on an inactive ancestor is
    /// found too.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Ends the subscription when this object is destroyed.</summary>
    public void Own(IDisposable subscription)
    {
        // After destruction the subscription ends at once instead of being stored. While
        // destruction is only pending, it is still stored.
        if (IsDestroyed)
        {
            subscription.Dispose();
            return;
        }
        ownedSubscriptions.Add(subscription);
    }

    internal void DisposeOwned()
    {
        foreach (var d in ownedSubscriptions)
        {
            // Caught one by one, so a failing subscription is logged and the rest still end.
            try
            {
                d.Dispose();
            }
            catch (Exception e)
            {
                Guard.Report(e, this, "subscription end");
            }
        }
        ownedSubscriptions.Clear();
    }

    internal void RemoveComponentInternal(Component c) => components.Remove(c);

    // Static helpers for the common look-ups, so game code reads like a scene author thinks.

    /// <summary>Destruction takes effect at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj) => Lifecycle.RequestDestroy(obj);

    /// <summary>Destroys after a delay in game time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds) => Lifecycle.RequestDestroy(obj, delaySeconds);

    public static void DontDestroyOnLoad(GameObject obj) => Lifecycle.MarkSurvivor(obj);

    public static GameObject Instantiate(GameObject template, Transform? parent = null) => Instantiator.Copy(template, parent);

    /// <summary>
    /// Copies the whole object and returns the counterpart of the given component. Destroyed
    /// components are not copied, so passing one throws when its copy is looked up.
    /// </summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component =>
        (T)Instantiator.Copy(template.GameObject, template, parent);

    /// <summary>
    /// The static searches have no object to ask and use the current runtime's registry.
    /// </summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Lifecycle.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Lifecycle.FindObjectsOfType(list, includeInactive);
        return list;
    }

    public static GameObject? Find(string name) => Lifecycle.FindByName(name);

    public static GameObject? FindWithTag(string tag) => Lifecycle.FindByTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => Lifecycle.FindAllByTag(tag);
}
