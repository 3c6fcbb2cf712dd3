using System.Runtime.InteropServices;

namespace Greasepaint.Engine.Storage;

/// <summary>
/// Claims a data folder for one running copy of the game, so two copies cannot overwrite each other's saves.
/// The claim is an advisory lock held by the operating system for the process: it ends with the process,
/// however that ends, so a crash never leaves a stale claim behind. On Linux and macOS the folder itself is
/// locked and no file is made, which also works in a folder that cannot be written.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    private const int ReadOnly = 0;
    private const int Exclusive = 2; // LOCK_EX
    private const int NoWait = 4; // LOCK_NB
    private const string WindowsLockFile = ".greasepaint.lock";

    private readonly int descriptor;
    private readonly FileStream? windowsFile;

    private DataFolderLock(int descriptor, FileStream? windowsFile)
    {
        this.descriptor = descriptor;
        this.windowsFile = windowsFile;
    }

    /// <summary>The claim on the folder; null when another running process holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        if (OperatingSystem.IsWindows()) return TakeWithFile(folder);
        var closeOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000; // O_CLOEXEC: a started browser must not inherit it
        var fd = Open(folder, ReadOnly | closeOnExec);
        if (fd < 0) return new DataFolderLock(-1, null); // cannot even be opened: nothing to guard, the stores will say why
        if (Flock(fd, Exclusive | NoWait) == 0) return new DataFolderLock(fd, null);
        var error = Marshal.GetLastPInvokeError();
        Close(fd);
        var wouldBlock = OperatingSystem.IsMacOS() ? 35 : 11; // EWOULDBLOCK
        return error == wouldBlock ? null : new DataFolderLock(-1, null); // a folder that cannot be locked (some network shares) is used unguarded
    }

    private static DataFolderLock? TakeWithFile(string folder)
    {
        try
        {
            var file = new FileStream(Path.Combine(folder, WindowsLockFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            return new DataFolderLock(-1, file);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return new DataFolderLock(-1, null);
        }
    }

    public void Dispose()
    {
        if (descriptor >= 0) Close(descriptor);
        windowsFile?.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
