namespace Greasepaint.Game.Settings;

/// <summary>The table's languages, each with its name written in itself, and the table language of a system language.</summary>
public static class GameLanguages
{
    /// <summary>Table name and own name, in the table's column order.</summary>
    public static readonly (string Table, string OwnName)[] All =
    [
        ("English", "English"),
        ("Arabic", "العربية"),
        ("Bulgarian", "Български"),
        ("Chinese", "中文"),
        ("Dutch", "Nederlands"),
        ("French", "Français"),
        ("German", "Deutsch"),
        ("Hungarian", "Magyar"),
        ("Indonesian", "Bahasa Indonesia"),
        ("Italian", "Italiano"),
        ("Japanese", "日本語"),
        ("Korean", "한국어"),
        ("Polish", "Polski"),
        ("Portuguese", "Português"),
        ("Romanian", "Română"),
        ("Russian", "Русский"),
        ("Spanish", "Español"),
        ("Swedish", "Svenska"),
        ("Thailand", "ไทย"),
        ("Turkish", "Türkçe"),
        ("Vietnamese", "Tiếng Việt"),
    ];

    /// <summary>The table language for a system language name; Thai is "Thailand", anything unknown English.</summary>
    public static string ForSystemLanguage(string system) => system switch
    {
        "Thai" => "Thailand",
        "Arabic" or "Bulgarian" or "Chinese" or "Dutch" or "English" or "French" or "German" or "Hungarian"
            or "Indonesian" or "Italian" or "Japanese" or "Korean" or "Polish" or "Portuguese" or "Romanian"
            or "Russian" or "Spanish" or "Swedish" or "Turkish" or "Vietnamese" => system,
        _ => "English",
    };
}
