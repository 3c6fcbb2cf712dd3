using System.Runtime.CompilerServices;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Diagnostics;

/// <summary>
/// The engine log: plain, warning and error lines with their time, to the console, to an optional log file and
/// to an in-memory list that tests and the log viewer read. Each runtime has its own; a line written where no
/// runtime runs goes to the console only. Writing a line never throws: one that cannot be written is dropped
/// and counted.
/// </summary>
public static class Log
{
    /// <summary>How many lines the in-memory list keeps before it drops the oldest.</summary>
    public const int RecentCapacity = LogSink.RecentCapacity;

    // A static facade with no object of its own: it reads the runtime running this flow, if any.
#pragma warning disable RS0030
    private static EngineRuntime? Running => EngineRuntime.CurrentOrNull;

    private static LogSink RequiredSink => EngineRuntime.Current.State<LogSink>();
#pragma warning restore RS0030

    private static LogSink? Sink => Running?.State<LogSink>();

    /// <summary>
    /// Whether the current runtime's lines also go to the console (off in tests to keep output quiet). Outside a
    /// runtime lines always go to the console, and setting this changes nothing.
    /// </summary>
    public static bool ToConsole
    {
        get => Sink?.ToConsole ?? true;
        set
        {
            var sink = Sink;
            if (sink is not null) sink.ToConsole = value;
        }
    }

    /// <summary>Raised for every line of the current runtime's log.</summary>
    public static event Action<LogLine>? LineWritten
    {
        add => RequiredSink.LineWritten += value;
        remove => RequiredSink.LineWritten -= value;
    }

    /// <summary>Lines of the current runtime that the console or the log file could not take.</summary>
    public static long DroppedLines => Sink?.DroppedLines ?? 0;

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes the line only the first time this key is seen in the run.</summary>
    public static void Once(LogLevel level, string key, string text)
    {
        if (FirstTime(key, "")) Write(level, text);
    }

    /// <summary>
    /// Writes the line only the first time this key is seen in the run; the interpolated text is built only
    /// then, so a call on a path that runs every frame costs nothing once its line is written.
    /// </summary>
    public static void Once(LogLevel level, string key, [InterpolatedStringHandlerArgument("key")] ref OnceMessage text)
    {
        if (text.Enabled) Write(level, text.ToStringAndClear());
    }

    /// <summary>
    /// The same, keyed by the key and a subject together (a clip's name, a trigger), so that neither the key
    /// nor the text is put together when the pair was seen before.
    /// </summary>
    public static void Once(LogLevel level, string key, string subject, [InterpolatedStringHandlerArgument("key", "subject")] ref OnceMessage text)
    {
        if (text.Enabled) Write(level, text.ToStringAndClear());
    }

    /// <summary>True the first time the pair is seen in the current runtime (always outside a runtime).</summary>
    internal static bool FirstTime(string key, string subject) => Sink?.FirstTime(key, subject) ?? true;

    public static void Write(LogLevel level, string text)
    {
        var runtime = Running;
        // Stamped with the runtime's wall clock; a line outside any runtime carries no time.
        var line = new LogLine(level, text ?? "", runtime?.WallClock.UtcNow ?? default);
        var sink = Sink;
        if (sink is null) LogSink.ToConsoleOnly(line);
        else sink.Write(line);
    }

    /// <summary>A copy of the current runtime's lines kept in memory, oldest first; none outside a runtime.</summary>
    public static IReadOnlyList<LogLine> Lines => Sink?.Lines() ?? [];

    public static bool Contains(string fragment) => Sink?.Contains(fragment) ?? false;

    /// <summary>Forgets the current runtime's kept lines and once-keys.</summary>
    public static void Clear() => Sink?.Clear();

    /// <summary>
    /// Starts appending the current runtime's lines to the file (its folder is made when missing). When it cannot
    /// be opened the log stays on the console, says why once, and false is returned.
    /// </summary>
    public static bool OpenFile(string path) =>
        OpenFile(path, p => new FileStream(p, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0));

    /// <summary>The same with the stream made by the caller (tests use a stream that fails).</summary>
    internal static bool OpenFile(string path, Func<string, Stream> open)
    {
        var problem = RequiredSink.Open(path, open);
        if (problem is null) return true;
        Warning($"The log file '{path}' cannot be opened ({problem}); the log goes to the console only.");
        return false;
    }

    public static void CloseFile()
    {
        var sink = Sink;
        if (sink is null) return;
        var (path, dropped) = sink.Close();
        if (path is not null && dropped > 0)
            LogSink.ToConsoleOnly(new LogLine(LogLevel.Warning, $"{dropped} log lines could not be written to '{path}'.", Running?.WallClock.UtcNow ?? default));
    }
}
