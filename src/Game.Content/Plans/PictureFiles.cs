using Greasepaint.Engine.Hosting;

namespace Greasepaint.Content.Plans;

/// <summary>The picture files read in this run, each read and checked once (Data/Pictures/NAME.json).</summary>
public sealed class PictureFiles
{
    private readonly Dictionary<string, PicturePainter> read = new(StringComparer.Ordinal);

    public PicturePainter this[string name] => Get(name);

    private PicturePainter Get(string name)
    {
        if (read.TryGetValue(name, out var painter)) return painter;
        var file = $"Pictures/{name}.json";
        painter = new PicturePainter(file, PlanFiles.Read<PictureFile>(runtime!, file));
        read[name] = painter;
        return painter;
    }

    private EngineRuntime? runtime;

    // The pictures are asked for by static painters, which have no object of their own: they read the runtime
    // running this flow.
#pragma warning disable RS0030
    public static PicturePainter For(string name)
    {
        var files = EngineRuntime.Current.State<PictureFiles>();
        files.runtime ??= EngineRuntime.Current;
        return files[name];
    }
#pragma warning restore RS0030
}
