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
        get => OutsideLinksState.Current.StoreListing;
        set => OutsideLinksState.Current.StoreListing = value;
    }

    public static string DeveloperPage
    {
        get => OutsideLinksState.Current.DeveloperPage;
        set => OutsideLinksState.Current.DeveloperPage = value;
    }

    public static string SupportMail
    {
        get => OutsideLinksState.Current.SupportMail;
        set => OutsideLinksState.Current.SupportMail = value;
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

    // The links are static configuration with no object of their own: they belong to the runtime running this flow.
#pragma warning disable RS0030
    public static OutsideLinksState Current => EngineRuntime.Current.State<OutsideLinksState>();
#pragma warning restore RS0030
}
