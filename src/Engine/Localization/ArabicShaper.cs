using System.Text;

namespace Greasepaint.Engine.Localization;

/// <summary>
/// Prepares Arabic text for a renderer that draws characters left to right one by one: letters take their
/// joined presentation forms, lam-alef becomes one ligature, vowel marks stay after their letter, Western digits
/// may become Arabic-Indic digits, and each line is put into visual order (Latin words and numbers keep their
/// own reading order inside it). Text without Arabic comes back unchanged, apart from the digits.
/// </summary>
public static class ArabicShaper
{
    public static string Shape(string text, bool hinduDigits = true)
    {
        if (string.IsNullOrEmpty(text) || !NeedsShaping(text, hinduDigits)) return text ?? "";

        var result = new StringBuilder(text.Length);
        var buffer = new char[text.Length];
        int start = 0;
        while (true)
        {
            int newline = text.IndexOf('\n', start);
            int end = newline < 0 ? text.Length : newline;
            // A carriage return belongs to the line break, not to the line being reordered.
            int lineEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;

            int length = JoinLine(text.AsSpan(start, lineEnd - start), hinduDigits, buffer);
            BidiReorder.AppendVisual(buffer.AsSpan(0, length), result);
            result.Append(text, lineEnd, end - lineEnd);

            if (newline < 0) break;
            result.Append('\n');
            start = newline + 1;
        }
        return result.ToString();
    }

    private static bool NeedsShaping(string text, bool hinduDigits)
    {
        foreach (var c in text)
        {
            if (hinduDigits && c >= '0' && c <= '9') return true;
            if (BidiReorder.IsRightToLeft(c)) return true;
        }
        return false;
    }

    /// <summary>Writes the joined forms of <paramref name="line"/> in logical order; returns their count.</summary>
    private static int JoinLine(ReadOnlySpan<char> line, bool hinduDigits, Span<char> output)
    {
        int count = 0;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (hinduDigits && c >= '0' && c <= '9')
            {
                output[count++] = (char)('\u0660' + (c - '0'));
                continue;
            }

            var type = ArabicLetterForms.Joining(c);
            if (type is JoiningType.None or JoiningType.Transparent or JoiningType.Causing)
            {
                // Hamza joins nothing but still has its isolated presentation form.
                output[count++] = ArabicLetterForms.Shape(c, joinsBefore: false, joinsAfter: false);
                continue;
            }

            bool joinsBefore = JoinsToward(line, i);
            if (c == ArabicLetterForms.Lam)
            {
                int next = NextLetter(line, i);
                if (next < line.Length && ArabicLetterForms.TryLamAlef(line[next], joinsBefore, out char ligature))
                {
                    output[count++] = ligature;
                    // Marks on the lam ride on the ligature; those on the alef follow in the next steps.
                    for (int m = i + 1; m < next; m++) output[count++] = line[m];
                    i = next;
                    continue;
                }
            }

            bool joinsAfter = type == JoiningType.Dual && JoinsFrom(line, i);
            output[count++] = ArabicLetterForms.Shape(c, joinsBefore, joinsAfter);
        }
        return count;
    }

    /// <summary>Whether the letter before position <paramref name="i"/> reaches forward to join it.</summary>
    private static bool JoinsToward(ReadOnlySpan<char> line, int i)
    {
        for (int k = i - 1; k >= 0; k--)
        {
            var type = ArabicLetterForms.Joining(line[k]);
            if (type == JoiningType.Transparent) continue;
            return type is JoiningType.Dual or JoiningType.Causing;
        }
        return false;
    }

    /// <summary>Whether the letter after position <paramref name="i"/> accepts a join from it.</summary>
    private static bool JoinsFrom(ReadOnlySpan<char> line, int i)
    {
        int k = NextLetter(line, i);
        if (k >= line.Length) return false;
        return ArabicLetterForms.Joining(line[k]) is JoiningType.Right or JoiningType.Dual or JoiningType.Causing;
    }

    private static int NextLetter(ReadOnlySpan<char> line, int i)
    {
        int k = i + 1;
        while (k < line.Length && ArabicLetterForms.Joining(line[k]) == JoiningType.Transparent) k++;
        return k;
    }
}
