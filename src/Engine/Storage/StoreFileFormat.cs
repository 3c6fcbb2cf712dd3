using System.Buffers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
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

    /// <summary>The largest file a store reads: far above any real save, far below what would hurt to load.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    public enum Decoded
    {
        Ok,
        Damaged,
        Newer,
    }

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

    /// <summary>
    /// Reads a whole file. Damage of any kind (bad JSON, text that is not valid UTF-8, a lone surrogate, a wrong
    /// checksum, a value of the wrong shape) is <see cref="Decoded.Damaged"/> with a few words for the log; a file of
    /// a later format version is <see cref="Decoded.Newer"/>, because it is not damaged, only not ours to read.
    /// </summary>
    public static Decoded Decode(byte[] bytes, string format, out Dictionary<string, object> map, out string problem)
    {
        map = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            return DecodeUnchecked(bytes, format, map, out problem);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException or DecoderFallbackException)
        {
            // Reading a string out of valid-looking JSON can still fail: invalid UTF-8, or an escaped lone surrogate.
            map.Clear();
            problem = $"its text cannot be decoded ({e.Message})";
            return Decoded.Damaged;
        }
    }

    private static Decoded DecodeUnchecked(byte[] bytes, string format, Dictionary<string, object> map, out string problem)
    {
        if (bytes.Length == 0)
        {
            problem = "the file is empty";
            return Decoded.Damaged;
        }
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("format", out var formatElement)
            || formatElement.ValueKind != JsonValueKind.String
            || formatElement.GetString() != format)
        {
            problem = $"it is not a {format} file";
            return Decoded.Damaged;
        }
        if (!root.TryGetProperty("version", out var versionElement)
            || versionElement.ValueKind != JsonValueKind.Number
            || !versionElement.TryGetInt32(out var version)
            || version < 1)
        {
            problem = "it has no format version";
            return Decoded.Damaged;
        }
        if (version > Version)
        {
            problem = $"it has format version {version}, this build reads version {Version}";
            return Decoded.Newer;
        }
        if (!root.TryGetProperty("checksum", out var checksumElement)
            || checksumElement.ValueKind != JsonValueKind.String
            || !root.TryGetProperty("data", out var data)
            || data.ValueKind != JsonValueKind.Object)
        {
            problem = "it has no checksum or no data";
            return Decoded.Damaged;
        }
        if (!string.Equals(checksumElement.GetString(), Checksum(JsonMarshal.GetRawUtf8Value(data)), StringComparison.Ordinal))
        {
            problem = "its checksum does not match its data";
            return Decoded.Damaged;
        }
        foreach (var entry in data.EnumerateObject())
        {
            if (!StoredValueJson.TryRead(entry.Value, out var value))
            {
                problem = $"the value of key '{entry.Name}' cannot be read";
                map.Clear();
                return Decoded.Damaged;
            }
            map[entry.Name] = value;
        }
        problem = "";
        return Decoded.Ok;
    }

    private static string Checksum(ReadOnlySpan<byte> data) => Convert.ToHexStringLower(SHA256.HashData(data));
}
