using System.Globalization;
using System.Text;
using System.Text.Json;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Storage;

namespace Greasepaint.Game.Services;

/// <summary>
/// Appends one JSON line per event to "analytics.jsonl" in the data folder:
/// {"time":"&lt;ISO-8601 UTC&gt;","event":"&lt;id&gt;"}. Nothing leaves the machine.
/// </summary>
public static class AnalyticsEventFile
{
    public const string FileName = "analytics.jsonl";

    // The SDK's start-up may write from a worker thread while the game writes from the main one.
    private static readonly Lock Gate = new();

    /// <summary>Where the file goes; when unset, the folder of the save file.</summary>
    public static string? Folder { get; set; }

    /// <summary>The clock of the time stamps; tests set a fixed one.</summary>
    public static Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;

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
        var line = Line(eventId, UtcNow());
        try
        {
            lock (Gate)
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

    internal static void ResetStatics()
    {
        Folder = null;
        UtcNow = () => DateTime.UtcNow;
    }
}
