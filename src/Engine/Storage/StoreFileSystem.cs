namespace Greasepaint.Engine.Storage;

/// <summary>
/// Every file operation the stores make, in one place, so a test can stand in a disk that fails the way real
/// ones do (full, read-only) and see that the old files come through unchanged.
/// </summary>
internal class StoreFileSystem
{
    public static StoreFileSystem Real { get; } = new();

    /// <summary>The file's bytes when it is a regular file of at most <paramref name="maxBytes"/>; see <see cref="FileRead"/>.</summary>
    public virtual FileRead Read(string path, long maxBytes) => RegularFileReader.Read(path, maxBytes);

    /// <summary>Creates the file, failing when anything at all (a file, a link) is already there, and flushes it to disk.</summary>
    public virtual void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = FileShare.None,
            BufferSize = 0,
        });
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Renames a file or anything else at the path; with overwrite, in one step over what is there.</summary>
    public virtual void Move(string from, string to, bool overwrite)
    {
        if (Directory.Exists(from) && new FileInfo(from).LinkTarget is null) Directory.Move(from, to);
        else File.Move(from, to, overwrite);
    }

    /// <summary>Removes the file (a link itself, never what it points to); nothing when absent.</summary>
    public virtual void Delete(string path)
    {
        if (Exists(path)) File.Delete(path);
    }

    /// <summary>Whether anything is at the path: a file, a folder, a pipe, or a link even to nothing.</summary>
    public virtual bool Exists(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    public virtual void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    /// <summary>The names in the folder that start with the prefix and end with the suffix.</summary>
    public virtual string[] Find(string folder, string prefix, string suffix)
    {
        if (!Directory.Exists(folder)) return [];
        var found = new List<string>();
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, prefix + "*"))
        {
            var name = Path.GetFileName(entry);
            if (name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(suffix, StringComparison.Ordinal)) found.Add(entry);
        }
        return found.ToArray();
    }

    public virtual void FlushFolder(string folder) => DirectorySync.Flush(folder);
}
