using System.Runtime.CompilerServices;

namespace Greasepaint.Engine.Diagnostics;

/// <summary>
/// The text of a <see cref="Log.Once(LogLevel, string, ref OnceMessage)"/> line, built only when its key is seen
/// for the first time: a call that logs nothing formats nothing and allocates nothing, so it may sit in a path
/// that runs every frame.
/// </summary>
[InterpolatedStringHandler]
public ref struct OnceMessage
{
    private DefaultInterpolatedStringHandler text;

    public OnceMessage(int literalLength, int formattedCount, string key, out bool shouldAppend)
        : this(literalLength, formattedCount, key, "", out shouldAppend)
    {
    }

    public OnceMessage(int literalLength, int formattedCount, string key, string subject, out bool shouldAppend)
    {
        Enabled = Log.FirstTime(key, subject);
        shouldAppend = Enabled;
        text = Enabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    /// <summary>The key was new: the line is to be written.</summary>
    public bool Enabled { get; }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    public void AppendFormatted(ReadOnlySpan<char> value) => text.AppendFormatted(value);

    internal string ToStringAndClear() => Enabled ? text.ToStringAndClear() : "";
}
