using Greasepaint.Engine.Hosting;

namespace Greasepaint.Content.Plans;

/// <summary>The models and clips read in one runtime, by name: each file is read and checked once, then shared.</summary>
public sealed class ModelPlans
{
    private readonly Dictionary<string, PlannedModel> models = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PlannedClips> clips = new(StringComparer.Ordinal);

    // A scene may be built while another thread asks for the same file.
    private readonly Lock gate = new();

    /// <summary>The model of Data/Models/<paramref name="name"/>.json, read and checked on first use.</summary>
    public static PlannedModel Model(EngineRuntime runtime, string name)
    {
        var cache = runtime.State<ModelPlans>();
        lock (cache.gate)
        {
            if (!cache.models.TryGetValue(name, out var model))
                cache.models[name] = model = PlannedModel.Read(runtime, name, 0);
            return model;
        }
    }

    /// <summary>The clips of Data/Clips/<paramref name="name"/>.json, read and checked on first use.</summary>
    public static PlannedClips Clips(EngineRuntime runtime, string name)
    {
        var cache = runtime.State<ModelPlans>();
        lock (cache.gate)
        {
            if (!cache.clips.TryGetValue(name, out var read))
            {
                var file = $"Clips/{name}.json";
                cache.clips[name] = read = PlannedClips.Check(file, PlanFiles.Read<ClipFile>(runtime, file));
            }
            return read;
        }
    }

    // A look made by a scene builder has no object of its own yet: it reads the runtime running this build.
#pragma warning disable RS0030
    public static PlannedModel Model(string name) => Model(EngineRuntime.Current, name);
#pragma warning restore RS0030
}
