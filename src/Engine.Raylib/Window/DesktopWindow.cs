using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Localization;
using Greasepaint.Engine.Raylib.Input;
using Greasepaint.Engine.Raylib.Rendering;
using Greasepaint.Engine.Raylib.Text;
using Greasepaint.Engine.Raylib.UI;
using Raylib_cs;
using Strings = Greasepaint.Engine.Localization.Localization;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Engine.Raylib.Window;

/// <summary>
/// The game's window: opens it, reads input into the engine, reports focus loss and minimising as application
/// pauses, and draws the 3D world and then the UI. Its keys (Esc, F11) are input like any other: the game
/// decides what pausing and fullscreen mean.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly CursorControl cursor = new();
    private readonly RaylibRenderer renderer;
    private readonly UiRenderer ui;
    private readonly FontLibrary fonts;
    private bool wasBackground;
    private bool background;
    private bool everFocused;
    private bool disposed;
    private string? fontsLanguage;
    private LocalizationTable? fontsTable;

    public DesktopWindow(WindowOptions options, string fontPath)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Rl.InitWindow(options.Width, options.Height, options.Title);
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (no display?).");
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(320, 180);
        Platform = new RaylibPlatform();
        if (options.Fullscreen) Platform.Fullscreen = true;
        renderer = new RaylibRenderer();
        fonts = new FontLibrary(fontPath);
        ui = new UiRenderer(fonts, renderer.Cache);
    }

    public RaylibPlatform Platform { get; }

    public RaylibRenderer Renderer => renderer;

    /// <summary>
    /// Whether the person's keyboard, mouse and gamepad are read into the game (true unless a built-in player
    /// drives the input). Off, the cursor is never locked either, so the person can still reach the window's close.
    /// </summary>
    public bool ReadsPlayerInput { get; set; } = true;

    /// <summary>The user closed the window or the game asked to quit.</summary>
    public bool ShouldClose => Rl.WindowShouldClose() || Platform.QuitRequested;

    /// <summary>Start of a frame: focus changes, the cursor, and the input of the last poll.</summary>
    public void BeginFrame(EngineRuntime runtime)
    {
        var focused = Rl.IsWindowFocused();
        var minimised = Rl.IsWindowMinimized();
        if (focused) everFocused = true;
        // A window that never had focus (a display without a window manager) is not "in the background".
        background = minimised || (everFocused && !focused);
        if (background != wasBackground)
        {
            wasBackground = background;
            if (background) runtime.Input.ReleaseAll();
            runtime.NotifyApplicationPause(background);
        }

        cursor.Apply(runtime.Input, ReadsPlayerInput && (focused || !everFocused));
        if (Rl.IsWindowResized() || Platform.TakeModeChange()) cursor.Settle();
        var settling = cursor.TakeSettleFrame();
        if (!background && ReadsPlayerInput) RaylibInput.Sample(runtime.Input, settling);
    }

    /// <summary>
    /// Reads the window's events while the loop waits for the next frame, so that presses are seen as they come
    /// and a short click is not over before the next frame samples it.
    /// </summary>
    public void PollBetweenFrames(EngineRuntime runtime)
    {
        // Each poll starts raylib's presses and motion afresh: what the last poll saw is taken first.
        if (!background && ReadsPlayerInput) RaylibInput.Sample(runtime.Input, cursor.Settling);
        Rl.PollInputEvents();
        if (Rl.IsWindowResized() || Platform.TakeModeChange()) cursor.Settle();
    }

    /// <summary>Draws the frame; with a path, the finished picture is also saved there as PNG.</summary>
    public void Draw(EngineRuntime runtime, string? screenshotPath = null)
    {
        Rl.BeginDrawing();
        var w = Rl.GetScreenWidth();
        var h = Rl.GetScreenHeight();
        renderer.Render(runtime.Render, w, h);
        PrepareFonts(runtime);
        ui.Draw(runtime, w, h);
        if (screenshotPath is not null) Capture(screenshotPath);
        Rl.EndDrawing();
    }

    /// <summary>Draws only the UI over the current frame (the frame parts benchmark times it on its own).</summary>
    internal void DrawUi(EngineRuntime runtime, int width, int height) => ui.Draw(runtime, width, height);

    /// <summary>
    /// When the language or the table changes, puts every text of the language, as it is drawn, into the font
    /// atlases at once (and logs what no font can show), rather than rebuilding an atlas for each new text.
    /// </summary>
    private void PrepareFonts(EngineRuntime runtime)
    {
        if (!ReferenceEquals(EngineRuntime.CurrentOrNull, runtime)) return;
        var language = Strings.CurrentLanguage;
        var table = Strings.Table;
        if (ReferenceEquals(language, fontsLanguage) && ReferenceEquals(table, fontsTable)) return;
        fontsLanguage = language;
        fontsTable = table;
        fonts.Prepare(language, TextsOf(table, language));
    }

    private static IEnumerable<string> TextsOf(LocalizationTable table, string language)
    {
        foreach (var key in table.Keys)
            if (table.TryGet(key, language, out var text)) yield return TextDirection.ShapeText(language, text);
    }

    private static void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!Rl.ExportImage(image, path)) Log.Error($"Could not save the screenshot to '{path}'.");
            else Log.Info($"Screenshot saved to '{path}'.");
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        ui.Dispose();
        fonts.Dispose();
        renderer.Dispose();
        Rl.CloseWindow();
    }
}
