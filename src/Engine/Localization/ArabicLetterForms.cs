namespace Greasepaint.Engine.Localization;

/// <summary>How an Arabic character takes part in joining with its neighbours.</summary>
internal enum JoiningType : byte
{
    /// <summary>Joins neither side (hamza, Latin, spaces...).</summary>
    None,
    /// <summary>Joins only the letter before it (alef, dal, reh, waw...).</summary>
    Right,
    /// <summary>Joins both sides.</summary>
    Dual,
    /// <summary>Makes its neighbours join without changing itself (tatweel, zero-width joiner).</summary>
    Causing,
    /// <summary>Skipped when joining (vowel marks).</summary>
    Transparent,
}

/// <summary>
/// The presentation forms of the basic Arabic letters U+0621..U+064A, from the Arabic Presentation Forms-B block.
/// </summary>
internal static class ArabicLetterForms
{
    public const char Lam = '\u0644';
    private const char First = '\u0621';
    private const char Last = '\u064A';

    // Per letter from U+0621: isolated, final, initial, medial. A zero initial means the letter only joins to the
    // right; a zero final means it joins to nothing. Rows of zeros are code points without presentation forms.
    private static ReadOnlySpan<ushort> Forms =>
    [
        0xFE80, 0, 0, 0,                  // 0621 hamza
        0xFE81, 0xFE82, 0, 0,             // 0622 alef with madda above
        0xFE83, 0xFE84, 0, 0,             // 0623 alef with hamza above
        0xFE85, 0xFE86, 0, 0,             // 0624 waw with hamza above
        0xFE87, 0xFE88, 0, 0,             // 0625 alef with hamza below
        0xFE89, 0xFE8A, 0xFE8B, 0xFE8C,   // 0626 yeh with hamza above
        0xFE8D, 0xFE8E, 0, 0,             // 0627 alef
        0xFE8F, 0xFE90, 0xFE91, 0xFE92,   // 0628 beh
        0xFE93, 0xFE94, 0, 0,             // 0629 teh marbuta
        0xFE95, 0xFE96, 0xFE97, 0xFE98,   // 062A teh
        0xFE99, 0xFE9A, 0xFE9B, 0xFE9C,   // 062B theh
        0xFE9D, 0xFE9E, 0xFE9F, 0xFEA0,   // 062C jeem
        0xFEA1, 0xFEA2, 0xFEA3, 0xFEA4,   // 062D hah
        0xFEA5, 0xFEA6, 0xFEA7, 0xFEA8,   // 062E khah
        0xFEA9, 0xFEAA, 0, 0,             // 062F dal
        0xFEAB, 0xFEAC, 0, 0,             // 0630 thal
        0xFEAD, 0xFEAE, 0, 0,             // 0631 reh
        0xFEAF, 0xFEB0, 0, 0,             // 0632 zain
        0xFEB1, 0xFEB2, 0xFEB3, 0xFEB4,   // 0633 seen
        0xFEB5, 0xFEB6, 0xFEB7, 0xFEB8,   // 0634 sheen
        0xFEB9, 0xFEBA, 0xFEBB, 0xFEBC,   // 0635 sad
        0xFEBD, 0xFEBE, 0xFEBF, 0xFEC0,   // 0636 dad
        0xFEC1, 0xFEC2, 0xFEC3, 0xFEC4,   // 0637 tah
        0xFEC5, 0xFEC6, 0xFEC7, 0xFEC8,   // 0638 zah
        0xFEC9, 0xFECA, 0xFECB, 0xFECC,   // 0639 ain
        0xFECD, 0xFECE, 0xFECF, 0xFED0,   // 063A ghain
        0, 0, 0, 0,                       // 063B
        0, 0, 0, 0,                       // 063C
        0, 0, 0, 0,                       // 063D
        0, 0, 0, 0,                       // 063E
        0, 0, 0, 0,                       // 063F
        0, 0, 0, 0,                       // 0640 tatweel (join causing, drawn as itself)
        0xFED1, 0xFED2, 0xFED3, 0xFED4,   // 0641 feh
        0xFED5, 0xFED6, 0xFED7, 0xFED8,   // 0642 qaf
        0xFED9, 0xFEDA, 0xFEDB, 0xFEDC,   // 0643 kaf
        0xFEDD, 0xFEDE, 0xFEDF, 0xFEE0,   // 0644 lam
        0xFEE1, 0xFEE2, 0xFEE3, 0xFEE4,   // 0645 meem
        0xFEE5, 0xFEE6, 0xFEE7, 0xFEE8,   // 0646 noon
        0xFEE9, 0xFEEA, 0xFEEB, 0xFEEC,   // 0647 heh
        0xFEED, 0xFEEE, 0, 0,             // 0648 waw
        0xFEEF, 0xFEF0, 0, 0,             // 0649 alef maksura (Forms-B has no joining-left forms)
        0xFEF1, 0xFEF2, 0xFEF3, 0xFEF4,   // 064A yeh
    ];

    public static JoiningType Joining(char c)
    {
        if (c >= First && c <= Last)
        {
            if (c == '\u0640') return JoiningType.Causing;
            int row = (c - First) * 4;
            if (Forms[row + 2] != 0) return JoiningType.Dual;
            if (Forms[row + 1] != 0) return JoiningType.Right;
            return JoiningType.None;
        }
        if (IsMark(c)) return JoiningType.Transparent;
        if (c == '\u200D') return JoiningType.Causing;
        return JoiningType.None;
    }

    /// <summary>Vowel marks and other combining marks of the Arabic block; they ride on the letter before them.</summary>
    public static bool IsMark(char c) => (c >= '\u064B' && c <= '\u065F') || c == '\u0670';

    /// <summary>The form of <paramref name="c"/> for the given joins; the letter itself when it has no such form.</summary>
    public static char Shape(char c, bool joinsBefore, bool joinsAfter)
    {
        if (c < First || c > Last) return c;
        int row = (c - First) * 4;
        int column = (joinsBefore, joinsAfter) switch
        {
            (true, true) => 3,
            (false, true) => 2,
            (true, false) => 1,
            _ => 0,
        };
        var form = Forms[row + column];
        return form == 0 ? c : (char)form;
    }

    /// <summary>The lam-alef ligature for lam followed by <paramref name="alef"/>, or false when it is no alef.</summary>
    public static bool TryLamAlef(char alef, bool joinsBefore, out char ligature)
    {
        // Isolated forms; the final form is the next code point.
        int isolated = alef switch
        {
            '\u0622' => 0xFEF5,
            '\u0623' => 0xFEF7,
            '\u0625' => 0xFEF9,
            '\u0627' => 0xFEFB,
            _ => 0,
        };
        ligature = isolated == 0 ? '\0' : (char)(joinsBefore ? isolated + 1 : isolated);
        return isolated != 0;
    }
}
