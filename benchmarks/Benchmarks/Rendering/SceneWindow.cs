using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Raylib.Window;

namespace Greasepaint.Benchmarks.Rendering;

/// <summary>
/// A scene run by a headless host (fixed frame time, scripted input) and drawn in a real window exactly as the
/// game draws it: the 3D world and then the UI. Needs a display (xvfb-run).
/// </summary>
internal sealed class SceneWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly HeadlessHost host;

    private SceneWindow(HeadlessHost host, DesktopWindow window)
    {
        this.host = host;
        Window = window;
    }

    public DesktopWindow Window { get; }

    public HeadlessHost Host => host;

    public EngineRuntime Runtime => host.Runtime;

    /// <summary>Opens the window and loads the scene; null (with a line saying why) when there is no display.</summary>
    public static SceneWindow? Open(string scene, string benchmark, int? mode = null)
    {
        var host = new HeadlessHost(seed: 1);
        if (mode is { } m) Game.Core.StaticIndexOfZerovazav.modeGame = m;
        ContentBoot.Initialize();
        SceneCatalog.RegisterAll(host.Scenes);
        DesktopWindow window;
        try
        {
            window = new DesktopWindow(new WindowOptions(Width, Height, false), Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf"));
        }
        catch (InvalidOperationException)
        {
            Console.WriteLine($"{benchmark}: no display (run under xvfb-run -a -s \"-screen 0 {Width}x{Height}x24\")");
            host.Dispose();
            return null;
        }
        host.Load(scene);
        // A level opens behind a fade from black (a second held, three to clear): measure and shoot after it.
        host.TickSeconds(4.1f);
        return new SceneWindow(host, window);
    }

    /// <summary>One frame of the game and its picture; with a path, the picture is saved as PNG.</summary>
    public void Frame(string? screenshot = null)
    {
        host.Tick();
        Window.Draw(host.Runtime, screenshot);
    }

    /// <summary>Stands the player (or the scene's viewer) at a floor point, turned by yaw and pitch in degrees (yaw 0 looks north, 90 west).</summary>
    public void Place(Vector3 feet, float yaw, float pitch)
    {
        var walker = FindWalker();
        if (walker is null) return;
        var body = walker.Transform;
        body.Position = feet;
        body.Rotation = MathX.Euler(0, yaw, 0);
        if (walker.CameraTransform is { } eye) eye.LocalRotation = MathX.Euler(pitch, 0, 0);
    }

    /// <summary>Turns the player (or the viewer) where it stands.</summary>
    public void Turn(float yaw, float pitch)
    {
        if (FindWalker() is { } walker) Place(walker.Transform.Position, yaw, pitch);
    }

    /// <summary>Presses H for one frame: in a hiding place the player hides and the view moves to its camera.</summary>
    public void Hide()
    {
        // The hiding volume notices the player in a physics step, and only then offers to hide.
        var standing = Engine.Rendering.Camera.Main;
        for (var attempt = 0; attempt < 5 && ReferenceEquals(Engine.Rendering.Camera.Main, standing); attempt++)
        {
            host.Tick(10);
            host.TapKey(Key.H);
        }
        host.Tick(30);
    }

    private static FirstPersonController? FindWalker()
    {
        var player = GameObject.FindWithTag("Player");
        if (player?.GetComponent<FirstPersonController>() is { } c) return c;
        return GameObject.FindObjectOfType<FirstPersonController>();
    }

    public void Dispose()
    {
        Window.Dispose();
        host.Dispose();
    }
}
