using System.Globalization;
using Greasepaint.Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Greasepaint.Engine.Raylib.Text;

/// <summary>
/// The fonts the window draws with: the bundled one (Latin, Cyrillic, Greek, Arabic with its presentation forms)
/// and, for the scripts it lacks (Chinese, Japanese, Korean, Thai), the system fonts the <see cref="FontChooser"/>
/// picks, each loaded with the characters seen so far (and again when new ones appear). Text no font on this
/// machine can show is not drawn.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int BaseSize = 48;
    private const int MaxRemembered = 2048;
    private readonly Dictionary<string, int> faceOfText = new(StringComparer.Ordinal);
    private readonly List<Font> loaded = new();

    public FontLibrary(string fontPath)
    {
        Chooser = new FontChooser(fontPath);
        if (File.Exists(fontPath))
        {
            var codepoints = FontChooser.PrimaryCodepoints();
            // Raylib warns about every tall glyph (Arabic marks); those are drawn fine.
            Rl.SetTraceLogLevel(TraceLogLevel.Error);
            Primary = Rl.LoadFontEx(fontPath, BaseSize, codepoints, codepoints.Length);
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
            Rl.SetTextureFilter(Primary.Texture, TextureFilter.Bilinear);
            KeepMarksOverTheirLetter(Primary);
        }
        else
        {
            Log.Warning($"Font not found at '{fontPath}'; using the built-in bitmap font.");
            Primary = Rl.GetFontDefault();
        }
    }

    public Font Primary { get; }

    public FontChooser Chooser { get; }

    /// <summary>
    /// Notes the texts about to be shown (every text of a language, when it becomes current), so that their
    /// characters are in the atlases at once rather than one rebuild per new text, and logs the characters no
    /// font here can draw.
    /// </summary>
    public void Prepare(string language, IEnumerable<string> texts)
    {
        Chooser.Language = language;
        faceOfText.Clear();
        var missing = new List<int>();
        foreach (var text in texts) Chooser.MissingCodepoints(text, missing);
        if (missing.Count > 0)
        {
            var shown = new List<string>();
            foreach (var c in missing) shown.Add($"U+{c:X4}");
            Log.Warning($"The fonts lack {missing.Count} characters of {language}: {string.Join(" ", shown)}");
        }
    }

    /// <summary>
    /// The font to draw the text with: the bundled one unless the text needs a script it lacks; false when
    /// no font on this machine can show it (the text is then not drawn).
    /// </summary>
    public bool TryGetFont(string text, out Font font)
    {
        if (!faceOfText.TryGetValue(text, out var face))
        {
            face = Chooser.FaceFor(text);
            if (faceOfText.Count > MaxRemembered) faceOfText.Clear();
            faceOfText[text] = face;
        }
        font = Primary;
        if (face == FontChooser.Primary) return true;
        if (face == FontChooser.None) return false;
        font = Fallback(face);
        return font.Texture.Id != 0;
    }

    private Font Fallback(int index)
    {
        while (loaded.Count <= index) loaded.Add(default);
        var face = Chooser.Faces[index];
        if (!face.Changed) return loaded[index];
        if (loaded[index].Texture.Id != 0) Rl.UnloadFont(loaded[index]);
        var codepoints = face.TakeCodepoints();
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        // From memory with a ".ttf" type: the loader reads neither .ttc collections nor faces past the first.
        var font = Rl.LoadFontFromMemory(".ttf", face.Face.Bytes, BaseSize, codepoints, codepoints.Length);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        if (font.Texture.Id == 0 || font.Texture.Id == Rl.GetFontDefault().Texture.Id)
        {
            Log.Warning($"The system font '{face.Path}' could not be loaded; its text is not drawn.");
            font = default;
        }
        else
        {
            Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            KeepMarksOverTheirLetter(font);
        }
        loaded[index] = font;
        return font;
    }

    /// <summary>
    /// Marks drawn over or under a letter (Thai vowels and tones, Arabic vowels, accents) have no advance of their
    /// own, and raylib moves on by a glyph's width when its advance is zero, which leaves a gap after every mark.
    /// The smallest advance keeps the pen where it is, so the mark sits on its letter as the font places it.
    /// </summary>
    private static unsafe void KeepMarksOverTheirLetter(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            ref var glyph = ref font.Glyphs[i];
            if (glyph.AdvanceX == 0 && CharUnicodeInfo.GetUnicodeCategory(glyph.Value) == UnicodeCategory.NonSpacingMark)
                glyph.AdvanceX = 1;
        }
    }

    public void Dispose()
    {
        foreach (var font in loaded)
            if (font.Texture.Id != 0) Rl.UnloadFont(font);
        loaded.Clear();
        if (Primary.Texture.Id != 0 && Primary.Texture.Id != Rl.GetFontDefault().Texture.Id) Rl.UnloadFont(Primary);
    }
}
