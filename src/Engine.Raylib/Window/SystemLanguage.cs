/*
 * Maps a locale name to an English language name through a fixed table, falling back to English;
 * RaylibPlatform reads it once, at construction.
 */
namespace Greasepaint.Engine.Raylib.Window;

/// <summary>The desktop's language from the LANG setting ("ar_EG.UTF-8"), as an English name.</summary>
public static class SystemLanguage
{
    public static string FromEnvironment() => FromLocale(Environment.GetEnvironmentVariable("LANG"));

    public static string FromLocale(string? locale)
    {
        // An unset LANG arrives here as null.
        if (string.IsNullOrEmpty(locale)) return "English";
        // The cut is at the first separator: "pt_BR.UTF-8" gives "pt", and a bare "de" stays
        // whole.
        var end = locale.IndexOfAny(['_', '.', '@', '-']);
        // Invariant, since Turkish casing would turn "ID" into "ıd", which matches no arm.
        var code = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
        // "C.UTF-8" becomes "c" and so yields English.
        return code switch
        {
            "ar" => "Arabic",
            "de" => "German",
            "es" => "Spanish",
            "fr" => "French",
            "it" => "Italian",
            "pt" => "Portuguese",
            "ru" => "Russian",
            "uk" => "Ukrainian",
            "tr" => "Turkish",
            "pl" => "Polish",
            "nl" => "Dutch",
            "el" => "Greek",
            "ja" => "Japanese",
            "ko" => "Korean",
            "zh" => "Chinese",
            "th" => "Thai",
            "hi" => "Hindi",
            "id" => "Indonesian",
            "fa" => "Persian",
            "he" => "Hebrew",
            "vi" => "Vietnamese",
            "sv" => "Swedish",
            _ => "English",
        };
    }
}
