using System.Reflection;

namespace Greasepaint.Content.Scenes.Flow;

/// <summary>Reads a text file shipped inside the content (the Data folder).</summary>
public static class ContentText
{
    public static string Read(string relativeName)
    {
        var assembly = typeof(ContentText).Assembly;
        var resource = "Greasepaint.Content.Data." + relativeName.Replace('/', '.');
        using var stream = assembly.GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException($"content file '{relativeName}' is not in the build");
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        // Line ends as a person typed them are one line break each.
        return reader.ReadToEnd().Replace("\r\n", "\n").TrimEnd('\n');
    }
}
