using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Values;

/// <summary>A message dispatcher keyed by message type; the data travels as an object.</summary>
public static class MessageBus
{
    private static readonly Dictionary<string, List<Action<object?>>> Listeners = new(StringComparer.Ordinal);

    public static void AddListener(string messageType, Action<object?> listener)
    {
        if (!Listeners.TryGetValue(messageType, out var list)) Listeners[messageType] = list = new List<Action<object?>>();
        list.Add(listener);
    }

    public static void RemoveListener(string messageType, Action<object?> listener)
    {
        if (Listeners.TryGetValue(messageType, out var list)) list.Remove(listener);
    }

    public static int ListenerCount(string messageType) => Listeners.TryGetValue(messageType, out var list) ? list.Count : 0;

    /// <summary>Delivers the data to each listener of the type, in the order they were added.</summary>
    public static void Send(string messageType, object? data = null)
    {
        if (!Listeners.TryGetValue(messageType, out var list)) return;
        var copy = list.ToArray();
        foreach (var listener in copy)
        {
            try
            {
                listener(data);
            }
            catch (Exception e)
            {
                Guard.Report(e, null, $"message '{messageType}' listener");
            }
        }
    }

    internal static void Clear() => Listeners.Clear();
}
