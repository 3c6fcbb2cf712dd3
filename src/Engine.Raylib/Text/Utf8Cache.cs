using System.Text;

namespace Greasepaint.Engine.Raylib.Text;

/// <summary>Zero-terminated UTF-8 copies of the texts drawn, made once per distinct text so a steady frame allocates nothing.</summary>
internal sealed class Utf8Cache
{
    private const int MaxEntries = 1024;
    private readonly Dictionary<string, byte[]> entries = new(StringComparer.Ordinal);

    public byte[] Get(string text)
    {
        if (entries.TryGetValue(text, out var bytes)) return bytes;
        if (entries.Count >= MaxEntries) entries.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, 0);
        entries[text] = bytes;
        return bytes;
    }
}
