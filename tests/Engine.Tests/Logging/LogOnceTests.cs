using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Tests.Logging;

/// <summary>A once-line is written the first time its key (and subject) is seen, and its text is built only then.</summary>
public sealed class LogOnceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Counts how often the text it stands in was put together.</summary>
    private sealed class Formatted
    {
        public int Count;

        public override string ToString() => (++Count).ToString();
    }

    private static int LinesWith(string fragment) => Log.Lines.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    [Fact]
    public void The_text_is_built_and_written_only_the_first_time_a_key_is_seen()
    {
        var formatted = new Formatted();
        for (var i = 0; i < 5; i++) Log.Once(LogLevel.Warning, "test.once", $"once-line {formatted}");
        Assert.Equal(1, formatted.Count);
        Assert.Equal(1, LinesWith("once-line 1"));

        // Nothing more is allocated by a call whose line was already written.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Log.Once(LogLevel.Warning, "test.once", $"once-line {formatted}");
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(1, formatted.Count);
    }

    [Fact]
    public void Each_subject_of_a_key_is_written_once_and_a_cleared_log_writes_again()
    {
        foreach (var subject in new[] { "jump", "wave", "jump", "wave", "jump" })
            Log.Once(LogLevel.Warning, "test.trigger", subject, $"no clip for {subject}");
        Assert.Equal(1, LinesWith("no clip for jump"));
        Assert.Equal(1, LinesWith("no clip for wave"));
        // The same words under the key alone are another line.
        Log.Once(LogLevel.Warning, "test.trigger", "no clip for jump");
        Assert.Equal(2, LinesWith("no clip for jump"));

        Log.Clear();
        Log.Once(LogLevel.Warning, "test.trigger", "jump", $"no clip for {"jump"}");
        Assert.Equal(1, LinesWith("no clip for jump"));
    }
}
