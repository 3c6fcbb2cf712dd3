namespace Greasepaint.Game.Services;

/// <summary>An event sender whose event id is its object's name (a picked-up item reports itself).</summary>
public class AnalyticEventItem : AnalyticEventSender
{
    protected override void OnStart() => eventKey = GameObject.Name;

    public override void OnSendEventKey() => base.OnSendEventKey();
}
