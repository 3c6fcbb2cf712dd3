using Greasepaint.Engine.Hosting;

namespace Greasepaint.Content.Plans;

/// <summary>The scene builders' way to their level's plan: read from the runtime that is building the scene.</summary>
public static class LevelPlans
{
    // A scene builder is static and has no object of its own: it reads the runtime running this build.
#pragma warning disable RS0030
    public static PlannedLevel Read(string level, PlanMaterials materials) => PlannedLevel.Read(EngineRuntime.Current, level, materials);
#pragma warning restore RS0030
}
