using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Engine.Hosting;

/// <summary>
/// Runs the engine without a window: scenes load, frames advance with a fixed frame time in the same order as
/// the real loop, and input is scripted. Disposing it tears the runtime down.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsDataDir;

    /// <summary>
    /// A host whose stores live in <paramref name="dataDir"/>; without one, in a fresh temporary folder that is
    /// removed again when the host is disposed.
    /// </summary>
    public HeadlessHost(int seed = 1, float frameTime = 1f / 60f, HeadlessPlatform? platform = null, string? dataDir = null)
    {
        Platform = platform ?? new HeadlessPlatform();
        Runtime = new EngineRuntime(seed, Platform);
        // The host is what sets the runtime that this flow's static facades read.
#pragma warning disable RS0030
        EngineRuntime.Current = Runtime;
#pragma warning restore RS0030
        Diagnostics.Log.ToConsole = false; // a test reads its runtime's lines; the console stays quiet
        FrameTime = frameTime;
        ownsDataDir = dataDir is null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("greasepaint-host-").FullName;
        Directory.CreateDirectory(DataDir);
        Stores.Configure(StoragePaths.InOneFolder(DataDir)); // this runtime's stores, in this host's folder
    }

    /// <summary>Where this host's preferences, save file and other data files live.</summary>
    public string DataDir { get; }

    public PreferenceStore Preferences => Stores.Preferences;

    public SaveStore Save => Stores.Save;

    public EngineRuntime Runtime { get; }

    public HeadlessPlatform Platform { get; }

    public InputState Input => Runtime.Input;

    public SceneManager Scenes => Runtime.Scenes;

    /// <summary>Real seconds each frame lasts.</summary>
    public float FrameTime { get; set; }

    public void Register(string name, Action<Scene> build) => Runtime.Scenes.Register(name, build);

    /// <summary>Builds the scene at once (every object created), ready for its first frame.</summary>
    public Scene Load(string name, LoadMode mode = LoadMode.Single) => Runtime.Scenes.LoadNow(name, mode);

    /// <summary>Runs frames with the host's frame time.</summary>
    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.RunFrame(FrameTime);
    }

    /// <summary>Runs frames until the given seconds of real time have passed.</summary>
    public void TickSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime);
        Tick(frames);
    }

    /// <summary>Holds a key down for the given frames, then lets go and runs one more frame.</summary>
    public void TapKey(Key key, int frames = 1)
    {
        Input.SetKey(key, true);
        Tick(frames);
        Input.SetKey(key, false);
        Tick();
    }

    /// <summary>Taps a key that types a character (a digit, a letter), as a keyboard does: the key and its text.</summary>
    public void TapKey(Key key, char typed, int frames = 1)
    {
        Input.Type(typed);
        TapKey(key, frames);
    }

    /// <summary>Clicks the active button of that name as the pointer would; false when absent or not interactable.</summary>
    public bool PressButton(string objectName) => Runtime.Ui.PressButton(objectName);

    public void Dispose()
    {
        Runtime.Shutdown();
        if (!ownsDataDir) return;
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere; the temporary folder is left for the system to clean.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
