using System.Diagnostics;
using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Engine.Raylib.Text;

/// <summary>
/// Decides which font draws a text: the bundled one (Latin, Greek, Cyrillic, Arabic), or a system font for the
/// scripts it lacks: one for Chinese, Japanese and Korean (the face of the text's language where the file holds
/// several) and one for Thai. It remembers the characters each system font has to hold, and tells which
/// characters of a text no chosen font can draw. Nothing here touches the window, so it runs in any test.
/// </summary>
public sealed class FontChooser
{
    /// <summary>The face number of the bundled font.</summary>
    public const int Primary = -1;

    /// <summary>The face number of a text whose script no font on this machine has.</summary>
    public const int None = -2;

    private readonly SfntFace? primary;
    private readonly Func<string, (string Path, int Index)?> findSystemFont;
    private readonly Dictionary<string, int> faceOfScript = new(StringComparer.Ordinal);
    private readonly List<FallbackFace> faces = new();

    /// <param name="primaryPath">The bundled font.</param>
    /// <param name="findSystemFont">Finds the font file and face for a fontconfig language tag; fontconfig's own choice when not given.</param>
    public FontChooser(string primaryPath, Func<string, (string Path, int Index)?>? findSystemFont = null)
    {
        this.findSystemFont = findSystemFont ?? FcMatch;
        try
        {
            primary = SfntFace.Read(primaryPath);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The bundled font at '{primaryPath}' could not be read ({e.Message}).");
        }
    }

    /// <summary>The table language shown: it picks the Chinese, Japanese or Korean face for texts of Han characters alone.</summary>
    public string Language { get; set; } = "English";

    public IReadOnlyList<FallbackFace> Faces => faces;

    /// <summary>
    /// The face that draws <paramref name="text"/>: <see cref="Primary"/>, an index into <see cref="Faces"/> (whose
    /// atlas then has to hold the text's characters, which this notes), or <see cref="None"/>.
    /// </summary>
    public int FaceFor(string text)
    {
        var script = FallbackScript(text);
        if (script is null) return Primary;
        var face = FaceOfScript(script);
        if (face >= 0) faces[face].Want(text);
        return face;
    }

    /// <summary>Adds to <paramref name="missing"/> each character of the text that the font chosen for it cannot draw.</summary>
    public void MissingCodepoints(string text, List<int> missing)
    {
        var face = FaceFor(text);
        foreach (var rune in text.EnumerateRunes())
        {
            var c = rune.Value;
            if (IsInvisible(c) || missing.Contains(c)) continue;
            var drawn = face switch
            {
                Primary => InPrimaryAtlas(c) && primary is not null && primary.Covers(c),
                None => false,
                _ => faces[face].Face.Covers(c),
            };
            if (!drawn) missing.Add(c);
        }
    }

    /// <summary>The fontconfig language whose font a text needs, or null when the bundled font serves.</summary>
    private string? FallbackScript(string text)
    {
        bool han = false, kana = false, hangul = false;
        foreach (var rune in text.EnumerateRunes())
        {
            var c = rune.Value;
            if (c is >= 0x0E00 and <= 0x0E7F) return "th";
            if (c is >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7AF) hangul = true;
            else if (c is >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF) kana = true;
            else if (NeedsFallback(c)) han = true;
        }
        if (hangul) return "ko";
        if (kana) return "ja";
        if (!han) return null;
        return Language switch
        {
            "Japanese" => "ja",
            "Korean" => "ko",
            _ => "zh-cn",
        };
    }

