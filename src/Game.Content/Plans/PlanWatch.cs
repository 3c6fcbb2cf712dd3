using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Content.Plans;

/// <summary>
/// A designer's plan folder watched while the game runs: about once a second it looks at the files' times, and
/// when one has changed it reads and checks the current level's plan, then loads the level afresh from it. A
/// broken file is logged with its fault and the level stays as it was.
/// </summary>
public sealed class PlanWatch
{
    public const float LookEverySeconds = 1f;

    private readonly EngineRuntime runtime;
    private readonly string folder;
    private Dictionary<string, DateTime> seen;
    private double nextLook;

    /// <summary>Watches <paramref name="folder"/> (holding Levels/ and Prefabs/) and makes it the runtime's plan folder.</summary>
    public PlanWatch(EngineRuntime runtime, string folder)
    {
        this.runtime = runtime;
        this.folder = folder;
        runtime.State<PlanFolder>().Path = folder;
        seen = Times();
    }

    /// <summary>Called from the program's loop with its own clock (seconds); true when the level was reloaded.</summary>
    public bool Poll(double now)
    {
        if (now < nextLook) return false;
        nextLook = now + LookEverySeconds;
        var times = Times();
        if (times.Count == seen.Count && times.All(t => seen.TryGetValue(t.Key, out var was) && was == t.Value)) return false;
        seen = times;
        var scene = runtime.Scenes.ActiveSceneName;
        if (scene.Length == 0) return false;
        try
        {
            LevelPlans.Check(runtime, scene);
        }
        catch (PlanException fault)
        {
            Log.Error($"The plans were not taken, {scene} stays as it was: {fault.Message}");
            return false;
        }
        Log.Info($"A plan changed: {scene} is built again from {folder}");
        runtime.Scenes.LoadScene(scene);
        return true;
    }

    private Dictionary<string, DateTime> Times()
    {
        var times = new Dictionary<string, DateTime>(StringComparer.Ordinal);
        if (!Directory.Exists(folder)) return times;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories))
            times[file] = File.GetLastWriteTimeUtc(file);
        return times;
    }
}
