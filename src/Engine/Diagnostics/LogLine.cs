namespace Greasepaint.Engine.Diagnostics;

/// <summary>One line of the engine log as tests and the log viewer see it.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);
