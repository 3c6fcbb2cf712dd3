using System.Buffers.Binary;

namespace Greasepaint.Engine.Raylib.Text;

/// <summary>
/// One face of a TrueType/OpenType file (a .ttf, an .otf, or one face of a .ttc collection): which characters
/// its character map gives a glyph, and its bytes in the single-face form the font loader reads (the loader
/// knows neither collections nor faces past the first).
/// </summary>
public sealed class SfntFace
{
    private readonly HashSet<int> mapped;

    private SfntFace(byte[] bytes, HashSet<int> mapped)
    {
        Bytes = bytes;
        this.mapped = mapped;
    }

    /// <summary>The face as a single-face font file.</summary>
    public byte[] Bytes { get; }

    /// <summary>Whether the face has a glyph for the character.</summary>
    public bool Covers(int codepoint) => mapped.Contains(codepoint);

    public int CharacterCount => mapped.Count;

    /// <summary>Reads face <paramref name="index"/> of the file; throws <see cref="InvalidDataException"/> for what is not a font.</summary>
    public static SfntFace Read(string path, int index = 0) => Read(File.ReadAllBytes(path), index);

    public static SfntFace Read(byte[] file, int index = 0)
    {
        var face = 0;
        if (Tag(file, 0) == "ttcf")
        {
            var faces = U32(file, 8);
            if (index < 0 || index >= faces) throw new InvalidDataException($"the collection has {faces} faces, not {index + 1}");
            face = checked((int)U32(file, 12 + 4 * index));
        }
        var tables = U16(file, face + 4);
        var directoryLength = 12 + 16 * tables;
        Need(file, face + directoryLength);
        var mapped = new HashSet<int>();
        for (var t = 0; t < tables; t++)
        {
            var entry = face + 12 + 16 * t;
            if (Tag(file, entry) == "cmap") ReadCharacterMap(file, checked((int)U32(file, entry + 8)), mapped);
        }
        if (mapped.Count == 0) throw new InvalidDataException("the face has no usable character map");
        if (face == 0) return new SfntFace(file, mapped);
        // The table offsets of a collection's face count from the start of the file, so the face's own directory
        // copied to the front makes the file a valid single-face font; the other faces' directories are not needed.
        var single = (byte[])file.Clone();
        Array.Copy(file, face, single, 0, directoryLength);
        return new SfntFace(single, mapped);
    }

    private static void ReadCharacterMap(byte[] file, int cmap, HashSet<int> mapped)
    {
        var count = U16(file, cmap + 2);
        int best = -1, bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            var platform = U16(file, record);
            var encoding = U16(file, record + 2);
            var offset = checked(cmap + (int)U32(file, record + 4));
            var format = U16(file, offset);
            // Full Unicode maps first, then the basic plane.
            var rank = (format, platform, encoding) switch
            {
                (12, 3, 10) or (12, 0, _) => 3,
                (4, 3, 1) or (4, 0, _) => 2,
                _ => 0,
            };
            if (rank > bestRank) (best, bestRank) = (offset, rank);
        }
        if (best < 0) return;
        if (U16(file, best) == 12) ReadFormat12(file, best, mapped);
        else ReadFormat4(file, best, mapped);
    }

    private static void ReadFormat4(byte[] file, int at, HashSet<int> mapped)
    {
        var segments = U16(file, at + 6) / 2;
        var ends = at + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(file, ends + 2 * s), start = U16(file, starts + 2 * s);
            var delta = (short)U16(file, deltas + 2 * s);
            var rangeOffsetAt = rangeOffsets + 2 * s;
            int rangeOffset = U16(file, rangeOffsetAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    var glyphAt = rangeOffsetAt + rangeOffset + 2 * (c - start);
                    if (glyphAt + 2 > file.Length) break;
                    glyph = U16(file, glyphAt);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) mapped.Add(c);
            }
        }
    }

    private static void ReadFormat12(byte[] file, int at, HashSet<int> mapped)
    {
        var groups = U32(file, at + 12);
        for (long g = 0; g < groups; g++)
        {
            var group = checked(at + 16 + (int)(12 * g));
            uint start = U32(file, group), end = U32(file, group + 4), glyph = U32(file, group + 8);
            if (end > 0x10FFFF || end < start) continue;
            for (var c = start; c <= end; c++)
                if (glyph + (c - start) != 0) mapped.Add((int)c);
        }
    }

    private static void Need(byte[] file, int end)
    {
        if (end > file.Length || end < 0) throw new InvalidDataException("the font file is cut short");
    }

    private static ushort U16(byte[] file, int at)
    {
        Need(file, at + 2);
        return BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at));
    }

    private static uint U32(byte[] file, int at)
    {
        Need(file, at + 4);
        return BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
    }

    private static string Tag(byte[] file, int at)
    {
        Need(file, at + 4);
        return System.Text.Encoding.ASCII.GetString(file, at, 4);
    }
}
