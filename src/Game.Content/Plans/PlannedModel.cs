using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Plans;

/// <summary>
/// A model's file read and checked whole (its base first), ready to be built any number of times. Its paints are
/// made afresh by <see cref="Materials"/>, which also takes the look's roles, so things that share one look share
/// its surfaces; <see cref="Build"/> then makes the parts under the object that carries the model.
/// </summary>
public sealed class PlannedModel
{
    /// <summary>The deepest model on a model on a model that is taken for a mistake (a model built on itself).</summary>
    private const int BaseDepth = 8;

    // A model is whole in its file (and its base's): it places no prefabs.
    private static readonly PrefabLibrary NoPrefabs = PrefabLibrary.From([]);

    private readonly List<(string File, Dictionary<string, MaterialPlan> Paints)> paints;
    private readonly List<(string File, PartPlan Part)> parts;
    private readonly List<(string File, string Pivot, PartPlan Part)> onto;

    public string File { get; }

    /// <summary>The roles the building code must fill, the base's and this file's.</summary>
    public IReadOnlyList<string> Roles { get; }

    /// <summary>Each surface drawn with another, by the name its parts write.</summary>
    public IReadOnlyDictionary<string, string> Reuse { get; }

    private PlannedModel(string file, List<(string, Dictionary<string, MaterialPlan>)> paints, List<string> roles,
        Dictionary<string, string> reuse, List<(string, PartPlan)> parts, List<(string, string, PartPlan)> onto)
    {
        File = file;
        this.paints = paints;
        Roles = roles;
        Reuse = reuse;
        this.parts = parts;
        this.onto = onto;
    }

    internal static PlannedModel Read(EngineRuntime runtime, string name, int depth)
    {
        var file = $"Models/{name}.json";
        var plan = PlanFiles.Read<ModelPlan>(runtime, file);
        PlannedModel? start = null;
        if (plan.Base is { } baseName)
        {
            if (depth >= BaseDepth) throw new PlanException(file, "the file", "base", $"'{baseName}' is built on itself");
            start = Read(runtime, baseName, depth + 1);
        }
        return Check(file, plan, start);
    }

    /// <summary>Checks a model already read (<paramref name="file"/> is what its errors call it) on its base, if any.</summary>
    public static PlannedModel Check(string file, ModelPlan plan, PlannedModel? start = null)
    {
        if (plan.Base is not null && start is null) throw new PlanException(file, "the file", "base", "the base model was not given");
        var paints = new List<(string, Dictionary<string, MaterialPlan>)>(start?.paints ?? []);
        if (plan.Materials is { } own) paints.Add((file, own));
        var roles = new List<string>(start?.Roles ?? []);
        foreach (var role in plan.Roles ?? [])
        {
            if (role.Length == 0) throw new PlanException(file, "roles", "", "a role needs a name");
            if (plan.Materials?.ContainsKey(role) == true) throw new PlanException(file, "roles", role, "is also a paint of the file");
            if (!roles.Contains(role)) roles.Add(role);
        }
        var reuse = new Dictionary<string, string>(start?.Reuse ?? new Dictionary<string, string>(), StringComparer.Ordinal);
        foreach (var (surface, by) in plan.Reuse ?? []) reuse[surface] = by;

        // The parts are checked against every surface they may name: paints, roles (a stand-in here) and reused ones.
        var surfaces = new PlanMaterials();
        foreach (var (paintFile, set) in paints) surfaces.AddPaints(paintFile, set);
        foreach (var role in roles) surfaces.Add(role, new Material(Color.White) { Name = role });
        foreach (var (surface, by) in reuse)
        {
            if (!surfaces.TryGet(by, out var drawn)) throw new PlanException(file, "reuse", surface, $"'{by}' is not a paint or role of the model");
            if (plan.Materials?.ContainsKey(surface) == true || roles.Contains(surface))
                throw new PlanException(file, "reuse", surface, "is a paint or role of its own");
            surfaces.Add(surface, drawn);
        }
        var builder = new PartBuilder(file, surfaces, NoPrefabs);
        var allParts = new List<(string, PartPlan)>(start?.parts ?? []);
        var names = new HashSet<string>(allParts.Select(p => p.Item2.Name), StringComparer.Ordinal);
        for (var i = 0; i < plan.Parts.Count; i++)
        {
            var part = plan.Parts[i];
            builder.Check(part, $"parts[{i}]");
            if (!names.Add(part.Name)) throw new PlanException(file, $"parts[{i}] ({part.Name})", "name", "two top parts have this name");
            allParts.Add((file, part));
        }
        var allOnto = new List<(string, string, PartPlan)>(start?.onto ?? []);
        foreach (var (pivot, hung) in plan.Onto ?? [])
        {
            var found = allParts.Sum(p => Count(p.Item2, pivot));
            if (found != 1)
                throw new PlanException(file, "onto", pivot, found == 0 ? "no part of the model has this name" : "names more than one part; a pivot needs a name of its own");
            for (var i = 0; i < hung.Count; i++)
            {
                builder.Check(hung[i], $"onto.{pivot}[{i}]");
                allOnto.Add((file, pivot, hung[i]));
            }
        }
        return new PlannedModel(file, paints, roles, reuse, allParts, allOnto);
    }

