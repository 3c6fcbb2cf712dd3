using Greasepaint.Engine.Hosting;

namespace Greasepaint.Content.Plans;

/// <summary>The picture files read in this run, each read and checked once (Data/Pictures/NAME.json).</summary>
public sealed class PictureFiles
{
    private readonly Dictionary<string, PicturePainter> read = new(StringComparer.Ordinal);

    /// <summary>The painter of Data/Pictures/<paramref name="name"/>.json, read from <paramref name="runtime"/>'s plan folder or the build.</summary>
    public PicturePainter Get(EngineRuntime runtime, string name)
    {
        if (read.TryGetValue(name, out var painter)) return painter;
        var file = $"Pictures/{name}.json";
        painter = new PicturePainter(file, PlanFiles.Read<PictureFile>(runtime, file));
        read[name] = painter;
        return painter;
    }

    // The pictures are asked for by static painters, which have no object of their own: they read the runtime
    // running this flow.
#pragma warning disable RS0030
    public static PicturePainter For(string name) => EngineRuntime.Current.State<PictureFiles>().Get(EngineRuntime.Current, name);
#pragma warning restore RS0030
}
