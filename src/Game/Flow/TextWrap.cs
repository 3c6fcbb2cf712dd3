using System.Text;

namespace Greasepaint.Game.Flow;

/// <summary>
/// Breaks a text into lines of at most a number of columns, for labels that do not wrap by themselves. Lines break
/// at spaces, and also between the characters of Chinese, Japanese and Korean, which need no spaces (never before
/// a closing mark such as "。" or after an opening one such as "「"). Those characters take two columns, as they
/// are about twice as wide as a Latin letter; marks drawn over a letter (Thai vowels and tones, Arabic vowels,
/// accents) take none.
/// </summary>
public static class TextWrap
{
    public static string Wrap(string text, int columns)
    {
        if (columns <= 0 || Width(text) <= columns) return text;
        var result = new StringBuilder(text.Length + 8);
        var line = new StringBuilder();
        foreach (var paragraph in text.Split('\n'))
        {
            if (result.Length > 0) result.Append('\n');
            line.Clear();
            var width = 0;
            var lastBreak = -1;
            foreach (var c in paragraph)
            {
                if (c == ' ')
                {
                    if (line.Length == 0 || line[^1] == ' ') continue;
                    lastBreak = line.Length;
                    line.Append(' ');
                    width++;
                    continue;
                }
                if (line.Length > 0 && line[^1] != ' ' && (IsWide(c) || IsWide(line[^1])) && !NoBreakBefore(c) && !NoBreakAfter(line[^1]))
                    lastBreak = line.Length;
                line.Append(c);
                width += Width(c);
                if (width <= columns || lastBreak <= 0) continue;
                result.Append(line.ToString(0, lastBreak).TrimEnd(' ')).Append('\n');
                var rest = line.ToString(lastBreak, line.Length - lastBreak).TrimStart(' ');
                line.Clear().Append(rest);
                width = Width(rest);
                lastBreak = -1;
            }
            result.Append(line.ToString().TrimEnd(' '));
        }
        return result.ToString();
    }

    /// <summary>The columns a text takes on one line.</summary>
    public static int Width(string text)
    {
        var width = 0;
        foreach (var c in text) width += Width(c);
        return width;
    }

    private static int Width(char c) => IsWide(c) ? 2 : IsMark(c) ? 0 : 1;

    private static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u115F' // Hangul leading jamo
            or >= '\u2E80' and <= '\uA4CF' // CJK punctuation, kana, ideographs
            or >= '\uAC00' and <= '\uD7A3' // Hangul syllables
            or >= '\uF900' and <= '\uFAFF' // CJK compatibility ideographs
            or >= '\uFF00' and <= '\uFF60' // full-width forms
            or >= '\uFFE0' and <= '\uFFE6';

    private static bool IsMark(char c) =>
        c is >= '\u0300' and <= '\u036F' // combining accents
            or >= '\u064B' and <= '\u065F' or '\u0670' // Arabic vowel marks
            or '\u0E31' or >= '\u0E34' and <= '\u0E3A' or >= '\u0E47' and <= '\u0E4E' // Thai vowels and tones above and below
            or >= '\u200B' and <= '\u200F';

    private static bool NoBreakBefore(char c) => "、。，．,.！？!?：；:;）」』】〕》〉…ーぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々".IndexOf(c) >= 0;

    private static bool NoBreakAfter(char c) => "（「『【〔《〈(".IndexOf(c) >= 0;
}
