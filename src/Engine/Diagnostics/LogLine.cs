using System.Globalization;

namespace Greasepaint.Engine.Diagnostics;

/// <summary>One line of the engine log as tests and the log viewer see it, with its runtime's wall-clock time.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, DateTime Time)
{
    /// <summary>The line as the console and the log file show it: "2025-01-31T18:04:05.123Z [warning] text" (no time when it has none).</summary>
    public string Format()
    {
        var prefix = Level switch
        {
            LogLevel.Warning => "[warning] ",
            LogLevel.Error => "[error] ",
            _ => "",
        };
        if (Time == default) return prefix + Text;
        return string.Concat(Time.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture), " ", prefix, Text);
    }
}
