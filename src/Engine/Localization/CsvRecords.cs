using System.Text;

namespace Greasepaint.Engine.Localization;

/// <summary>
/// Reads CSV text record by record: fields split by commas, a field that starts with a quote runs to its closing
/// quote (doubled quotes inside, line breaks allowed). A record that breaks these rules (a quote never closed,
/// text after a closing quote, a quote inside an unquoted field) or is far too long is reported with the line it
/// starts on and skipped, and reading goes on at the next line, so one stray quote costs one row, not the rest.
/// </summary>
internal sealed class CsvRecords(string text)
{
    /// <summary>The longest record read; far above any real text, far below what would hurt to hold.</summary>
    public const int MaxRecordChars = 64 * 1024;

    private int position;
    private int line = 1;

    /// <summary>The next record's fields, or its problem when it is malformed; false at the end of the text.</summary>
    public bool Next(List<string> fields, out int startLine, out string? problem)
    {
        fields.Clear();
        problem = null;
        startLine = line;
        if (position >= text.Length) return false;
        var start = position;
        problem = ReadRecord(fields, start);
        if (problem is not null)
        {
            fields.Clear();
            SkipToLineAfter(start, startLine);
        }
        return true;
    }

    private string? ReadRecord(List<string> fields, int start)
    {
        var field = new StringBuilder();
        while (true)
        {
            field.Clear();
            if (position < text.Length && text[position] == '"')
            {
                position++;
                while (true)
                {
                    if (position - start > MaxRecordChars) return $"the row is longer than {MaxRecordChars} characters";
                    var quote = text.IndexOf('"', position);
                    if (quote < 0 || quote - start > MaxRecordChars)
                        return quote < 0 ? "a quote opens a text that is never closed" : $"the row is longer than {MaxRecordChars} characters";
                    field.Append(text, position, quote - position);
                    position = quote + 1;
                    if (position < text.Length && text[position] == '"')
                    {
                        field.Append('"');
                        position++;
                        continue;
                    }
                    break;
                }
                if (position < text.Length && text[position] is not (',' or '\r' or '\n'))
                    return "there is text after a closing quote";
            }
            else
            {
                var end = position;
                while (end < text.Length && text[end] is not (',' or '\r' or '\n'))
                {
                    if (text[end] == '"') return "a quote stands inside a text that does not start with one";
                    if (end - start > MaxRecordChars) return $"the row is longer than {MaxRecordChars} characters";
                    end++;
                }
                field.Append(text, position, end - position);
                position = end;
            }
            fields.Add(field.ToString());
            if (position >= text.Length) break;
            if (text[position] == ',')
            {
                position++;
                continue;
            }
            SkipNewline();
            break;
        }
        CountLines(start, position);
        return null;
    }

    private void SkipNewline()
    {
        if (text[position] == '\r') position++;
        if (position < text.Length && text[position] == '\n') position++;
    }

    private void SkipToLineAfter(int start, int startLine)
    {
        var end = start;
        while (end < text.Length && text[end] is not ('\r' or '\n')) end++;
        position = end;
        if (position < text.Length) SkipNewline();
        line = startLine + 1;
    }

    private void CountLines(int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            if (text[i] == '\n' || (text[i] == '\r' && (i + 1 >= text.Length || text[i + 1] != '\n'))) line++;
        }
    }
}
