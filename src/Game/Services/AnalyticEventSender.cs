using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Services;

/// <summary>Sends one event, its <see cref="eventKey"/>, when the content asks.</summary>
public class AnalyticEventSender : Behaviour
{
    public string eventKey = "";

    public virtual void OnSendEventKey() => AnalyticsManager.SendEvent(eventKey);
}
