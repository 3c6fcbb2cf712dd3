/*
 * Turns a boxed value into a tagged JSON object and back: Write picks the tag "t" from the runtime
 * type, and TryRead picks the shape it expects of "v" from that tag. The two switches must stay in
 * step, since a tag TryRead does not know is refused. Floats, alone or inside a vector, go through
 * WriteFloat and TryReadFloat, which must agree on the text for non-finite values.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Greasepaint.Engine.Storage;

/// <summary>
/// Writes and reads one stored value as {"t":"int","v":3}. Floats that are not finite are written as
/// text, because JSON numbers cannot hold them and one odd value must not make the whole file unwritable.
/// </summary>
internal static class StoredValueJson
{
    /// <summary>
    /// The type is matched exactly as boxed, so a long or a double is refused, not converted. That
    /// throw comes after the object was opened, which leaves the writer's output unfinished.
    /// </summary>
    public static void Write(Utf8JsonWriter writer, object value)
    {
        writer.WriteStartObject();
        switch (value)
        {
            case bool b:
                writer.WriteString("t", "bool");
                writer.WriteBoolean("v", b);
                break;
            case int i:
                writer.WriteString("t", "int");
                writer.WriteNumber("v", i);
                break;
            case float f:
                writer.WriteString("t", "float");
                writer.WritePropertyName("v");
                WriteFloat(writer, f);
                break;
            case string s:
                writer.WriteString("t", "string");
                writer.WriteString("v", s);
                break;
            case Vector3 v:
                writer.WriteString("t", "vector3");
                writer.WriteStartArray("v");
                WriteFloat(writer, v.X);
                WriteFloat(writer, v.Y);
                WriteFloat(writer, v.Z);
                writer.WriteEndArray();
                break;
            case List<int> list:
                writer.WriteString("t", "intlist");
                writer.WriteStartArray("v");
                foreach (var item in list) writer.WriteNumberValue(item);
                writer.WriteEndArray();
                break;
            default:
                throw new SaveStoreException($"Values of type {value.GetType().Name} cannot be stored.");
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Bad content gives false, and value is then null despite its non-nullable type, so callers
    /// must test the result first. Properties other than "t" and "v" are ignored.
    /// </summary>
    public static bool TryRead(JsonElement element, out object value)
    {
        value = null!;
        if (element.ValueKind != JsonValueKind.Object) return false;
        if (!element.TryGetProperty("t", out var kind) || kind.ValueKind != JsonValueKind.String) return false;
        if (!element.TryGetProperty("v", out var v)) return false;
        switch (kind.GetString())
        {
            case "bool":
                if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
                value = v.GetBoolean();
                return true;
            case "int":
                // TryGetInt32 throws on an element that is not a number, so the kind is tested
                // first. It returns false for 3.5 or 3000000000, which are refused, not rounded or
                // cut.
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i)) return false;
                value = i;
                return true;
            case "float":
                if (!TryReadFloat(v, out var f)) return false;
                value = f;
                return true;
            case "string":
                if (v.ValueKind != JsonValueKind.String) return false;
                value = v.GetString()!;
                return true;
            case "vector3":
                // The length is checked before indexing, as v[2] on a shorter array would throw.
                if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 3) return false;
                if (!TryReadFloat(v[0], out var x) || !TryReadFloat(v[1], out var y) || !TryReadFloat(v[2], out var z)) return false;
                value = new Vector3(x, y, z);
                return true;
            case "intlist":
                if (v.ValueKind != JsonValueKind.Array) return false;
                var list = new List<int>(v.GetArrayLength());
                foreach (var item in v.EnumerateArray())
                {
                    // One bad item refuses the whole list: [1, 2.5] gives false with value still
                    // null, because it is assigned only after the loop. An empty array gives an
                    // empty list.
                    if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out var n)) return false;
                    list.Add(n);
                }
                value = list;
                return true;
            default:
                return false;
        }
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        // The invariant culture yields exactly "NaN", "Infinity" or "-Infinity", the only texts
        // TryReadFloat accepts; another culture's symbols would not read back.
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    private static bool TryReadFloat(JsonElement element, out float value)
    {
        if (element.ValueKind == JsonValueKind.Number) return element.TryGetSingle(out value);
        value = 0;
        if (element.ValueKind != JsonValueKind.String) return false;
        switch (element.GetString())
        {
            case "NaN": value = float.NaN; return true;
            case "Infinity": value = float.PositiveInfinity; return true;
            case "-Infinity": value = float.NegativeInfinity; return true;
            default: return false;
        }
    }
}
