using Greasepaint.Content;
using Greasepaint.Engine.Hosting;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Tests;

/// <summary>The game's content on a host: booted, its scenes registered, and one of them loaded and run a few frames.</summary>
public static class ContentStart
{
    public static void Load(HeadlessHost host, string scene, int frames)
    {
        Boot(host);
        host.Load(scene);
        if (frames > 0) host.Tick(frames);
    }

    /// <summary>As the program starts: the host's runtime current, the language as the machine has it, the first scene.</summary>
    public static void Program(HeadlessHost host)
    {
        EngineRuntime.Current = host.Runtime;
        Strings.Reset();
        Boot(host);
        host.Load(host.Scenes.NameOf(0));
        host.Tick(2);
    }

    private static void Boot(HeadlessHost host)
    {
        ContentBoot.Initialize();
        SceneCatalog.RegisterAll(host.Scenes);
    }
}
