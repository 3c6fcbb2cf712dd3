using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Greasepaint.Engine.Storage;

/// <summary>
/// Reads a store file only when it is a regular file of at most a given size. On Linux the path is opened
/// without waiting (a named pipe would otherwise hang the open for ever) and the opened file itself is asked
/// what it is, so a link to a device or a folder at the path is refused before a byte is read. Elsewhere the
/// same checks are made on the path just before it is read.
/// </summary>
internal static partial class RegularFileReader
{
    private const int ReadOnlyNoWaitNoTerminal = 0x800 | 0x100; // O_RDONLY | O_NONBLOCK | O_NOCTTY
    private const int CloseOnExec = 0x80000; // O_CLOEXEC
    private const int EmptyPath = 0x1000; // AT_EMPTY_PATH: ask about the descriptor itself
    private const uint TypeAndSize = 0x1 | 0x200; // STATX_TYPE | STATX_SIZE
    private const int NoSuchEntry = 2; // ENOENT
    private const int NotAFolder = 20; // ENOTDIR: a file stands where a folder of the path should be

    public static FileRead Read(string path, long maxBytes)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return ReadOnLinux(path, maxBytes);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // An unusual C library: fall back to the checks every system has.
            }
        }
        return ReadPortably(path, maxBytes);
    }

    private static FileRead ReadOnLinux(string path, long maxBytes)
    {
        var descriptor = Open(path, ReadOnlyNoWaitNoTerminal | CloseOnExec);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error is NoSuchEntry or NotAFolder) return IsLink(path) ? FileRead.Unusable("it is a link to nothing") : FileRead.Missing;
            return FileRead.Unusable($"it cannot be opened ({Marshal.GetPInvokeErrorMessage(error)})");
        }
        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var status = new byte[256]; // struct statx
        if (Statx(descriptor, "", EmptyPath, TypeAndSize, status) != 0)
            return FileRead.Unusable($"it cannot be examined ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})");
        var mode = BitConverter.ToUInt16(status, 28); // stx_mode
        var size = BitConverter.ToInt64(status, 40); // stx_size
        var kind = (mode & 0xF000) switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a named pipe",
            0x2000 or 0x6000 => "a device",
            0xC000 => "a socket",
            _ => "not a regular file",
        };
        if (kind is not null) return FileRead.Unusable($"it is {kind}, not a file");
        if (size > maxBytes) return TooBig(size, maxBytes);
        return FileRead.Of(ReadAll(handle, size));
    }

    private static FileRead ReadPortably(string path, long maxBytes)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is not null && info.ResolveLinkTarget(returnFinalTarget: true) is { } target)
                info = new FileInfo(target.FullName);
            if (Directory.Exists(info.FullName)) return FileRead.Unusable("it is a folder, not a file");
            if (!info.Exists) return IsLink(path) ? FileRead.Unusable("it is a link to nothing") : FileRead.Missing;
            if (info.Length > maxBytes) return TooBig(info.Length, maxBytes);
            using var handle = File.OpenHandle(path);
            return FileRead.Of(ReadAll(handle, RandomAccess.GetLength(handle)));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileRead.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileRead.Unusable($"it cannot be opened ({e.Message})");
        }
    }

    private static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static FileRead TooBig(long size, long maxBytes) =>
        FileRead.Unusable($"it is {size} bytes long, far more than a store file of at most {maxBytes} bytes");

    /// <summary>The file's bytes as it was measured; a file that shrank meanwhile gives what is there.</summary>
    private static byte[] ReadAll(SafeFileHandle handle, long size)
    {
        var bytes = new byte[size];
        var done = 0;
        while (done < bytes.Length)
        {
            var n = RandomAccess.Read(handle, bytes.AsSpan(done), done);
            if (n == 0) return bytes[..done];
            done += n;
        }
        return bytes;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int descriptor, string path, int flags, uint mask, byte[] status);
}
