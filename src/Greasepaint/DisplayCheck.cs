namespace Greasepaint;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library needs an X or Wayland display and dies
/// without a word when there is none, so the program asks first.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Greasepaint needs a graphical display to open its window, and none was found (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
        "Start it from a desktop session, or use --headless to run without a window.";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true; // the system always has its own display
        return !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }
}
