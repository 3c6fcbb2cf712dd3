namespace Greasepaint.Game.Services;

/// <summary>The analytics providers in use; local ones unless the program or a test sets others.</summary>
public static class AnalyticsServices
{
    public static IAnalyticsEventService EventService { get; set; } = new LocalAnalytics();

    public static IAnalyticsSdk Sdk { get; set; } = new LocalAnalytics();

    internal static void ResetStatics()
    {
        EventService = new LocalAnalytics();
        Sdk = new LocalAnalytics();
    }
}
