using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Services;

/// <summary>Holds the flag that remote configuration has arrived; the content may bind the setter to an event.</summary>
public sealed class NotificationRemoteConfigHelper : Behaviour
{
    /// <summary>The current run's flag.</summary>
    public static ObservableValue<bool> isRemoteDataReady => ServicesRunState.Current.IsRemoteDataReady;

    public void SendMessageOnNotificationRemoteConfigSuccess() => Runtime.State<ServicesRunState>().IsRemoteDataReady.Value = true;
}
