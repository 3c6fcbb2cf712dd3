/*
 * Stands in for a log file's stream in tests of write errors: writing and flushing throw an
 * IOException, while Attempts tells how often a write was tried.
 */
namespace Greasepaint.Engine.Tests.Logging;

/// <summary>A writable stream on a disk that is full: every write fails as the system would fail it.</summary>
internal sealed class FailingStream : Stream
{
    public int Attempts { get; private set; }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => 0;
    public override long Position { get => 0; set { } }

    /// <summary>
    /// Both overloads end in the span version, so a write is counted once whichever one the caller
    /// uses.
    /// </summary>
    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // Counted before the throw, otherwise failed writes would leave no trace.
        Attempts++;
        throw new IOException("No space left on device");
    }

    public override void Flush() => throw new IOException("No space left on device");
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
