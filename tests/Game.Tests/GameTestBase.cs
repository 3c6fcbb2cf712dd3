using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Game.Tests;

/// <summary>
/// A headless engine at 60 frames per second, both stores in a fresh temporary folder, the test scene's lighting,
/// and the runtime's own empty log. A fresh host is a fresh game: every run-wide value lives in its runtime.
/// Disposing tears it all down again.
/// </summary>
public abstract class GameTestBase : IDisposable
{
    public const float FrameTime = 1f / 60f;
    private int sceneCount;

    protected GameTestBase()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "greasepaint-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Host = new HeadlessHost(seed: 1, frameTime: FrameTime, dataDir: DataFolder);
        SetSceneLighting();
    }

    protected HeadlessHost Host { get; }

    protected string DataFolder { get; }

    /// <summary>Registers the scene under the name and builds it (every object created, none started yet).</summary>
    protected Scene LoadScene(Action<Scene> build, string? name = null)
    {
        name ??= "TestScene" + sceneCount++;
        Host.Register(name, build);
        return Host.Load(name);
    }

    protected void Tick(int frames = 1) => Host.Tick(frames);

    protected void TickSeconds(float seconds) => Host.TickSeconds(seconds);

    /// <summary>Lighting a test scene starts with, apart from the engine's defaults.</summary>
    private static void SetSceneLighting()
    {
        RenderSettings.FogEnabled = false;
        RenderSettings.FogEndDistance = SceneFogEnd;
        RenderSettings.AmbientSkyColor = SceneSky;
        RenderSettings.AmbientEquatorColor = SceneEquator;
        RenderSettings.AmbientGroundColor = SceneGround;
    }

    /// <summary>The lighting a test scene starts with, so "unchanged" can be told from a mode's own values.</summary>
    protected const float SceneFogEnd = 42f;
    protected static readonly Color SceneSky = new(0.11f, 0.12f, 0.13f);
    protected static readonly Color SceneEquator = new(0.21f, 0.22f, 0.23f);
    protected static readonly Color SceneGround = new(0.31f, 0.32f, 0.33f);

    public virtual void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
