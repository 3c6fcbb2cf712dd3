using Greasepaint.Engine.Storage;

namespace Greasepaint.Engine.Tests.Storage;

/// <summary>A disk that fails every new file the way a real one does: full (half the bytes land, then an error), or read-only.</summary>
internal sealed class FaultyFiles(FaultyFiles.Fault fault) : StoreFileSystem
{
    public enum Fault
    {
        Full,
        ReadOnly,
    }

    public int FailedWrites { get; private set; }

    public override void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        FailedWrites++;
        if (fault == Fault.ReadOnly) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        using (var stream = new FileStream(path, FileMode.CreateNew)) stream.Write(bytes[..(bytes.Length / 2)]);
        throw new IOException("No space left on device");
    }

    public override void CreateFolder(string folder)
    {
        if (fault == Fault.ReadOnly && !Directory.Exists(folder)) throw new UnauthorizedAccessException($"Access to the path '{folder}' is denied.");
        base.CreateFolder(folder);
    }
}
