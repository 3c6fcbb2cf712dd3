using System.Numerics;

namespace Greasepaint.Engine.Hosting;

/// <summary>The platform of a run without a window: a fixed screen size, and requests recorded for tests.</summary>
public sealed class HeadlessPlatform : IPlatformServices
{
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public bool Fullscreen { get; set; }

    public bool ScreenNeverSleeps { get; set; }

    public bool InternetReachable { get; set; }

    public string SystemLanguage { get; set; } = "English";

    public bool QuitRequested { get; private set; }

    public List<string> OpenedUrls { get; } = new();

    public void RequestQuit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }
}
