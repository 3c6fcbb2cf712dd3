/*
 * Turns Dialogs.json into a lookup from a dialog scene's name to its lines and the scene after it.
 * Get and Names both go through Entries, which loads the file on first use and keeps the result in
 * the current runtime's FlowContentCache, so callers share the same DialogData objects.
 */
using System.Text.Json;
using Greasepaint.Game.Flow;

namespace Greasepaint.Content.Scenes.Flow;

/// <summary>The story's dialogs as data: each dialog's text key, the speaker of each line and the scene that follows.</summary>
public static class DialogLibrary
{
    public sealed record Entry(DialogData Data, string Next);

    public static Entry Get(string dialogScene) =>
        Entries.TryGetValue(dialogScene, out var entry) ? entry : throw new KeyNotFoundException($"no dialog '{dialogScene}'");

    public static IEnumerable<string> Names => Entries.Keys;

    /// <summary>Read once per run.</summary>
    private static Dictionary<string, Entry> Entries => FlowContentCache.Current.Dialogs ??= Load();

    private static Dictionary<string, Entry> Load()
    {
        using var doc = JsonDocument.Parse(ContentText.Read("Dialogs.json"));
        var result = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var dialog in doc.RootElement.EnumerateObject())
        {
            var data = new DialogData { localizationKey = dialog.Value.GetProperty("localizationKey").GetString() ?? "" };
            foreach (var speaker in dialog.Value.GetProperty("speakers").EnumerateArray())
                data.sentences.Add(new Sentence { Character = speaker.GetInt32() });
            // A null in the file becomes an empty name, which the dialog scene treats as no single
            // next scene, while a missing property throws. A repeated dialog name replaces the
            // earlier entry.
            result[dialog.Name] = new Entry(data, dialog.Value.GetProperty("next").GetString() ?? "");
        }
        return result;
    }
}
