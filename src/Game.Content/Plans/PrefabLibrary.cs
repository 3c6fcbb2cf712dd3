using Greasepaint.Engine.Hosting;

namespace Greasepaint.Content.Plans;

/// <summary>One prefab file: the things that repeat (a chair, a drawer, a lamp), each written once.</summary>
public sealed record PrefabFile
{
    public List<PartPlan> Prefabs { get; init; } = [];
}

/// <summary>
/// Every prefab of the game's prefab files (Data/Prefabs), by name. A name used twice across the files is an error,
/// so a placed prefab means one thing.
/// </summary>
public sealed class PrefabLibrary
{
    private readonly Dictionary<string, (PartPlan Plan, string File)> byName = new(StringComparer.Ordinal);

    public static PrefabLibrary Load(EngineRuntime runtime) =>
        From(PlanFiles.BuiltIn("Prefabs").Select(file => (file, PlanFiles.Read<PrefabFile>(runtime, file))));

    /// <summary>The prefabs of the files given, each with the name its errors call it.</summary>
    public static PrefabLibrary From(IEnumerable<(string File, PrefabFile Prefabs)> files)
    {
        var library = new PrefabLibrary();
        foreach (var (file, read) in files)
        {
            for (var i = 0; i < read.Prefabs.Count; i++)
            {
                var prefab = read.Prefabs[i];
                var entry = $"prefabs[{i}]";
                if (prefab.Name.Length == 0) throw new PlanException(file, entry, "name", "a prefab needs a name");
                if (library.byName.TryGetValue(prefab.Name, out var first))
                    throw new PlanException(file, $"{entry} ({prefab.Name})", "name", $"is already a prefab in {first.File}");
                library.byName[prefab.Name] = (prefab, file);
            }
        }
        return library;
    }

    public bool TryGet(string name, out PartPlan plan, out string file)
    {
        var found = byName.TryGetValue(name, out var hit);
        (plan, file) = found ? hit : (null!, "");
        return found;
    }

    public IEnumerable<string> Names => byName.Keys;
}
