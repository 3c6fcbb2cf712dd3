using System.Globalization;
using System.Security.Cryptography;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Storage;

/// <summary>
/// Replaces a small file so that, whatever moment the process or the machine stops, the path holds either the
/// old content or the new one, never a mix; and the previous good content stays beside it as "&lt;name&gt;.bak".
/// The old file is never deleted first: the new one is renamed over it. Temporary files get a fresh name each
/// time and are created exclusively, so nothing planted at a temporary path is followed or written through.
/// </summary>
internal sealed class DurableFile(StoreFileSystem files)
{
    private const string TempSuffix = ".tmp";

    public StoreFileSystem Files => files;

    public static string BackupPath(string path) => path + ".bak";

    /// <summary>
    /// Writes the bytes as the new content of the path; the call returns once they are on disk. When
    /// <paramref name="previousGood"/> is given it becomes the backup first; without it the backup is left as it
    /// is, because then it may be the only good copy there is. On failure nothing of the attempt is left behind.
    /// </summary>
    public void Replace(string path, ReadOnlySpan<byte> bytes, byte[]? previousGood)
    {
        var folder = FolderOf(path);
        files.CreateFolder(folder);
        var temp = FreshTempPath(path);
        var backupTemp = previousGood is null ? null : FreshTempPath(BackupPath(path));
        try
        {
            files.WriteNew(temp, bytes);
            if (backupTemp is not null)
            {
                files.WriteNew(backupTemp, previousGood);
                files.Move(backupTemp, BackupPath(path), overwrite: true);
            }
            files.Move(temp, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temp);
            if (backupTemp is not null) DeleteQuietly(backupTemp);
            throw;
        }
        files.FlushFolder(folder);
    }

    /// <summary>Removes the file, its backup and any half-written leftovers; the backup goes first so the old content cannot return.</summary>
    public void Delete(string path)
    {
        files.Delete(BackupPath(path));
        files.Delete(path);
        RemoveLeftovers(path);
        files.FlushFolder(FolderOf(path));
    }

    /// <summary>Removes the temporary files an interrupted write of this file or its backup left behind.</summary>
    public void RemoveLeftovers(string path)
    {
        var name = Path.GetFileName(path);
        foreach (var leftover in files.Find(FolderOf(path), name + ".", TempSuffix)) DeleteQuietly(leftover);
    }

    /// <summary>Keeps a copy of a damaged file's bytes under "&lt;name&gt;.corrupt-&lt;utc time&gt;" while the file itself stays; the copy's name.</summary>
    public string KeepCopy(string path, byte[] bytes)
    {
        var target = FreeCorruptName(path);
        try
        {
            files.WriteNew(target, bytes);
        }
        catch
        {
            DeleteQuietly(target); // a half copy is no copy
            throw;
        }
        files.FlushFolder(FolderOf(path));
        return target;
    }

    /// <summary>Renames whatever is at the path to "&lt;name&gt;.corrupt-&lt;utc time&gt;" so it is kept for a look but never read again; the new name.</summary>
    public string MoveAside(string path)
    {
        var target = FreeCorruptName(path);
        files.Move(path, target, overwrite: false);
        files.FlushFolder(FolderOf(path));
        return target;
    }

    private string FreeCorruptName(string path)
    {
        // Stamped with the runtime's wall clock; a store used outside any runtime numbers its set-aside files instead.
        // The file layer belongs to no object: it reads the runtime running this flow, if any.
#pragma warning disable RS0030
        var clock = EngineRuntime.CurrentOrNull?.WallClock;
#pragma warning restore RS0030
        var stamp = clock is null ? "1" : clock.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 2; files.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        return target;
    }

    // A name no one can guess ahead, so nothing can be planted there; not the game's seeded randomness.
    private static string FreshTempPath(string path) => $"{path}.{RandomNumberGenerator.GetHexString(32, lowercase: true)}{TempSuffix}";

    private void DeleteQuietly(string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start to remove.
        }
    }

    public static string FolderOf(string path) =>
        Path.GetDirectoryName(Path.GetFullPath(path)) ?? Directory.GetCurrentDirectory();
}
