namespace Greasepaint.Engine.Storage;

// Stand-in (in memory) with the storage API so game code builds; the storage work replaces this file.
public sealed class PreferenceStore(string filePath)
{
    private readonly Dictionary<string, object> map = new(StringComparer.Ordinal);

    public string FilePath { get; } = Path.GetFullPath(filePath);

    public bool HasKey(string key) => map.ContainsKey(key);

    public int GetInt(string key) => map.TryGetValue(key, out var v) && v is int i ? i : 0;

    public float GetFloat(string key) => map.TryGetValue(key, out var v) && v is float f ? f : 0f;

    public string GetString(string key) => map.TryGetValue(key, out var v) && v is string s ? s : "";

    public void SetInt(string key, int value) => map[key] = value;

    public void SetFloat(string key, float value) => map[key] = value;

    public void SetString(string key, string value) => map[key] = value;
}
