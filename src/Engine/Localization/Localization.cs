using System.Reflection;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Localization;

/// <summary>
/// The localisation table of the current runtime and its current language: what the game asks for every text it
/// shows. Each runtime has its own; asking where no runtime runs is a mistake and says so.
/// </summary>
public static class Localization
{
    public const string DefaultLanguage = LocalizationTable.FallbackLanguage;
    public const string DefaultResourceName = "Localization";

    // A static facade with no object of its own: it reads the runtime running this flow.
#pragma warning disable RS0030
    private static Holder Current => EngineRuntime.Current.State<Holder>();
#pragma warning restore RS0030

    public static LocalizationTable Table => Current.Table;

    public static string CurrentLanguage => Current.Language;

    /// <summary>Raised after the current language has changed to a different one.</summary>
    public static event Action? LanguageChanged
    {
        add => Current.LanguageChanged += value;
        remove => Current.LanguageChanged -= value;
    }

    /// <summary>Whether the current language reads right to left (only Arabic among the game's languages).</summary>
    public static bool IsRightToLeft => TextDirection.IsRightToLeft(CurrentLanguage);

    /// <summary>
    /// Makes <paramref name="language"/> current. A name the table does not have is refused with a warning, so a
    /// stale stored setting cannot leave the game without texts.
    /// </summary>
    public static bool SetLanguage(string language)
    {
        var current = Current;
        if (string.IsNullOrEmpty(language) || !current.Table.HasLanguage(language))
        {
            Log.Warning($"Language \"{language}\" is not in the localisation table; staying with {current.Language}.");
            return false;
        }
        if (string.Equals(language, current.Language, StringComparison.Ordinal)) return true;
        current.Language = language;
        current.LanguageChanged?.Invoke();
        return true;
    }

    /// <summary>The text of <paramref name="key"/> in the current language; a missing key shows as itself.</summary>
    public static string Get(string key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        var current = Current;
        if (current.Table.TryGet(key, current.Language, out var text)) return text;
        // Checked before any text is built, so a label that shows a missing key every frame allocates nothing.
        if (current.MissingReported.Add(key)) Log.Warning($"Localisation key \"{key}\" is missing.");
        return key;
    }

    /// <summary>Replaces the table. The current language stays; texts of a language the table lacks fall back to English.</summary>
    public static void Load(LocalizationTable newTable)
    {
        ArgumentNullException.ThrowIfNull(newTable);
        Current.Table = newTable;
    }

    /// <summary>
    /// Loads the table from the embedded CSV resource called <paramref name="resourceName"/> (or
    /// "…<paramref name="resourceName"/>.csv"). When it is missing or unreadable the table is left empty and one
    /// error is logged; nothing throws, so the game still starts and shows its keys.
    /// </summary>
    public static bool LoadFromResource(Assembly assembly, string resourceName = DefaultResourceName)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var found = FindResource(assembly, resourceName);
        if (found is null)
        {
            Log.Error($"Localisation resource \"{resourceName}\" was not found in {assembly.GetName().Name}; texts show as their keys.");
            Load(LocalizationTable.Empty);
            return false;
        }
        try
        {
            using var stream = assembly.GetManifestResourceStream(found)
                ?? throw new IOException("the resource stream could not be opened");
            using var reader = new StreamReader(stream, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            Load(LocalizationTable.Parse(reader.ReadToEnd()));
            return true;
        }
        catch (Exception e) when (e is IOException or FormatException or InvalidDataException or ArgumentException)
        {
            Log.Error($"Localisation resource \"{found}\" could not be read ({e.Message}); texts show as their keys.");
            Load(LocalizationTable.Empty);
            return false;
        }
    }

    /// <summary>Back to the start of a run: empty table, English. Listeners stay subscribed.</summary>
    public static void Reset()
    {
        var current = Current;
        current.MissingReported.Clear();
        current.Table = LocalizationTable.Empty;
        current.Language = DefaultLanguage;
    }

    private static string? FindResource(Assembly assembly, string resourceName)
    {
        var withExtension = resourceName + ".csv";
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (name == resourceName || name == withExtension) return name;
            // Embedded resources are named after their folder path, joined by dots.
            if (name.EndsWith("." + withExtension, StringComparison.Ordinal)) return name;
        }
        return null;
    }

    private sealed class Holder
    {
        public readonly HashSet<string> MissingReported = new(StringComparer.Ordinal);
        public LocalizationTable Table = LocalizationTable.Empty;
        public string Language = DefaultLanguage;
        public Action? LanguageChanged;
    }
}
