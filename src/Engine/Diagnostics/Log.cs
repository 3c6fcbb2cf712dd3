namespace Greasepaint.Engine.Diagnostics;

/// <summary>
/// The engine log: plain, warning and error lines, to the console, to an optional log file and to an
/// in-memory list that tests and the log viewer read. One log for the whole process.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<LogLine> Recent = new();
    private static readonly HashSet<string> OnceKeys = new(StringComparer.Ordinal);
    private static StreamWriter? file;

    /// <summary>How many lines the in-memory list keeps before it drops the oldest.</summary>
    public const int RecentCapacity = 10_000;

    /// <summary>Whether lines are also written to the console (off in tests to keep output quiet).</summary>
    public static bool ToConsole { get; set; } = true;

    public static event Action<LogLine>? LineWritten;

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes the line only the first time this key is seen in the run.</summary>
    public static void Once(LogLevel level, string key, string text)
    {
        lock (Gate)
        {
            if (!OnceKeys.Add(key)) return;
        }
        Write(level, text);
    }

    public static void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        lock (Gate)
        {
            if (Recent.Count >= RecentCapacity) Recent.RemoveRange(0, RecentCapacity / 10);
            Recent.Add(line);
            if (file is not null)
            {
                file.Write(Prefix(level));
                file.WriteLine(text);
                file.Flush();
            }
        }
        if (ToConsole)
        {
            var writer = level == LogLevel.Info ? Console.Out : Console.Error;
            writer.Write(Prefix(level));
            writer.WriteLine(text);
        }
        LineWritten?.Invoke(line);
    }

    /// <summary>A copy of the lines kept in memory, oldest first.</summary>
    public static IReadOnlyList<LogLine> Lines
    {
        get { lock (Gate) return Recent.ToArray(); }
    }

    public static bool Contains(string fragment)
    {
        lock (Gate)
        {
            foreach (var line in Recent)
                if (line.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>Forgets the kept lines and the once-keys; tests call it between cases.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Recent.Clear();
            OnceKeys.Clear();
        }
    }

    /// <summary>Starts appending every line to the given file (its folder is created when missing).</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            file?.Dispose();
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read));
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "",
    };
}
