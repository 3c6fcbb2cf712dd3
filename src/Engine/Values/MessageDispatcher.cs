using Greasepaint.Engine.Core;

namespace Greasepaint.Engine.Values;

/// <summary>
/// One runtime's message dispatcher, keyed by message type. Each message type carries one kind of data, fixed by
/// its first listener, and listeners take it typed, so sending a value allocates nothing (no boxing, no copy of
/// the listener list).
/// </summary>
public sealed class MessageDispatcher
{
    private readonly Dictionary<string, Channel> channels = new(StringComparer.Ordinal);

    public void AddListener<T>(string messageType, Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ChannelFor<T>(messageType, create: true)!.Add(listener);
    }

    public void RemoveListener<T>(string messageType, Action<T> listener) =>
        ChannelFor<T>(messageType, create: false)?.Remove(listener);

    public int ListenerCount(string messageType) => channels.TryGetValue(messageType, out var c) ? c.Count : 0;

    /// <summary>Delivers the data to each listener of the type, in the order they were added.</summary>
    public void Send<T>(string messageType, T data) => ChannelFor<T>(messageType, create: false)?.Send(messageType, data);

    /// <summary>Forgets every listener (a runtime being torn down).</summary>
    public void Clear() => channels.Clear();

    private Channel<T>? ChannelFor<T>(string messageType, bool create)
    {
        if (channels.TryGetValue(messageType, out var found))
        {
            return found as Channel<T> ?? throw new InvalidOperationException(
                $"Message type '{messageType}' carries {found.DataType.Name}, not {typeof(T).Name}.");
        }
        if (!create) return null;
        var made = new Channel<T>();
        channels.Add(messageType, made);
        return made;
    }

    private abstract class Channel
    {
        public abstract int Count { get; }

        public abstract Type DataType { get; }
    }

    private sealed class Channel<T> : Channel
    {
        // Replaced, never changed in place: a send walks the array it started with while listeners come and go.
        private Action<T>[] listeners = [];

        public override int Count => listeners.Length;

        public override Type DataType => typeof(T);

        public void Add(Action<T> listener)
        {
            var next = new Action<T>[listeners.Length + 1];
            listeners.CopyTo(next, 0);
            next[^1] = listener;
            listeners = next;
        }

        public void Remove(Action<T> listener)
        {
            var at = Array.IndexOf(listeners, listener);
            if (at < 0) return;
            var next = new Action<T>[listeners.Length - 1];
            Array.Copy(listeners, 0, next, 0, at);
            Array.Copy(listeners, at + 1, next, at, listeners.Length - at - 1);
            listeners = next;
        }

        public void Send(string messageType, T data)
        {
            var snapshot = listeners;
            for (var i = 0; i < snapshot.Length; i++)
            {
                try
                {
                    snapshot[i](data);
                }
                catch (Exception e)
                {
                    Guard.Report(e, null, "message listener of " + messageType);
                }
            }
        }
    }
}
