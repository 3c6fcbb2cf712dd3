using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Values;

/// <summary>The current runtime's message dispatcher, for game code.</summary>
public static class MessageBus
{
    private static MessageDispatcher Dispatcher => EngineRuntime.Current.Messages;

    public static void AddListener<T>(string messageType, Action<T> listener) => Dispatcher.AddListener(messageType, listener);

    public static void RemoveListener<T>(string messageType, Action<T> listener) => Dispatcher.RemoveListener(messageType, listener);

    public static int ListenerCount(string messageType) => Dispatcher.ListenerCount(messageType);

    /// <summary>Delivers the data to each listener of the type, in the order they were added.</summary>
    public static void Send<T>(string messageType, T data) => Dispatcher.Send(messageType, data);
}
