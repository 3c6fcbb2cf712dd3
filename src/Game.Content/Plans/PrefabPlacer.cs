using Greasepaint.Engine.Core;

namespace Greasepaint.Content.Plans;

/// <summary>
/// Places a prefab of the prefab files from code, for a builder whose things are not in a plan yet (a room that still
/// builds its windows or keypads in C#): the part is checked as a plan's would be, then built under its parent.
/// </summary>
public static class PrefabPlacer
{
    public static GameObject Place(GameObject parent, PartPlan part, PlanMaterials materials)
    {
        var builder = new PartBuilder("placed from code", materials, parent.Runtime.State<LoadedPrefabs>().Get(parent));
        builder.Check(part, part.Name);
        return builder.Build(parent, part);
    }
}

/// <summary>The run's prefab files, read once for the prefabs code places.</summary>
public sealed class LoadedPrefabs
{
    private PrefabLibrary? library;

    public PrefabLibrary Get(GameObject asker) => library ??= PrefabLibrary.Load(asker.Runtime);
}
