using Greasepaint.Engine.Hosting;

namespace Greasepaint.Content.Plans;

/// <summary>One prefab file: the things that repeat (a chair, a drawer, a lamp), each written once.</summary>
public sealed record PrefabFile
{
    public List<PartPlan> Prefabs { get; init; } = [];

    /// <summary>The paints the file's prefabs bring with them (a model's own colours), for any level that places them.</summary>
    public Dictionary<string, MaterialPlan>? Materials { get; init; }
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
            foreach (var (name, paint) in read.Materials ?? [])
            {
                if (library.paints.ContainsKey(name)) throw new PlanException(file, "materials." + name, "", "is already a prefab paint");
                library.paints[name] = (paint, file);
            }
        }
        return library;
    }

    private readonly Dictionary<string, (MaterialPlan Paint, string File)> paints = new(StringComparer.Ordinal);

    /// <summary>Adds the prefabs' own paints to a level's surfaces; a surface the scene already names keeps the scene's.</summary>
    public void AddPaintsTo(PlanMaterials materials)
    {
        foreach (var (name, (paint, file)) in paints)
            if (!materials.TryGet(name, out _)) materials.AddPaints(file, new Dictionary<string, MaterialPlan> { [name] = paint });
    }

    public bool TryGet(string name, out PartPlan plan, out string file)
    {
        var found = byName.TryGetValue(name, out var hit);
        (plan, file) = found ? hit : (null!, "");
        return found;
    }

    public IEnumerable<string> Names => byName.Keys;
}
