using System.Globalization;
using System.Text;

namespace Greasepaint.Engine.Localization;

/// <summary>
/// Puts one line of right-to-left text into the order a left-to-right renderer draws it. A reduced form of the
/// Unicode bidirectional algorithm for a right-to-left line without embeddings: Arabic reads right to left, Latin
/// words and numbers keep their own order, spaces and punctuation take the direction around them, brackets in
/// right-to-left stretches are mirrored. A base letter and the marks after it move as one unit, so marks keep
/// following their letter.
/// </summary>
internal static class BidiReorder
{
    private enum BidiClass : byte { L, R, AL, EN, AN, ES, ET, CS, NSM, WS, ON }

    public static bool IsRightToLeft(char c) =>
        (c >= '\u0590' && c <= '\u08FF') || (c >= '\uFB1D' && c <= '\uFDFF') || (c >= '\uFE70' && c <= '\uFEFE');

    /// <summary>Appends <paramref name="line"/> in visual order; lines without right-to-left letters as they are.</summary>
    public static void AppendVisual(ReadOnlySpan<char> line, StringBuilder output)
    {
        bool anyRightToLeft = false;
        foreach (var c in line)
        {
            var cls = Classify(c);
            if (cls is BidiClass.R or BidiClass.AL) { anyRightToLeft = true; break; }
        }
        if (!anyRightToLeft)
        {
            output.Append(line);
            return;
        }

        // Units: a base character with its low surrogate and the combining marks that follow it.
        int unitCount = 0;
        var unitStart = new int[line.Length + 1];
        for (int i = 0; i < line.Length;)
        {
            unitStart[unitCount++] = i;
            i++;
            if (i < line.Length && char.IsLowSurrogate(line[i]) && char.IsHighSurrogate(line[i - 1])) i++;
            while (i < line.Length && Classify(line[i]) == BidiClass.NSM) i++;
        }
        unitStart[unitCount] = line.Length;

        var classes = new BidiClass[unitCount];
        for (int u = 0; u < unitCount; u++) classes[u] = Classify(line[unitStart[u]]);

        ResolveWeak(classes);
        ResolveNeutral(classes);

        // The line is right to left (level 1); left-to-right letters and numbers sit one level above it.
        var levels = new byte[unitCount];
        for (int u = 0; u < unitCount; u++) levels[u] = classes[u] == BidiClass.R ? (byte)1 : (byte)2;

        var order = new int[unitCount];
        for (int u = 0; u < unitCount; u++) order[u] = u;
        // Reverse every stretch at level 2, then the whole line (everything is at level 1 or above).
        for (int a = 0; a < unitCount;)
        {
            if (levels[order[a]] < 2) { a++; continue; }
            int b = a;
            while (b < unitCount && levels[order[b]] >= 2) b++;
            Array.Reverse(order, a, b - a);
            a = b;
        }
        Array.Reverse(order);

        foreach (int u in order)
        {
            int from = unitStart[u];
            int to = unitStart[u + 1];
            output.Append(levels[u] == 1 ? Mirror(line[from]) : line[from]);
            output.Append(line.Slice(from + 1, to - from - 1));
        }
    }

    private static void ResolveWeak(BidiClass[] classes)
    {
        int n = classes.Length;
        // European digits after Arabic letters count as Arabic numbers.
        var lastStrong = BidiClass.R;
        for (int i = 0; i < n; i++)
        {
            var c = classes[i];
            if (c is BidiClass.L or BidiClass.R or BidiClass.AL) lastStrong = c;
            else if (c == BidiClass.EN && lastStrong == BidiClass.AL) classes[i] = BidiClass.AN;
        }
        for (int i = 0; i < n; i++)
            if (classes[i] == BidiClass.AL) classes[i] = BidiClass.R;

        // One separator between two numbers of a kind belongs to the number ("1,000", "12.5", "10:30").
        for (int i = 1; i < n - 1; i++)
        {
            var before = classes[i - 1];
            var after = classes[i + 1];
            if (before != after) continue;
            if (classes[i] == BidiClass.ES && before == BidiClass.EN) classes[i] = BidiClass.EN;
            else if (classes[i] == BidiClass.CS && before is BidiClass.EN or BidiClass.AN) classes[i] = before;
        }

        // Terminators next to a European number join it ("50%", "$20").
        for (int i = 0; i < n;)
        {
            if (classes[i] != BidiClass.ET) { i++; continue; }
            int end = i;
            while (end < n && classes[end] == BidiClass.ET) end++;
            bool touchesNumber = (i > 0 && classes[i - 1] == BidiClass.EN) || (end < n && classes[end] == BidiClass.EN);
            for (int k = i; k < end; k++) classes[k] = touchesNumber ? BidiClass.EN : BidiClass.ON;
            i = end;
        }
        for (int i = 0; i < n; i++)
            if (classes[i] is BidiClass.ES or BidiClass.CS or BidiClass.NSM) classes[i] = BidiClass.ON;

        // European numbers inside Latin text read as part of it.
        lastStrong = BidiClass.R;
        for (int i = 0; i < n; i++)
        {
            var c = classes[i];
            if (c is BidiClass.L or BidiClass.R) lastStrong = c;
            else if (c == BidiClass.EN && lastStrong == BidiClass.L) classes[i] = BidiClass.L;
        }
    }

    /// <summary>Spaces and punctuation take the direction of both neighbours when they agree, else the line's.</summary>
    private static void ResolveNeutral(BidiClass[] classes)
    {
        int n = classes.Length;
        for (int i = 0; i < n;)
        {
            if (classes[i] is not (BidiClass.WS or BidiClass.ON)) { i++; continue; }
            int end = i;
            while (end < n && classes[end] is BidiClass.WS or BidiClass.ON) end++;
            var before = i == 0 ? BidiClass.R : Direction(classes[i - 1]);
            var after = end == n ? BidiClass.R : Direction(classes[end]);
            var resolved = before == after ? before : BidiClass.R;
            for (int k = i; k < end; k++) classes[k] = resolved;
            i = end;
        }
    }

    private static BidiClass Direction(BidiClass c) => c == BidiClass.L ? BidiClass.L : BidiClass.R;

    private static BidiClass Classify(char c)
    {
        if (c >= '0' && c <= '9') return BidiClass.EN;
        if (c >= '\u06F0' && c <= '\u06F9') return BidiClass.EN;
        if ((c >= '\u0660' && c <= '\u0669') || c == '\u066B' || c == '\u066C') return BidiClass.AN;
        if (ArabicLetterForms.IsMark(c)) return BidiClass.NSM;
        switch (c)
        {
            case ' ': case '\t': return BidiClass.WS;
            case ',': case '.': case ':': case '/': case '\u00A0': case '\u060C': return BidiClass.CS;
            case '+': case '-': return BidiClass.ES;
            case '#': case '$': case '%': case '\u00B0': case '\u066A': return BidiClass.ET;
        }
        if (c >= '\u0590' && c <= '\u05FF') return BidiClass.R;
        if (IsRightToLeft(c)) return BidiClass.AL;
        if (char.IsSurrogate(c)) return BidiClass.ON;
        var category = char.GetUnicodeCategory(c);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) return BidiClass.NSM;
        return char.IsLetter(c) || category == UnicodeCategory.SpacingCombiningMark ? BidiClass.L : BidiClass.ON;
    }

    /// <summary>Brackets drawn in a right-to-left stretch face the other way.</summary>
    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '\u00AB' => '\u00BB',
        '\u00BB' => '\u00AB',
        _ => c,
    };
}
