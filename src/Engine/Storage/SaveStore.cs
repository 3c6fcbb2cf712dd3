using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Engine.Storage;

/// <summary>
/// The progress of the current game: one save file holding a flat map from key to a typed value (bool,
/// int, float, string, Vector3, List&lt;int&gt;). Every save is on disk when the call returns, so saves
/// made while the application is paused or closing survive the end of the process.
/// </summary>
public sealed class SaveStore
{
    private const string Format = "greasepaint-save";
    private const string Description = "Save file";
    private readonly TypedMapFile file;

    public SaveStore(string filePath)
        : this(filePath, StoreFileSystem.Real)
    {
    }

    internal SaveStore(string filePath, StoreFileSystem files)
    {
        file = new TypedMapFile(filePath, Format, Description, files);
    }

    public string FilePath => file.Path;

    /// <summary>
    /// Raised each time a write of the file has reached the disk, for whoever must know the moment: the save tests
    /// stop the game right there, as a kill would.
    /// </summary>
    public event Action? Written
    {
        add => file.Written += value;
        remove => file.Written -= value;
    }

    /// <summary>
    /// While set, saves change nothing, in memory or on disk: a game that has ended stays deleted until the next
    /// one begins, whatever is still saving on its way out.
    /// </summary>
    public bool WritesHeld { get; set; }

    /// <summary>Stores the value under the key, replacing any earlier value of any type; creates the file when absent.</summary>
    public void Save<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (WritesHeld) return;
        file.Map[key] = StoredValue.From(value);
        file.Write();
    }

    /// <summary>
    /// Saves made until the returned scope ends reach the disk in one write at its end: a change made of several
    /// keys (an item out of the inventory and its use on a door) is then on disk whole or not at all. Scopes nest;
    /// the outermost one writes.
    /// </summary>
    public SaveBatch Together()
    {
        file.BeginBatch();
        return new SaveBatch(file);
    }

    /// <summary>The value last saved under the key; throws when there is none or it was saved with another type.</summary>
    public T Load<T>(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!file.Map.TryGetValue(key, out var stored))
        {
            throw new SaveStoreException(file.Exists
                ? $"Nothing is saved under '{key}' in '{FilePath}'."
                : $"There is no save file '{FilePath}' to load '{key}' from.");
        }
        if (!StoredValue.TryGet<T>(stored, out var value))
        {
            throw new SaveStoreException(
                $"'{key}' holds a value of type {StoredValue.KindName(stored)}, not {StoredValue.KindName<T>()}.");
        }
        return value;
    }

    /// <summary>Like Load, but false when absent; a value of another type also gives false, with a warning, and counts as absent.</summary>
    public bool TryLoad<T>(string key, out T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!file.Map.TryGetValue(key, out var stored))
        {
            value = default!;
            return false;
        }
        if (StoredValue.TryGet(stored, out value)) return true;
        Log.Warning($"Save key '{key}' holds a value of type {StoredValue.KindName(stored)}, not {StoredValue.KindName<T>()}; treating it as absent.");
        return false;
    }

    /// <summary>Whether anything is saved under the key; false when there is no file.</summary>
    public bool KeyExists(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return file.Map.ContainsKey(key);
    }

    public bool FileExists() => file.Exists;

    /// <summary>
    /// Removes the file, its backup and every key; nothing happens when there is no file. A save of a newer version
    /// of the game is not removed by this (a lost game, say): only <see cref="StartOver"/> removes it.
    /// </summary>
    public void DeleteFile() => file.Delete();

    /// <summary>
    /// Whether the save file on disk was made by a newer version of the game. It is then kept untouched, and this
    /// run plays a fresh game in memory that is not saved over it until the player starts over.
    /// </summary>
    public bool IsFromNewerVersion => file.IsFromNewerVersion;

    /// <summary>The player chose to start over: every key and the file go, even a newer version's, and saving resumes.</summary>
    public void StartOver() => file.StartOver();
}
