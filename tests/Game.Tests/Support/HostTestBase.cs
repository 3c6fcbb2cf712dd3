using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Scenes;

namespace Greasepaint.Game.Tests.Support;

/// <summary>A headless engine with a fixed frame time; scenes are built from a lambda and loaded at once.</summary>
public abstract class HostTestBase : IDisposable
{
    protected const float FrameTime = 0.02f;
    private int sceneCount;

    protected HostTestBase()
    {
        Log.ToConsole = false;
        Log.Clear();
        Host = new HeadlessHost(seed: 1, frameTime: FrameTime);
    }

    protected HeadlessHost Host { get; }

    /// <summary>Builds and loads a scene; every object is created, none has started until the first tick.</summary>
    protected Scene LoadScene(Action<Scene> build, string? name = null)
    {
        name ??= "test" + sceneCount++;
        Host.Register(name, build);
        return Host.Load(name);
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Log.Clear();
        GC.SuppressFinalize(this);
    }
}
