namespace Greasepaint.Content.Plans;

/// <summary>
/// A plan file that cannot be built as written: the message names the file, the entry and the field, so a designer
/// can go straight to the line. Thrown before anything of the level is made, so a level never starts half-built.
/// </summary>
public sealed class PlanException(string file, string entry, string field, string problem, Exception? inner = null)
    : Exception($"{file}: {entry}{(field.Length > 0 ? ", " + field : "")}: {problem}", inner)
{
    public string File { get; } = file;
    public string Entry { get; } = entry;
    public string Field { get; } = field;
}
