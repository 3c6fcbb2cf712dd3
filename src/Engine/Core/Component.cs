namespace Greasepaint.Engine.Core;

/// <summary>A part of a game object. Components are created by <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => GameObject.Transform;

    /// <summary>The runtime of this component's object: the one to use for its run-wide state, clock and routines.</summary>
    public Hosting.EngineRuntime Runtime => GameObject.Runtime;

    internal override Hosting.EngineRuntime? RuntimeOrNull => owner?.RuntimeOrNull;

    public override string Name
    {
        get => owner?.Name ?? GetType().Name;
        set => GameObject.Name = value;
    }

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    internal void Attach(GameObject gameObject) => owner = gameObject;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Called when a template is copied: the new component starts as a field-by-field copy.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.IsDestroyed = false;
        copy.IsDestroyPending = false;
        copy.OnCloned();
        return copy;
    }

    /// <summary>Lets a component reset run-time state that a copy must not share (lists, handles).</summary>
    protected virtual void OnCloned()
    {
    }

    internal virtual void OnAttached()
    {
    }

    internal virtual void OnDetached()
    {
    }
}