    private int FaceOfScript(string script)
    {
        if (faceOfScript.TryGetValue(script, out var known)) return known;
        var face = None;
        var found = findSystemFont(script);
        if (found is { } f && !f.Path.Contains("DejaVu", StringComparison.OrdinalIgnoreCase))
        {
            face = faces.FindIndex(x => x.Path == f.Path && x.Index == f.Index);
            if (face < 0)
            {
                try
                {
                    faces.Add(new FallbackFace(f.Path, f.Index, SfntFace.Read(f.Path, f.Index)));
                    face = faces.Count - 1;
                    Log.Info($"Text in '{script}' is drawn with {Path.GetFileName(f.Path)} (face {f.Index}).");
                }
                catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or OverflowException)
                {
                    Log.Warning($"The system font '{f.Path}' could not be read ({e.Message}).");
                    face = None;
                }
            }
        }
        if (face == None) Log.Warning($"No system font for text in '{script}' was found; such text is not drawn.");
        faceOfScript[script] = face;
        return face;
    }

    /// <summary>Scripts the bundled font does not cover.</summary>
    public static bool NeedsFallback(int c) =>
        c is >= 0x0E00 and <= 0x0E7F // Thai
            or >= 0x1100 and <= 0x11FF // Hangul jamo
            or >= 0x2E80 and <= 0x9FFF // CJK punctuation, radicals, kana, ideographs
            or >= 0xAC00 and <= 0xD7AF // Hangul syllables
            or >= 0xF900 and <= 0xFAFF // CJK compatibility
            or >= 0xFF00 and <= 0xFFEF; // full-width forms

    /// <summary>Line breaks and zero-width marks: nothing to draw.</summary>
    private static bool IsInvisible(int c) => c is '\n' or '\r' or '\t' or >= 0x200B and <= 0x200F or 0xFEFF;

    private static readonly (int From, int To)[] PrimaryRanges =
    [
        (0x20, 0x7E), // basic Latin and digits
        (0xA0, 0x24F), // Latin-1, Latin Extended-A and -B (Romanian commas, Vietnamese horned letters)
        (0x300, 0x36F), // combining accents
        (0x370, 0x3FF), // Greek
        (0x400, 0x4FF), // Cyrillic
        (0x600, 0x6FF), // Arabic
        (0x1E00, 0x1EFF), // Latin Extended Additional (Vietnamese tone marks)
        (0x2010, 0x2027), // dashes, quotes, ellipsis
        (0x20AC, 0x20AC), // euro sign
        (0xFE70, 0xFEFF), // Arabic presentation forms B
    ];

    /// <summary>Whether the bundled font's atlas is built with the character.</summary>
    public static bool InPrimaryAtlas(int c)
    {
        foreach (var (from, to) in PrimaryRanges)
            if (c >= from && c <= to) return true;
        return false;
    }

    /// <summary>The characters the bundled font's atlas is built with.</summary>
    public static int[] PrimaryCodepoints()
    {
        var list = new List<int>();
        foreach (var (from, to) in PrimaryRanges)
            for (var c = from; c <= to; c++) list.Add(c);
        return list.ToArray();
    }

    private static (string Path, int Index)? FcMatch(string lang)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}\n%{index}");
            start.ArgumentList.Add(":lang=" + lang);
            using var p = Process.Start(start);
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEnd().Split('\n');
            p.WaitForExit(2000);
            var path = output[0].Trim();
            var index = output.Length > 1 && int.TryParse(output[1].Trim(), out var i) ? i : 0;
            return path.Length > 0 && File.Exists(path) ? (path, index) : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}

/// <summary>A system font face that draws the scripts the bundled font lacks, and the characters its atlas must hold.</summary>
public sealed class FallbackFace(string path, int index, SfntFace face)
{
    private readonly HashSet<int> wanted = new();

    public string Path { get; } = path;

    public int Index { get; } = index;

    public SfntFace Face { get; } = face;

    /// <summary>Characters noted since the atlas was last built.</summary>
    public bool Changed { get; private set; }

    public void Want(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (wanted.Add(rune.Value)) Changed = true;
    }

    /// <summary>The characters the atlas is to hold: basic Latin for the digits and words mixed in, and every one noted.</summary>
    public int[] TakeCodepoints()
    {
        Changed = false;
        var all = new HashSet<int>(wanted);
        for (var c = 0x20; c <= 0x7E; c++) all.Add(c);
        var array = new int[all.Count];
        all.CopyTo(array);
        Array.Sort(array);
        return array;
    }
}
