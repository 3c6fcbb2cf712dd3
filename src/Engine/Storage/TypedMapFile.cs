using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Engine.Storage;

/// <summary>
/// A map of typed values kept in one durable file: read once when first needed, written whole on every
/// change. A damaged file is set aside and the backup is used when it is good; otherwise the map starts
/// empty. Nothing here throws for a bad or unwritable file: the problem is logged and the game goes on.
/// </summary>
internal sealed class TypedMapFile
{
    private readonly string format;
    private readonly string description;
    private Dictionary<string, object>? map;

    public TypedMapFile(string path, string format, string description)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        this.format = format;
        this.description = description;
    }

    public string Path { get; }

    public Dictionary<string, object> Map => map ??= Load();

    public bool Exists
    {
        get
        {
            _ = Map; // a damaged file is set aside (or restored) before anyone is told it exists
            return File.Exists(Path);
        }
    }

    /// <summary>Writes the whole map; returns once it is on disk, or logs why it could not be.</summary>
    public void Write()
    {
        try
        {
            DurableFile.Replace(Path, StoreFileFormat.Encode(format, Map));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{description} '{Path}' could not be written: {e.Message}");
        }
    }

    public void Delete()
    {
        map = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            DurableFile.Delete(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{description} '{Path}' could not be deleted: {e.Message}");
        }
    }

    private Dictionary<string, object> Load()
    {
        var empty = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!File.Exists(Path)) return empty;
        if (TryRead(Path, out var loaded, out var problem)) return loaded;
        if (problem is null) return empty; // could not even be opened; already logged
        DurableFile.SetAside(Path, description, problem);

        var backup = DurableFile.BackupPath(Path);
        if (!File.Exists(backup))
        {
            Log.Info($"{description} '{Path}' has no backup; starting empty.");
            return empty;
        }
        if (!TryRead(backup, out var restored, out var backupProblem))
        {
            if (backupProblem is not null) DurableFile.SetAside(backup, description + " backup", backupProblem);
            return empty;
        }
        try
        {
            DurableFile.RestoreFromBackup(Path, File.ReadAllBytes(backup));
            Log.Info($"{description} '{Path}' was restored from its backup.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{description} '{Path}' could not be restored from its backup: {e.Message}");
        }
        return restored;
    }

    /// <summary>False with a problem for a damaged file; false with no problem when the file could not be opened at all.</summary>
    private bool TryRead(string path, out Dictionary<string, object> loaded, out string? problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{description} '{path}' could not be opened: {e.Message}");
            loaded = new Dictionary<string, object>(StringComparer.Ordinal);
            problem = null;
            return false;
        }
        var ok = StoreFileFormat.TryDecode(bytes, format, out loaded, out var why);
        problem = ok ? null : why;
        return ok;
    }
}
