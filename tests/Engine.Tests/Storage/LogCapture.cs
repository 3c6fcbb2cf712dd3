using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Tests.Storage;

/// <summary>Gives a test a runtime of its own with an empty, quiet log, and counts the lines of one level.</summary>
internal static class LogCapture
{
    public static void Reset()
    {
        EngineRuntime.Current = new EngineRuntime();
        Log.ToConsole = false;
    }

    public static int Count(LogLevel level)
    {
        var count = 0;
        foreach (var line in Log.Lines)
            if (line.Level == level) count++;
        return count;
    }

    public static string Dump()
    {
        var lines = Log.Lines;
        var texts = new string[lines.Count];
        for (var i = 0; i < lines.Count; i++) texts[i] = $"{lines[i].Level}: {lines[i].Text}";
        return string.Join(Environment.NewLine, texts);
    }
}
