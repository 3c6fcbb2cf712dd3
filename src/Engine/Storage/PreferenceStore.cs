using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Engine.Storage;

/// <summary>
/// Device-wide settings and markers: a persistent map from key to an int, a float or a string. A key
/// holds the type it was last written with. Each set is written through to disk before it returns.
/// </summary>
public sealed class PreferenceStore
{
    private const string Format = "greasepaint-preferences";
    private const string Description = "Preferences file";
    private readonly TypedMapFile file;

    public PreferenceStore(string filePath)
        : this(filePath, StoreFileSystem.Real)
    {
    }

    internal PreferenceStore(string filePath, StoreFileSystem files)
    {
        file = new TypedMapFile(filePath, Format, Description, files);
    }

    public string FilePath => file.Path;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return file.Map.ContainsKey(key);
    }

    /// <summary>The stored int; 0 when absent, and 0 with a warning when the key holds another type.</summary>
    public int GetInt(string key) => Get(key, 0);

    /// <summary>The stored float; 0 when absent, and 0 with a warning when the key holds another type.</summary>
    public float GetFloat(string key) => Get(key, 0f);

    /// <summary>The stored string; empty when absent, and empty with a warning when the key holds another type.</summary>
    public string GetString(string key) => Get(key, "");

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    private T Get<T>(string key, T fallback)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!file.Map.TryGetValue(key, out var stored)) return fallback;
        if (stored is T value) return value;
        Log.Warning($"Preference '{key}' holds a value of type {StoredValue.KindName(stored)}, not {StoredValue.KindName<T>()}; using the default.");
        return fallback;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        file.Map[key] = value;
        file.Write();
    }
}
