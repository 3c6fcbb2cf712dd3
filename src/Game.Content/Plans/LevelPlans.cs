using Greasepaint.Engine.Hosting;

namespace Greasepaint.Content.Plans;

/// <summary>The scene builders' way to their level's plan: read from the runtime that is building the scene.</summary>
public static class LevelPlans
{
    // A scene builder is static and has no object of its own: it reads the runtime running this build.
#pragma warning disable RS0030
    public static PlannedLevel Read(string level, PlanMaterials materials) => PlannedLevel.Read(EngineRuntime.Current, level, materials);
#pragma warning restore RS0030

    /// <summary>The scenes built from a plan, each with the surfaces its plan may name (made as its builder makes them).</summary>
    private static readonly Dictionary<string, Func<PlanMaterials>> Levels = new(StringComparer.Ordinal)
    {
        [Scenes.Scene1.Scene1Builder.Name] = Scenes.Scene1.Scene1Builder.Materials,
    };

    /// <summary>Reads and checks a scene's plan as its builder would, building nothing; a scene with no plan passes.</summary>
    public static void Check(EngineRuntime runtime, string scene)
    {
        if (Levels.TryGetValue(scene, out var materials)) PlannedLevel.Read(runtime, scene, materials());
    }
}
