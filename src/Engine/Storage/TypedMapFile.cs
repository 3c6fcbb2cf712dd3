using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Engine.Storage;

/// <summary>
/// A map of typed values kept in one durable file: read once when first needed, written whole on every change.
/// Nothing here throws for a bad or unwritable file: the problem is logged and the game goes on.
///
/// Recovery is safe to interrupt at any step. A file that cannot be used (damaged, undecodable, not a regular
/// file, far too big, unopenable) is damage: the backup is read, and when it is good it is put back by the same
/// durable write before the damaged file is moved aside, or a copy of the damaged bytes is kept first when the
/// good content is renamed over them. A missing file with a good backup is restored the same way. A backup is
/// never removed while it may be the only good copy. A file of a later format version is kept untouched: this
/// run plays in memory and writes nothing over it until <see cref="StartOver"/>.
/// </summary>
internal sealed class TypedMapFile
{
    private readonly string format;
    private readonly string description;
    private readonly DurableFile durable;
    private Dictionary<string, object>? map;
    private byte[]? onDisk; // the file's content when known good; it becomes the backup at the next write
    private bool fromNewerVersion;
    private bool existsInMemory; // whether the in-memory game stands for a file, while a newer file is kept
    private int batchDepth;
    private bool writeWaiting; // a batch holds a change not yet written

    public TypedMapFile(string path, string format, string description, StoreFileSystem? files = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        this.format = format;
        this.description = description;
        durable = new DurableFile(files ?? StoreFileSystem.Real);
    }

    public string Path { get; }

    /// <summary>Raised each time a write has reached the disk.</summary>
    public event Action? Written;

    public Dictionary<string, object> Map => map ??= Load();

    public bool Exists
    {
        get
        {
            _ = Map; // a damaged file is set aside (or restored) before anyone is told it exists
            if (writeWaiting) return true; // a batch holds its first saves: the file is on its way
            return fromNewerVersion ? existsInMemory : durable.Files.Exists(Path);
        }
    }

    /// <summary>Whether the file on disk was made by a later version of the game and is being left alone.</summary>
    public bool IsFromNewerVersion
    {
        get
        {
            _ = Map;
            return fromNewerVersion;
        }
    }

    /// <summary>Writes the whole map; returns once it is on disk, or says once that it cannot be kept. Inside a batch, at its end.</summary>
    public void Write()
    {
        if (batchDepth > 0)
        {
            writeWaiting = true;
            return;
        }
        var current = Map;
        if (fromNewerVersion)
        {
            existsInMemory = true;
            return;
        }
        var bytes = StoreFileFormat.Encode(format, current);
        try
        {
            durable.Replace(Path, bytes, onDisk);
            onDisk = bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var folder = DurableFile.FolderOf(Path);
            Log.Once(LogLevel.Error, "store.unwritable:" + folder,
                $"{description} '{Path}' could not be written ({e.Message}): progress will not be kept while the folder '{folder}' cannot be written. The game goes on.");
            return;
        }
        // Outside the catch: a listener's own trouble is not taken for a folder that cannot be written.
        Written?.Invoke();
    }

