using Greasepaint.Content.Plans;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Content.Tour;

/// <summary>
/// The viewpoints of each scene, read from the "viewpoints" of its plan file (Data/Levels/SCENE.json); a scene
/// without a plan file has none. Reading checks the whole list: a missing place, a name used twice, an action that
/// is not registered or a wrong argument is a <see cref="PlanException"/> naming the file, the viewpoint and the field.
/// </summary>
public static class ViewpointCatalog
{
    /// <summary>The scene's viewpoints from the built-in plan files.</summary>
    public static IReadOnlyList<Viewpoint> For(string scene) => Read(scene, PlanFiles.ReadBuiltIn);

    /// <summary>The scene's viewpoints from the plan files this run reads (a designer's folder, if one is set).</summary>
    public static IReadOnlyList<Viewpoint> For(EngineRuntime runtime, string scene) => Read(scene, name => PlanFiles.ReadText(runtime, name));

    /// <summary>
    /// Names match by exact case; if two are equal the earlier wins, so Scene1Viewpoints go before
    /// Scene1MemoryViewpoints.
    /// </summary>
    public static Viewpoint? Find(string scene, string name)
    {
        foreach (var v in For(scene))
            if (string.Equals(v.Name, name, StringComparison.Ordinal)) return v;
        return null;
    }

    /// <summary>Checks a plan's viewpoints and binds their actions; <paramref name="file"/> is what its errors call it.</summary>
    public static IReadOnlyList<Viewpoint> Of(string file, LevelPlan plan)
    {
        var list = new List<Viewpoint>(plan.Viewpoints.Count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < plan.Viewpoints.Count; i++)
        {
            var v = plan.Viewpoints[i];
            var entry = v.Name.Length > 0 ? $"viewpoints[{i}] ({v.Name})" : $"viewpoints[{i}]";
            if (v.Name.Length == 0) throw new PlanException(file, entry, "name", "every viewpoint needs a name");
            if (!names.Add(v.Name)) throw new PlanException(file, entry, "name", "two viewpoints have this name");
            var feet = PlanVectors.Vector(file, entry, "feet", v.Feet) ?? System.Numerics.Vector3.Zero;
            var lookAt = PlanVectors.Vector(file, entry, "lookAt", v.LookAt) ?? System.Numerics.Vector3.Zero;
            if (v.Settle < 0) throw new PlanException(file, entry, "settle", "cannot be less than 0");
            Action? act = null;
            if (v.Action is { } name)
            {
                if (!ViewpointActions.TryGet(name, out var action))
                    throw new PlanException(file, entry, "action", $"'{name}' is not an action ({string.Join(", ", ViewpointActions.Names.Order())})");
                act = action.Bind(new ViewpointArgs(file, entry, v.Args ?? []));
            }
            else if (v.Args is { Count: > 0 }) throw new PlanException(file, entry, "args", "arguments need an action to take them");
            list.Add(new Viewpoint(v.Name, feet, lookAt, act, v.Settle));
        }
        return list;
    }

    private static IReadOnlyList<Viewpoint> Read(string scene, Func<string, string> read)
    {
        var file = $"Levels/{scene}.json";
        if (!PlanFiles.BuiltIn("Levels").Contains(file, StringComparer.Ordinal)) return [];
        return Of(file, PlanFiles.Parse<LevelPlan>(file, read(file)));
    }
}
