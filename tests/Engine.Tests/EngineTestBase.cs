using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Scenes;

namespace Greasepaint.Engine.Tests;

/// <summary>A headless host per test, a scene built from a delegate, and clean-up afterwards.</summary>
public abstract class EngineTestBase : IDisposable
{
    protected EngineTestBase()
    {
        Host = new HeadlessHost(seed: 7);
    }

    protected HeadlessHost Host { get; }

    /// <summary>Registers a scene under the name and loads it at once.</summary>
    protected Scene LoadScene(Action<Scene> build, string name = "Test")
    {
        if (!Host.Scenes.IsRegistered(name)) Host.Register(name, build);
        return Host.Load(name);
    }

    protected void Tick(int frames = 1) => Host.Tick(frames);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
