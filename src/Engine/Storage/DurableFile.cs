using System.Globalization;
using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Engine.Storage;

/// <summary>
/// Replaces a small file so that, whatever moment the process or the machine stops, the path holds
/// either the old content or the new one, never a mix; and the previous good content stays beside it
/// as "&lt;name&gt;.bak". The old file is never deleted first: the new one is renamed over it.
/// </summary>
internal static class DurableFile
{
    public static string BackupPath(string path) => path + ".bak";

    private static string TempPath(string path) => path + ".tmp";

    private static string BackupTempPath(string path) => path + ".bak.tmp";

    /// <summary>Writes the bytes as the new content of the path; the call returns once they are on disk.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = FolderOf(path);
        Directory.CreateDirectory(folder);
        WriteFlushed(TempPath(path), bytes);
        KeepBackup(path);
        File.Move(TempPath(path), path, overwrite: true);
        DirectorySync.Flush(folder);
    }

    /// <summary>Puts the backup's content back in place of a damaged file that was set aside; the backup stays.</summary>
    public static void RestoreFromBackup(string path, ReadOnlySpan<byte> backupBytes)
    {
        WriteFlushed(TempPath(path), backupBytes);
        File.Move(TempPath(path), path, overwrite: true);
        DirectorySync.Flush(FolderOf(path));
    }

    /// <summary>Removes the file, its backup and any half-written leftovers; the backup goes first so the old content cannot return.</summary>
    public static void Delete(string path)
    {
        DeleteIfPresent(BackupPath(path));
        DeleteIfPresent(BackupTempPath(path));
        DeleteIfPresent(path);
        DeleteIfPresent(TempPath(path));
        var folder = FolderOf(path);
        if (Directory.Exists(folder)) DirectorySync.Flush(folder);
    }

    /// <summary>Renames a file that cannot be read to "&lt;name&gt;.corrupt-&lt;utc time&gt;" so it is kept for a look but never read again.</summary>
    public static void SetAside(string path, string description, string problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            DirectorySync.Flush(FolderOf(path));
            Log.Warning($"{description} '{path}' cannot be read: {problem}. It was set aside as '{Path.GetFileName(target)}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{description} '{path}' cannot be read: {problem}. It could not be set aside either: {e.Message}");
        }
    }

    private static void KeepBackup(string path)
    {
        var backup = BackupPath(path);
        if (File.Exists(path))
        {
            // A copy, not a rename: the current file must stay in place until the new one replaces it.
            WriteFlushed(BackupTempPath(path), File.ReadAllBytes(path));
            File.Move(BackupTempPath(path), backup, overwrite: true);
        }
        else if (File.Exists(backup))
        {
            // A backup with no file beside it belongs to content that was removed; it must not outlive the new file.
            File.Delete(backup);
        }
    }

    private static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void DeleteIfPresent(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }

    private static string FolderOf(string path) =>
        Path.GetDirectoryName(Path.GetFullPath(path)) ?? Directory.GetCurrentDirectory();
}
