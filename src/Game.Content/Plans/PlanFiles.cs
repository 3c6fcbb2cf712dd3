using System.Reflection;
using System.Text.Json;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Content.Plans;

/// <summary>
/// Where plan files are read from: the ones built into the game, or, when a designer runs the game on a folder of
/// them (the runtime's <see cref="PlanFolder"/>), that folder, so an edited file is seen without a rebuild.
/// </summary>
public static class PlanFiles
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt field is an error, not a silent default.
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Reads and parses one plan file (a name under Data, e.g. "Levels/scene1.json").</summary>
    public static T Read<T>(EngineRuntime runtime, string name) where T : class => Parse<T>(name, ReadText(runtime, name));

    /// <summary>Parses a plan file's text; <paramref name="name"/> is what its errors call it.</summary>
    public static T Parse<T>(string name, string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new PlanException(name, "the file", "", "is empty");
        }
        catch (JsonException e)
        {
            var where = e.Path is { Length: > 0 } path ? path : "the file";
            var line = e.LineNumber is { } n ? $" (line {n + 1})" : "";
            throw new PlanException(name, where + line, "", e.Message, e);
        }
    }

    public static string ReadText(EngineRuntime runtime, string name)
    {
        if (runtime.State<PlanFolder>().Path is { } folder)
        {
            var path = System.IO.Path.Combine(folder, name);
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        return ReadBuiltIn(name);
    }

    /// <summary>The built-in file's text (a name under Data), whatever folder a designer runs the game on.</summary>
    public static string ReadBuiltIn(string name)
    {
        var assembly = typeof(PlanFiles).Assembly;
        var resource = "Greasepaint.Content.Data." + name.Replace('/', '.');
        using var stream = assembly.GetManifestResourceStream(resource)
            ?? throw new PlanException(name, "the file", "", "is not in the build");
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>The names of the built-in plan files under a folder of Data (e.g. "Prefabs"), in a fixed order.</summary>
    public static IEnumerable<string> BuiltIn(string folder)
    {
        var prefix = "Greasepaint.Content.Data." + folder + ".";
        return typeof(PlanFiles).Assembly.GetManifestResourceNames()
            .Where(r => r.StartsWith(prefix, StringComparison.Ordinal) && r.EndsWith(".json", StringComparison.Ordinal))
            .Select(r => folder + "/" + r[prefix.Length..])
            .Order(StringComparer.Ordinal);
    }
}

/// <summary>The folder a designer's plan files are read from in this run, if any (null: the built-in ones).</summary>
public sealed class PlanFolder
{
    public string? Path { get; set; }
}
