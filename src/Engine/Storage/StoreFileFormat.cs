using System.Buffers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.Json;

namespace Greasepaint.Engine.Storage;

/// <summary>
/// The on-disk form of a store: a JSON envelope
/// {"format":"greasepaint-save","version":1,"checksum":"&lt;sha256 of data&gt;","data":{"key":{"t":..,"v":..}}}.
/// The checksum covers the exact bytes of "data", so any damage to the values is caught, and damage to
/// the envelope breaks its shape; either way the file is rejected as a whole rather than half-read.
/// </summary>
internal static class StoreFileFormat
{
    public const int Version = 1;

    public static byte[] Encode(string format, Dictionary<string, object> map)
    {
        var keys = new List<string>(map.Keys);
        keys.Sort(StringComparer.Ordinal); // a stable order keeps files comparable from save to save

        var data = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(data))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                writer.WritePropertyName(key);
                StoredValueJson.Write(writer, map[key]);
            }
            writer.WriteEndObject();
        }

        var file = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(file))
        {
            writer.WriteStartObject();
            writer.WriteString("format", format);
            writer.WriteNumber("version", Version);
            writer.WriteString("checksum", Checksum(data.WrittenSpan));
            writer.WritePropertyName("data");
            writer.WriteRawValue(data.WrittenSpan, skipInputValidation: true);
            writer.WriteEndObject();
        }
        return file.WrittenSpan.ToArray();
    }

    /// <summary>Reads a whole file; on failure says why in a few words for the log.</summary>
    public static bool TryDecode(byte[] bytes, string format, out Dictionary<string, object> map, out string problem)
    {
        map = new Dictionary<string, object>(StringComparer.Ordinal);
        if (bytes.Length == 0)
        {
            problem = "the file is empty";
            return false;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            problem = $"it is not valid JSON ({e.Message})";
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var formatElement)
                || formatElement.ValueKind != JsonValueKind.String
                || formatElement.GetString() != format)
            {
                problem = $"it is not a {format} file";
                return false;
            }
            if (!root.TryGetProperty("version", out var versionElement)
                || versionElement.ValueKind != JsonValueKind.Number
                || !versionElement.TryGetInt32(out var version))
            {
                problem = "it has no format version";
                return false;
            }
            if (version != Version)
            {
                problem = $"it has format version {version}, this build reads version {Version}";
                return false;
            }
            if (!root.TryGetProperty("checksum", out var checksumElement)
                || checksumElement.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("data", out var data)
                || data.ValueKind != JsonValueKind.Object)
            {
                problem = "it has no checksum or no data";
                return false;
            }
            if (!string.Equals(checksumElement.GetString(), Checksum(JsonMarshal.GetRawUtf8Value(data)), StringComparison.Ordinal))
            {
                problem = "its checksum does not match its data";
                return false;
            }
            foreach (var entry in data.EnumerateObject())
            {
                if (!StoredValueJson.TryRead(entry.Value, out var value))
                {
                    problem = $"the value of key '{entry.Name}' cannot be read";
                    return false;
                }
                map[entry.Name] = value;
            }
        }
        problem = "";
        return true;
    }

    private static string Checksum(ReadOnlySpan<byte> data) => Convert.ToHexStringLower(SHA256.HashData(data));
}
