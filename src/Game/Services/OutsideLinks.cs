using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Services;

/// <summary>
/// The outside pages of the build (the store listing, the maker's page, the support address), which the
/// content sets at start-up, and the one way the game opens a link: web and mail links only.
/// </summary>
public static class OutsideLinks
{
    public static string StoreListing
    {
        get => EngineRuntime.Current.State<OutsideLinksState>().StoreListing;
        set => EngineRuntime.Current.State<OutsideLinksState>().StoreListing = value;
    }

    public static string DeveloperPage
    {
        get => EngineRuntime.Current.State<OutsideLinksState>().DeveloperPage;
        set => EngineRuntime.Current.State<OutsideLinksState>().DeveloperPage = value;
    }

    public static string SupportMail
    {
        get => EngineRuntime.Current.State<OutsideLinksState>().SupportMail;
        set => EngineRuntime.Current.State<OutsideLinksState>().SupportMail = value;
    }

    /// <summary>Hands a web or mail link to the platform; anything else (a file, a program) is refused and logged.</summary>
    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Not opening '{url}': only web and mail links are opened.");
            return false;
        }
        return Application.OpenUrl(url);
    }
}

/// <summary>The run's outside pages.</summary>
internal sealed class OutsideLinksState
{
    public string StoreListing = "";
    public string DeveloperPage = "";
    public string SupportMail = "";
}