    /// <summary>
    /// Holds every write until the matching <see cref="EndBatch"/>, which writes once if anything changed: changes
    /// that belong together reach the disk together, whatever moment the process stops.
    /// </summary>
    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        if (batchDepth == 0) throw new InvalidOperationException("A batch of saves ended that never began.");
        if (--batchDepth > 0 || !writeWaiting) return;
        writeWaiting = false;
        Write();
    }

    /// <summary>Removes the file and every key. A kept file of a later version stays: only <see cref="StartOver"/> removes it.</summary>
    public void Delete()
    {
        _ = Map;
        map = new Dictionary<string, object>(StringComparer.Ordinal);
        writeWaiting = false; // what a batch held goes with the file
        if (fromNewerVersion)
        {
            existsInMemory = false;
            return;
        }
        RemoveFiles();
    }

    /// <summary>The player starts over: every key goes, including a kept file of a later version, and saving resumes.</summary>
    public void StartOver()
    {
        _ = Map;
        map = new Dictionary<string, object>(StringComparer.Ordinal);
        writeWaiting = false;
        fromNewerVersion = false;
        existsInMemory = false;
        RemoveFiles();
    }

    private void RemoveFiles()
    {
        onDisk = null; // whatever happens, the deleted content must not come back as a backup
        try
        {
            durable.Delete(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{description} '{Path}' could not be deleted: {e.Message}");
        }
    }

    private Dictionary<string, object> Load()
    {
        var empty = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            durable.RemoveLeftovers(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers never disturb a read; they go at a later start.
        }

        var main = Read(Path, out var mainMap, out var mainProblem, out var mainBytes);
        if (main == Outcome.Good)
        {
            onDisk = mainBytes;
            return mainMap;
        }
        if (main == Outcome.Newer)
        {
            KeepNewer(Path, mainProblem);
            return empty;
        }

        var backupPath = DurableFile.BackupPath(Path);
        var backup = Read(backupPath, out var backupMap, out var backupProblem, out var backupBytes);
        switch (backup)
        {
            case Outcome.Good:
                PutBackupInPlace(main, mainProblem, mainBytes, backupBytes!);
                return backupMap;
            case Outcome.Newer:
                if (main == Outcome.Damaged) SetAside(Path, description, mainProblem);
                KeepNewer(backupPath, backupProblem);
                return empty;
            case Outcome.Damaged:
                if (main == Outcome.Damaged) SetAside(Path, description, mainProblem);
                SetAside(backupPath, description + " backup", backupProblem);
                return empty;
            default:
                if (main == Outcome.Damaged)
                {
                    SetAside(Path, description, mainProblem);
                    Log.Info($"{description} '{Path}' has no backup; starting empty.");
                }
                return empty;
        }
    }

    /// <summary>Restores the good backup over a missing or damaged file, keeping the damaged one for a look.</summary>
    private void PutBackupInPlace(Outcome main, string mainProblem, byte[]? mainBytes, byte[] backupBytes)
    {
        try
        {
            if (main == Outcome.Missing)
            {
                durable.Replace(Path, backupBytes, previousGood: null);
                Log.Warning($"{description} '{Path}' was missing; its backup was put back in its place.");
            }
            else if (mainBytes is not null)
            {
                // A regular file: its bytes are kept aside first, then the backup is renamed over it in one step.
                var copy = durable.KeepCopy(Path, mainBytes);
                durable.Replace(Path, backupBytes, previousGood: null);
                Log.Warning($"{description} '{Path}' cannot be read: {mainProblem}. It was set aside as '{System.IO.Path.GetFileName(copy)}' and its backup put back in its place.");
            }
            else
            {
                // Something a file cannot be renamed over (a folder), or too big to copy: moved aside whole. A stop
                // right after leaves the file missing and the backup good, which the next start restores.
                var aside = durable.MoveAside(Path);
                durable.Replace(Path, backupBytes, previousGood: null);
                Log.Warning($"{description} '{Path}' cannot be read: {mainProblem}. It was set aside as '{System.IO.Path.GetFileName(aside)}' and its backup put back in its place.");
            }
            onDisk = backupBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The backup's content is used all the same, and the backup stays: it is the only good copy.
            Log.Warning($"{description} '{Path}' cannot be used ({(main == Outcome.Missing ? "it is missing" : mainProblem)}) and its backup could not be put back ({e.Message}); the backup is used and kept.");
        }
    }

    private void KeepNewer(string path, string problem)
    {
        fromNewerVersion = true;
        Log.Warning($"{description} '{path}' was made by a newer version of the game ({problem}). It is kept untouched; this game starts fresh and is not saved over it unless you start over.");
    }

    private void SetAside(string path, string what, string problem)
    {
        try
        {
            var aside = durable.MoveAside(path);
            Log.Warning($"{what} '{path}' cannot be read: {problem}. It was set aside as '{System.IO.Path.GetFileName(aside)}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{what} '{path}' cannot be read: {problem}. It could not be set aside either: {e.Message}");
        }
    }

    private enum Outcome
    {
        Missing,
        Good,
        Damaged,
        Newer,
    }

    /// <summary>Reads one file; <paramref name="bytes"/> holds a regular file's bytes whether or not they decode.</summary>
    private Outcome Read(string path, out Dictionary<string, object> loaded, out string problem, out byte[]? bytes)
    {
        loaded = new Dictionary<string, object>(StringComparer.Ordinal);
        bytes = null;
        var read = durable.Files.Read(path, StoreFileFormat.MaxFileBytes);
        switch (read.Kind)
        {
            case FileReadKind.Missing:
                problem = "";
                return Outcome.Missing;
            case FileReadKind.Unusable:
                problem = read.Problem;
                return Outcome.Damaged;
        }
        bytes = read.Bytes;
        return StoreFileFormat.Decode(read.Bytes, format, out loaded, out problem) switch
        {
            StoreFileFormat.Decoded.Ok => Outcome.Good,
            StoreFileFormat.Decoded.Newer => Outcome.Newer,
            _ => Outcome.Damaged,
        };
    }
}
