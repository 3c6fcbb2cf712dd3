namespace Greasepaint.Engine.Storage;

// Stand-in (in memory) with the storage API so game code builds; the storage work replaces this file.
public sealed class SaveStore(string filePath)
{
    private readonly Dictionary<string, object> map = new(StringComparer.Ordinal);
    private bool exists;

    public string FilePath { get; } = Path.GetFullPath(filePath);

    public void Save<T>(string key, T value)
    {
        map[key] = value!;
        exists = true;
    }

    public T Load<T>(string key) => TryLoad<T>(key, out var value) ? value : throw new InvalidOperationException($"Nothing is saved under '{key}'.");

    public bool TryLoad<T>(string key, out T value)
    {
        if (map.TryGetValue(key, out var stored) && stored is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    public bool KeyExists(string key) => map.ContainsKey(key);

    public bool FileExists() => exists;

    public void DeleteFile()
    {
        map.Clear();
        exists = false;
    }
}
