using Greasepaint.Engine.Core;
using Greasepaint.Engine.Values;

namespace Greasepaint.Game.Services;

/// <summary>Holds the flag that remote configuration has arrived; the content may bind the setter to an event.</summary>
public sealed class NotificationRemoteConfigHelper : Behaviour
{
    public static readonly ObservableValue<bool> isRemoteDataReady = new(false);

    public void SendMessageOnNotificationRemoteConfigSuccess() => isRemoteDataReady.Value = true;

    internal static void ResetStatics() => isRemoteDataReady.Value = false;
}
