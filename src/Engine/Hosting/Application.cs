namespace Greasepaint.Engine.Hosting;

/// <summary>Program-wide facts and requests, for game code.</summary>
public static class Application
{
    /// <summary>The game's version text, shown in the menu.</summary>
    // A static facade with no object of its own: it reads the runtime running this flow.
#pragma warning disable RS0030
    public static string Version
    {
        get => EngineRuntime.Current.Version;
        set => EngineRuntime.Current.Version = value;
    }

    public static IPlatformServices Platform => EngineRuntime.Current.Platform;
#pragma warning restore RS0030

    /// <summary>
    /// Only passes the request on; shutting the runtime down is a separate call.
    /// </summary>
    public static void Quit() => Platform.RequestQuit();

    public static bool ScreenNeverSleeps
    {
        get => Platform.ScreenNeverSleeps;
        set => Platform.ScreenNeverSleeps = value;
    }

    public static bool InternetReachable => Platform.InternetReachable;

    public static string SystemLanguage => Platform.SystemLanguage;

    public static bool OpenUrl(string url) => Platform.OpenUrl(url);
}
