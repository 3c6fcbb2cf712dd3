namespace Greasepaint.Game.Services;

/// <summary>Records named gameplay events; an id goes out exactly as given.</summary>
public interface IAnalyticsEventService
{
    void RecordEvent(string eventId);
}
