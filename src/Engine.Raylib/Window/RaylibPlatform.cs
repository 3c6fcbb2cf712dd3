using System.Diagnostics;
using System.Numerics;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Engine.Raylib.Window;

/// <summary>The desktop window's side of the platform: screen size, fullscreen, quit and outside links.</summary>
public sealed class RaylibPlatform : IPlatformServices
{
    private bool fullscreen;
    private bool modeChanged;

    public Vector2 ScreenSize => new(Rl.GetScreenWidth(), Rl.GetScreenHeight());

    /// <summary>Borderless fullscreen on the current monitor, so the desktop's video mode stays as it is.</summary>
    public bool Fullscreen
    {
        get => fullscreen;
        set
        {
            if (value == fullscreen) return;
            fullscreen = value;
            modeChanged = true;
            if (Rl.IsWindowReady()) Rl.ToggleBorderlessWindowed();
        }
    }

    /// <summary>True once after fullscreen was switched: the cursor jumps with the window, which is no look.</summary>
    internal bool TakeModeChange()
    {
        var changed = modeChanged;
        modeChanged = false;
        return changed;
    }

    /// <summary>Raylib keeps the screen awake while its window is shown; the wish is recorded for the settings.</summary>
    public bool ScreenNeverSleeps { get; set; }

    /// <summary>The game never goes online, so it does not probe the network.</summary>
    public bool InternetReachable => false;

    public string SystemLanguage { get; } = Window.SystemLanguage.FromEnvironment();

    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Not opening '{url}': only web and mail links are opened.");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
            {
                UseShellExecute = false,
            };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open '{url}': {e.Message}");
            return false;
        }
    }
}
