namespace Greasepaint.Engine.Hosting;

/// <summary>
/// The run-wide state holders of one runtime, one instance per type, made on first use. Reading one is a
/// dictionary lookup and allocates nothing after the first time. Locked, because the log is also written from
/// worker threads that carry the runtime with them.
/// </summary>
internal sealed class RuntimeState
{
    private readonly Dictionary<Type, object> holders = new();

    public T Get<T>() where T : class, new()
    {
        lock (holders)
        {
            if (holders.TryGetValue(typeof(T), out var found)) return (T)found;
            var made = new T();
            holders.Add(typeof(T), made);
            return made;
        }
    }
}
