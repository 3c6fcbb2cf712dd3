using System.Text;

namespace Greasepaint.Engine.Diagnostics;

/// <summary>
/// One runtime's log: the lines kept in memory, the once-keys, the console switch and the log file. A line that
/// cannot be written (a full disk, a closed console) is dropped and counted; writing a line never throws.
/// </summary>
internal sealed class LogSink
{
    public const int RecentCapacity = 10_000;

    private readonly Lock gate = new();
    private readonly List<LogLine> recent = new();
    private readonly HashSet<(string Key, string Subject)> onceKeys = new();
    private Stream? file;
    private string? filePath;
    private long dropped;

    public bool ToConsole { get; set; } = true;

    public event Action<LogLine>? LineWritten;

    public long DroppedLines => Interlocked.Read(ref dropped);

    public bool FirstTime(string key, string subject)
    {
        lock (gate) return onceKeys.Add((key, subject));
    }

    public void Write(LogLine line)
    {
        string? formatted = null;
        lock (gate)
        {
            if (recent.Count >= RecentCapacity) recent.RemoveRange(0, RecentCapacity / 10);
            recent.Add(line);
            if (file is not null)
            {
                formatted = line.Format();
                try
                {
                    // One unbuffered write per line: a failed write leaves nothing behind to be retried later.
                    file.Write(Encoding.UTF8.GetBytes(formatted + "\n"));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
                {
                    Interlocked.Increment(ref dropped);
                }
            }
        }
        if (ToConsole && !ToConsoleOnly(line, formatted)) Interlocked.Increment(ref dropped);
        try
        {
            LineWritten?.Invoke(line);
        }
        catch (Exception)
        {
            // A listener's fault must not turn a log line into a crash of whoever logged it.
            Interlocked.Increment(ref dropped);
        }
    }

    /// <summary>Writes the line to the console; false when the console cannot take it.</summary>
    public static bool ToConsoleOnly(LogLine line, string? formatted = null)
    {
        try
        {
            var writer = line.Level == LogLevel.Info ? Console.Out : Console.Error;
            writer.WriteLine(formatted ?? line.Format());
            return true;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public LogLine[] Lines()
    {
        lock (gate) return recent.ToArray();
    }

    public bool Contains(string fragment)
    {
        lock (gate)
        {
            foreach (var line in recent)
                if (line.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public void Clear()
    {
        lock (gate)
        {
            recent.Clear();
            onceKeys.Clear();
        }
    }

    /// <summary>Appends every later line to the stream's file; null when it cannot be opened (the reason is returned).</summary>
    public string? Open(string path, Func<string, Stream> open)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var stream = open(path);
            lock (gate)
            {
                file?.Dispose();
                file = stream;
                filePath = path;
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>Closes the file; returns its path and how many lines it missed, for a last word on the console.</summary>
    public (string? Path, long Dropped) Close()
    {
        lock (gate)
        {
            try
            {
                file?.Dispose();
            }
            catch (IOException)
            {
            }
            var closed = (filePath, Interlocked.Read(ref dropped));
            file = null;
            filePath = null;
            return closed;
        }
    }
}
