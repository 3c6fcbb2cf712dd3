using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Values;

/// <summary>The current runtime's message dispatcher, for game code.</summary>
public static class MessageBus
{
    // A static facade with no object of its own: it reads the runtime running this flow.
#pragma warning disable RS0030
    private static MessageDispatcher Dispatcher => EngineRuntime.Current.Messages;
#pragma warning restore RS0030

    public static void AddListener<T>(string messageType, Action<T> listener) => Dispatcher.AddListener(messageType, listener);

    public static void RemoveListener<T>(string messageType, Action<T> listener) => Dispatcher.RemoveListener(messageType, listener);

    public static int ListenerCount(string messageType) => Dispatcher.ListenerCount(messageType);

    /// <summary>Delivers the data to each listener of the type, in the order they were added.</summary>
    public static void Send<T>(string messageType, T data) => Dispatcher.Send(messageType, data);
}
