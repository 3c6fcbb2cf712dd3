using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Plans;

/// <summary>
/// The plain surfaces of a material set, read from its surfaces file (Data/Surfaces/NAME.json) and checked whole: a
/// colour of the wrong length names the file and the surface. Textured surfaces stay with their painted textures.
/// </summary>
public sealed class Surfaces
{
    private readonly string file;
    private readonly Dictionary<string, SurfacePlan> byName;

    private Surfaces(string file, Dictionary<string, SurfacePlan> byName)
    {
        this.file = file;
        this.byName = byName;
        foreach (var (name, plan) in byName)
        {
            PlanVectors.Color(file, name, "color", plan.Color);
            PlanVectors.Color(file, name, "emission", plan.Emission);
        }
    }

    /// <summary>Reads Data/Surfaces/<paramref name="set"/>.json (a designer's folder first, when the run has one).</summary>
    public static Surfaces Read(string set)
    {
        var file = $"Surfaces/{set}.json";
        // A material set is made by static builders with no object of their own: they read the runtime running this
        // build, if any (a set made outside a run reads the built-in file).
#pragma warning disable RS0030
        var runtime = EngineRuntime.CurrentOrNull;
#pragma warning restore RS0030
        return Parse(file, runtime is null ? PlanFiles.ReadBuiltIn(file) : PlanFiles.ReadText(runtime, file));
    }

    /// <summary>A surfaces file's text, checked; <paramref name="file"/> is what its errors call it.</summary>
    public static Surfaces Parse(string file, string text) => new(file, PlanFiles.Parse<Dictionary<string, SurfacePlan>>(file, text));

    public IEnumerable<string> Names => byName.Keys;

    /// <summary>A new material of the surface listed as <paramref name="name"/>.</summary>
    public Material Make(string name)
    {
        var plan = byName.TryGetValue(name, out var found) ? found
            : throw new PlanException(file, name, "", $"no surface is named '{name}'");
        var material = new Material(PlanVectors.Color(file, name, "color", plan.Color) ?? Color.White) { Name = plan.Name ?? name, Lit = plan.Lit };
        if (PlanVectors.Color(file, name, "emission", plan.Emission) is { } glow) material.EmissionColor = glow;
        return material;
    }
}
