using System.Numerics;

namespace Greasepaint.Engine.Hosting;

/// <summary>What the engine asks of the machine it runs on: the window, the screen and a few device services.</summary>
public interface IPlatformServices
{
    /// <summary>Size of the drawing area in pixels.</summary>
    Vector2 ScreenSize { get; }

    bool Fullscreen { get; set; }

    /// <summary>Keep the screen from sleeping or blanking while the game runs.</summary>
    bool ScreenNeverSleeps { get; set; }

    /// <summary>Whether the machine can reach the internet (the game never needs it).</summary>
    bool InternetReachable { get; }

    /// <summary>The device's language as an English name ("English", "Arabic"...).</summary>
    string SystemLanguage { get; }

    /// <summary>Asks the program to end after this frame.</summary>
    void RequestQuit();

    bool QuitRequested { get; }

    /// <summary>Opens an outside page with the desktop's handler; returns false when it could not.</summary>
    bool OpenUrl(string url);
}
