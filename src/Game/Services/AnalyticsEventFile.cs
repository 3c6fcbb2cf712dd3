using System.Globalization;
using System.Text;
using System.Text.Json;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Game.Services;

/// <summary>
/// Appends one JSON line per event to "analytics.jsonl" in the data folder:
/// {"time":"&lt;ISO-8601 UTC&gt;","event":"&lt;id&gt;"}. Nothing leaves the machine.
/// </summary>
public static class AnalyticsEventFile
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Where the current run's file goes; when unset, the folder of the save file.</summary>
    public static string? Folder
    {
        get => ServicesRunState.Current.EventFolder;
        set => ServicesRunState.Current.EventFolder = value;
    }

    public static string? FilePath
    {
        get
        {
            var folder = Folder ?? (Stores.IsConfigured ? Path.GetDirectoryName(Stores.Save.FilePath) : null);
            return folder is null ? null : Path.Combine(folder, FileName);
        }
    }

    public static void Append(string eventId)
    {
        var path = FilePath;
        if (path is null)
        {
            Log.Once(LogLevel.Warning, "analytics.nofolder", $"Analytics event '{eventId}' not recorded: no data folder is set.");
            return;
        }
        // The stamp is real calendar time: the host's wall clock, which a headless run fixes.
#pragma warning disable RS0030 // a static helper with no object of its own, called from a worker thread too
        var runtime = EngineRuntime.Current;
#pragma warning restore RS0030
        var line = Line(eventId, runtime.WallClock.UtcNow);
        try
        {
            lock (runtime.State<ServicesRunState>().EventFileGate)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.AppendAllText(path, line, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics event '{eventId}' could not be written to '{path}': {e.Message}");
        }
    }

    internal static string Line(string eventId, DateTime utc)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            writer.WriteString("event", eventId);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
