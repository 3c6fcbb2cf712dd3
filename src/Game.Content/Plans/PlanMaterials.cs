using System.Reflection;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Plans;

/// <summary>
/// The surfaces a plan's parts name: the public material properties of the scene's own sets (the house's, the
/// upstairs', the cellar's, a look's) by property name, and the paints a file defines for itself.
/// </summary>
public sealed class PlanMaterials
{
    private readonly Dictionary<string, Material> byName = new(StringComparer.Ordinal);

    /// <summary>Every public property or field of type <see cref="Material"/> of each set, under its member name.</summary>
    public static PlanMaterials Of(params object[] sets)
    {
        var materials = new PlanMaterials();
        foreach (var set in sets) materials.AddSet(set);
        return materials;
    }

    public PlanMaterials AddSet(object set)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        foreach (var p in set.GetType().GetProperties(Public))
            if (p.PropertyType == typeof(Material) && p.GetValue(set) is Material m) AddOnce(p.Name, m, set);
        foreach (var f in set.GetType().GetFields(Public))
            if (f.FieldType == typeof(Material) && f.GetValue(set) is Material m) AddOnce(f.Name, m, set);
        return this;
    }

    // Two sets with a surface of one name would make a plan's name mean either: the scene must pass one of them.
    private void AddOnce(string name, Material material, object set)
    {
        if (byName.TryGetValue(name, out var had) && !ReferenceEquals(had, material))
            throw new ArgumentException($"two material sets name a surface '{name}' (the second is {set.GetType().Name})");
        byName[name] = material;
    }

    public PlanMaterials Add(string name, Material material)
    {
        byName[name] = material;
        return this;
    }

    /// <summary>Adds a file's own paints (made once here, shared by every part that names them).</summary>
    public PlanMaterials AddPaints(string file, IReadOnlyDictionary<string, MaterialPlan>? paints)
    {
        if (paints is null) return this;
        foreach (var (name, paint) in paints)
        {
            var color = PlanVectors.Color(file, "materials." + name, "color", paint.Color) ?? Color.White;
            var material = new Material(color) { Name = name, Lit = paint.Lit };
            if (PlanVectors.Color(file, "materials." + name, "emission", paint.Emission) is { } glow) material.EmissionColor = glow;
            byName[name] = material;
        }
        return this;
    }

    public bool TryGet(string name, out Material material) => byName.TryGetValue(name, out material!);

    public IEnumerable<string> Names => byName.Keys;
}
