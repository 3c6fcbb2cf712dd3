using System.Numerics;

namespace Greasepaint.Engine.Rendering.Procedural;

/// <summary>
/// A 5 by 7 dot font for text shown in the world: each lit dot is a small square, so a line of text is a flat mesh
/// that any backend draws like any other. It knows digits, capital letters (small ones are drawn as capitals),
/// the space and a few signs; other characters leave a blank cell.
/// </summary>
public static class BlockFont
{
    public const int Columns = 5;
    public const int Rows = 7;

    /// <summary>Cells per character along the line: the glyph and one blank column.</summary>
    public const int Advance = Columns + 1;

    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "01110100011001110101110011000101110", ['1'] = "00100011000010000100001000010001110",
        ['2'] = "01110100010000100010001000100011111", ['3'] = "11111000100010000010000011000101110",
        ['4'] = "00010001100101010010111110001000010", ['5'] = "11111100001111000001000011000101110",
        ['6'] = "00110010001000011110100011000101110", ['7'] = "11111000010001000100010000100001000",
        ['8'] = "01110100011000101110100011000101110", ['9'] = "01110100011000101111000010001001100",
        ['A'] = "01110100011000111111100011000110001", ['B'] = "11110100011000111110100011000111110",
        ['C'] = "01110100011000010000100001000101110", ['D'] = "11100100101000110001100011001011100",
        ['E'] = "11111100001000011110100001000011111", ['F'] = "11111100001000011110100001000010000",
        ['G'] = "01110100011000010111100011000101111", ['H'] = "10001100011000111111100011000110001",
        ['I'] = "01110001000010000100001000010001110", ['J'] = "00111000100001000010000101001001100",
        ['K'] = "10001100101010011000101001001010001", ['L'] = "10000100001000010000100001000011111",
        ['M'] = "10001110111010110101100011000110001", ['N'] = "10001100011100110101100111000110001",
        ['O'] = "01110100011000110001100011000101110", ['P'] = "11110100011000111110100001000010000",
        ['Q'] = "01110100011000110001101011001001101", ['R'] = "11110100011000111110101001001010001",
        ['S'] = "01111100001000001110000010000111110", ['T'] = "11111001000010000100001000010000100",
        ['U'] = "10001100011000110001100011000101110", ['V'] = "10001100011000110001100010101000100",
        ['W'] = "10001100011000110101101011010101010", ['X'] = "10001100010101000100010101000110001",
        ['Y'] = "10001100011000101010001000010000100", ['Z'] = "11111000010001000100010001000011111",
        [':'] = "00000011000110000000011000110000000", ['-'] = "00000000000000011111000000000000000",
        ['.'] = "00000000000000000000000000110001100", ['#'] = "01010010101111101010111110101001010",
    };

    /// <summary>Whether the dot at column x (0 left) and row y (0 top) of the character is lit.</summary>
    public static bool IsLit(char c, int x, int y)
    {
        if ((uint)x >= Columns || (uint)y >= Rows) return false;
        return Glyphs.TryGetValue(char.ToUpperInvariant(c), out var bits) && bits[y * Columns + x] == '1';
    }

    /// <summary>
    /// A line of text facing +Z, centred on the origin, <paramref name="height"/> tall (the height of one glyph).
    /// Dots are slightly smaller than their cells, so the letters read as painted dots.
    /// </summary>
    public static Mesh Build(string text, float height, string name = "Text")
    {
        var builder = new QuadMeshBuilder();
        var cell = height / Rows;
        var dot = cell * 0.86f;
        var width = text.Length == 0 ? 0 : (text.Length * Advance - 1) * cell;
        var left = -width / 2;
        var top = height / 2;
        for (var i = 0; i < text.Length; i++)
        {
            for (var y = 0; y < Rows; y++)
            for (var x = 0; x < Columns; x++)
            {
                if (!IsLit(text[i], x, y)) continue;
                var x0 = left + (i * Advance + x) * cell + (cell - dot) / 2;
                var y0 = top - (y + 1) * cell + (cell - dot) / 2;
                builder.AddQuad(new Vector3(x0, y0, 0), new Vector3(x0 + dot, y0, 0), new Vector3(x0 + dot, y0 + dot, 0), new Vector3(x0, y0 + dot, 0));
            }
        }
        return builder.ToMesh(name);
    }
}
