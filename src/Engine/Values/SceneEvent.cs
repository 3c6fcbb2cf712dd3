using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Values;

/// <summary>
/// An ordered list of parameterless listeners that the scene content fills. Invoking it calls each in order;
/// a listener that throws is logged and the others still run.
/// </summary>
public sealed class SceneEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>A new event with the same listeners, each passed through <paramref name="remap"/>, for a copied object.</summary>
    public SceneEvent Copy(Func<Action, Action> remap)
    {
        var copy = new SceneEvent();
        foreach (var listener in listeners) copy.listeners.Add(remap(listener));
        return copy;
    }

    public void Invoke()
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                Guard.Report(e, null, "scene event listener");
            }
        }
    }

    public static SceneEvent operator +(SceneEvent e, Action listener)
    {
        e.AddListener(listener);
        return e;
    }
}
