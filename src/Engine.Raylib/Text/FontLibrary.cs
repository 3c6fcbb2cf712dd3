using System.Diagnostics;
using Greasepaint.Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Engine.Raylib.Text;

/// <summary>
/// The bundled font (Latin, Cyrillic, Greek, Arabic with its presentation forms) and, when text in a script
/// it lacks appears (Chinese, Japanese, Korean, Thai), a system font found through fontconfig, loaded with the
/// characters seen so far. Without such a font that text is drawn with the bundled one.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int BaseSize = 48;
    private readonly HashSet<int> fallbackCodepoints = new();
    private readonly Dictionary<string, bool> checkedTexts = new(StringComparer.Ordinal);
    private string? fallbackPath;
    private bool fallbackSearched;
    private bool fallbackDirty;
    private Font fallback;

    public FontLibrary(string fontPath)
    {
        if (File.Exists(fontPath))
        {
            var codepoints = PrimaryCodepoints();
            // Raylib warns about every tall glyph (Arabic marks); those are drawn fine.
            Rl.SetTraceLogLevel(TraceLogLevel.Error);
            Primary = Rl.LoadFontEx(fontPath, BaseSize, codepoints, codepoints.Length);
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
            Rl.SetTextureFilter(Primary.Texture, TextureFilter.Bilinear);
        }
        else
        {
            Log.Warning($"Font not found at '{fontPath}'; using the built-in bitmap font.");
            Primary = Rl.GetFontDefault();
        }
    }

    public Font Primary { get; }

    /// <summary>
    /// The font to draw the text with: the bundled one unless the text needs a script it lacks; false when
    /// no font on this machine can show it (the text is then not drawn).
    /// </summary>
    public bool TryGetFont(string text, out Font font)
    {
        if (!checkedTexts.TryGetValue(text, out var needsFallback))
        {
            needsFallback = NoteFallbackCharacters(text);
            if (checkedTexts.Count > 2048) checkedTexts.Clear();
            checkedTexts[text] = needsFallback;
        }
        font = Primary;
        if (!needsFallback) return true;
        if (fallbackDirty) ReloadFallback();
        font = fallback;
        return fallback.Texture.Id != 0;
    }

    private bool NoteFallbackCharacters(string text)
    {
        var needs = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!NeedsFallback(rune.Value)) continue;
            needs = true;
            if (fallbackCodepoints.Add(rune.Value)) fallbackDirty = true;
        }
        return needs;
    }

    /// <summary>Scripts the bundled font does not cover.</summary>
    public static bool NeedsFallback(int c) =>
        c is >= 0x0E00 and <= 0x0E7F // Thai
            or >= 0x1100 and <= 0x11FF // Hangul jamo
            or >= 0x2E80 and <= 0x9FFF // CJK radicals, kana, ideographs
            or >= 0xAC00 and <= 0xD7AF // Hangul syllables
            or >= 0xF900 and <= 0xFAFF // CJK compatibility
            or >= 0xFF00 and <= 0xFFEF; // full-width forms

    private void ReloadFallback()
    {
        fallbackDirty = false;
        if (!fallbackSearched)
        {
            fallbackSearched = true;
            fallbackPath = FindSystemFont();
            if (fallbackPath is null) Log.Warning("No system font for Chinese, Japanese, Korean or Thai text was found; such text is skipped.");
        }
        if (fallbackPath is null) return;
        if (fallback.Texture.Id != 0) Rl.UnloadFont(fallback);
        var codepoints = new List<int>(PrimaryCodepoints());
        codepoints.AddRange(fallbackCodepoints);
        var array = codepoints.ToArray();
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        fallback = Rl.LoadFontEx(fallbackPath, BaseSize, array, array.Length);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetTextureFilter(fallback.Texture, TextureFilter.Bilinear);
    }

    private static string? FindSystemFont()
    {
        foreach (var lang in (string[])["zh-cn", "ja", "ko", "th"])
        {
            var path = FcMatch(lang);
            if (path is not null && File.Exists(path) && !path.Contains("DejaVu", StringComparison.OrdinalIgnoreCase)) return path;
        }
        return null;
    }

    private static string? FcMatch(string lang)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(":lang=" + lang);
            using var p = Process.Start(start);
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            return output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    private static int[] PrimaryCodepoints()
    {
        var list = new List<int>();
        void Range(int from, int to)
        {
            for (var c = from; c <= to; c++) list.Add(c);
        }
        Range(0x20, 0x7E); // basic Latin and digits
        Range(0xA0, 0x17F); // Latin-1 and Latin Extended-A
        Range(0x180, 0x24F); // Latin Extended-B (Vietnamese horned letters, Romanian commas)
        Range(0x1E00, 0x1EFF); // Latin Extended Additional (Vietnamese tone marks)
        Range(0x370, 0x3FF); // Greek
        Range(0x400, 0x4FF); // Cyrillic
        Range(0x600, 0x6FF); // Arabic
        Range(0x2010, 0x2027); // dashes, quotes, ellipsis
        Range(0x20AC, 0x20AC); // euro sign
        Range(0xFE70, 0xFEFF); // Arabic presentation forms B
        return list.ToArray();
    }

    public void Dispose()
    {
        if (fallback.Texture.Id != 0) Rl.UnloadFont(fallback);
        if (Primary.Texture.Id != 0 && Primary.Texture.Id != Rl.GetFontDefault().Texture.Id) Rl.UnloadFont(Primary);
    }
}
