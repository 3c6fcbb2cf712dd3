using Greasepaint.Engine.UI;

namespace Greasepaint.Engine.Localization;

/// <summary>
/// The right-to-left rule for labels: in Arabic the text is shaped and a middle-left label turns middle-right;
/// in any other language a middle-right label turns middle-left. Other alignments are left alone.
/// </summary>
public static class TextDirection
{
    public const string RightToLeftLanguage = "Arabic";

    public static bool IsRightToLeft(string? language) =>
        string.Equals(language, RightToLeftLanguage, StringComparison.Ordinal);

    public static TextAlignment Apply(string? language, TextAlignment alignment)
    {
        if (IsRightToLeft(language))
            return alignment == TextAlignment.MiddleLeft ? TextAlignment.MiddleRight : alignment;
        return alignment == TextAlignment.MiddleRight ? TextAlignment.MiddleLeft : alignment;
    }

    /// <summary>The alignment under the current language.</summary>
    public static TextAlignment Apply(TextAlignment alignment) => Apply(Localization.CurrentLanguage, alignment);

    /// <summary>The text as it should be drawn in <paramref name="language"/>: shaped for Arabic, else as it is.</summary>
    public static string ShapeText(string? language, string text) =>
        IsRightToLeft(language) ? ArabicShaper.Shape(text) : text;

    /// <summary>The text as it should be drawn in the current language.</summary>
    public static string ShapeText(string text) => ShapeText(Localization.CurrentLanguage, text);
}
