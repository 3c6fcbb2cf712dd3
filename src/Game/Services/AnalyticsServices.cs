namespace Greasepaint.Game.Services;

/// <summary>The analytics providers in use; local ones unless the program or a test sets others.</summary>
public static class AnalyticsServices
{
    public static IAnalyticsEventService EventService
    {
        get => ServicesRunState.Current.EventService;
        set => ServicesRunState.Current.EventService = value;
    }

    public static IAnalyticsSdk Sdk
    {
        get => ServicesRunState.Current.Sdk;
        set => ServicesRunState.Current.Sdk = value;
    }
}