    /// <summary>
    /// The surfaces for one look: the file's paints made afresh, the look's roles (every role must be filled), and
    /// the reused ones drawn with theirs.
    /// </summary>
    /// <remarks><paramref name="reuse"/> draws a surface of the file's reuse list with another of its paints for this
    /// look (one rat's fur of the three).</remarks>
    public PlanMaterials Materials(PlanMaterials? roles = null, params (string Surface, string By)[] reuse)
    {
        var made = new PlanMaterials();
        foreach (var role in Roles)
        {
            if (roles is null || !roles.TryGet(role, out var filled)) throw new PlanException(File, "roles", role, "the code building the model does not fill it");
            made.Add(role, filled);
        }
        foreach (var (paintFile, set) in paints) made.AddPaints(paintFile, set);
        foreach (var (surface, by) in Reuse) made.Add(surface, made.TryGet(by, out var drawn) ? drawn : throw new PlanException(File, "reuse", surface, $"'{by}' is not filled"));
        foreach (var (surface, by) in reuse)
        {
            if (!Reuse.ContainsKey(surface)) throw new PlanException(File, "reuse", surface, "is not a surface the file lets a look choose");
            made.Add(surface, made.TryGet(by, out var chosen) ? chosen : throw new PlanException(File, "reuse", surface, $"'{by}' is not a paint or role of the model"));
        }
        return made;
    }

    /// <summary>Builds every top part under <paramref name="owner"/>, then what hangs on its pivots.</summary>
    public void Build(GameObject owner, PlanMaterials materials)
    {
        foreach (var (file, part) in parts) new PartBuilder(file, materials, NoPrefabs).Build(owner, part);
        Hang(owner, materials);
    }

    /// <summary>Builds the one top part named <paramref name="name"/> under <paramref name="owner"/>, with what hangs on pivots inside it.</summary>
    public GameObject Build(GameObject owner, PlanMaterials materials, string name)
    {
        var (file, part) = parts.Find(p => p.Part.Name == name);
        if (part is null) throw new PlanException(File, "parts", "name", $"no top part is named '{name}'");
        var made = new PartBuilder(file, materials, NoPrefabs).Build(owner, part);
        Hang(made, materials);
        return made;
    }

    private void Hang(GameObject under, PlanMaterials materials)
    {
        foreach (var (file, pivot, part) in onto)
        {
            var at = under.Name == pivot ? under.Transform : under.Transform.FindDeep(pivot);
            if (at is not null) new PartBuilder(file, materials, NoPrefabs).Build(at.GameObject, part);
        }
    }

    private static int Count(PartPlan part, string name) =>
        (part.Name == name ? 1 : 0) + (part.Parts?.Sum(p => Count(p, name)) ?? 0);
}
