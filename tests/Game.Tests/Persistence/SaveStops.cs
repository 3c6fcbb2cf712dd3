using Greasepaint.Content.Scenes.Scene1;
using System.Text.Json;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;
using Greasepaint.Game.Persistence;

namespace Greasepaint.Game.Tests.Persistence;

/// <summary>
/// The game stopped, without a quit, right after each write of its save file: once watching starts, a copy of the
/// data folder is kept as it stands the moment each write lands (what a kill then would leave), with the keys that
/// write changed.
/// </summary>
internal sealed class SaveStops
{
    private readonly string dataFolder;
    private readonly string savePath;
    private readonly string stopsFolder;
    private Dictionary<string, string> last;

    private SaveStops(string dataFolder, string savePath, string stopsFolder)
    {
        this.dataFolder = dataFolder;
        this.savePath = savePath;
        this.stopsFolder = stopsFolder;
        last = Values(savePath);
    }

    /// <summary>One stop: the copied folder and the keys whose values the write that ended there changed.</summary>
    public sealed record Stop(int Number, string Folder, IReadOnlyList<string> Changed)
    {
        public override string ToString() => $"stop {Number} after [{string.Join(", ", Changed)}]";
    }

    public List<Stop> Stops { get; } = new();

    /// <summary>From now on, every write of the host's save file leaves a stop.</summary>
    public static SaveStops Watch(HeadlessHost host, string stopsFolder)
    {
        var stops = new SaveStops(host.DataDir, host.Save.FilePath, stopsFolder);
        host.Save.Written += stops.Keep;
        return stops;
    }

    private void Keep()
    {
        var now = Values(savePath);
        var changed = new List<string>();
        foreach (var (key, value) in now)
            if (!last.TryGetValue(key, out var before) || before != value) changed.Add(key);
        foreach (var key in last.Keys)
            if (!now.ContainsKey(key)) changed.Add(key);
        last = now;
        var folder = Path.Combine(stopsFolder, "stop" + Stops.Count);
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(dataFolder))
            if (!file.EndsWith(".tmp", StringComparison.Ordinal)) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        Stops.Add(new Stop(Stops.Count, folder, changed));
    }

    /// <summary>Each key's stored value as its JSON text, read from the file (its "data" object) as the disk holds it.</summary>
    private static Dictionary<string, string> Values(string path)
    {
        var values = new Dictionary<string, string>();
        if (!File.Exists(path)) return values;
        using var json = JsonDocument.Parse(File.ReadAllBytes(path));
        foreach (var entry in json.RootElement.GetProperty("data").EnumerateObject()) values[entry.Name] = entry.Value.GetRawText();
        return values;
    }

    /// <summary>The place the ledger gives one item, out of <c>0:used,1:carried,...</c>.</summary>
    public static string PlaceOf(string items, int id)
    {
        foreach (var entry in items.Split(','))
        {
            var colon = entry.IndexOf(':');
            if (int.Parse(entry[..colon]) == id) return entry[(colon + 1)..];
        }
        throw new ArgumentException($"no item {id} in '{items}'");
    }

    /// <summary>Fails unless every item is in exactly one place.</summary>
    public static void AssertEachInOnePlace(string items, string what)
    {
        foreach (var entry in items.Split(','))
            Assert.False(entry.Contains('+') || entry.EndsWith(":none", StringComparison.Ordinal), $"{what}: {entry} ({items})");
    }
}
