/*
 * Fills the credits once at start by cloning template objects under a parent object for each
 * section. Translators and testers share one text-splitting path, while video creators come from a
 * data list with a template of their own. A section whose template or parent is missing is skipped
 * without stopping the others.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Flow;

/// <summary>Builds the credits from content: translators and testers one name a line, video creators with their pictures.</summary>
public sealed class Credits : Behaviour
{
    public string translatorsText = "";
    /// <summary>
    /// Tester lines are cloned from this too, so leaving it unset drops both text sections.
    /// </summary>
    public GameObject? translatorPrefab;
    public GameObject? translatorParent;
    public YoutuberData? youtubeData;
    public GameObject? youtubePrefab;
    public GameObject? youtubeParent;
    public string testerText = "";
    public GameObject? testerParent;

    protected override void OnStart()
    {
        ShowTranslator();
        ShowYoutuber();
        ShowTester();
    }

    public void ShowTranslator() => ShowLines(translatorsText, translatorParent);

    public void ShowTester() => ShowLines(testerText, testerParent);

    /// <summary>
    /// Entries are appended and earlier ones stay, so a second call lists the creators twice.
    /// </summary>
    public void ShowYoutuber()
    {
        if (youtubeData is null || youtubePrefab is null || !youtubeParent.Alive()) return;
        foreach (var youtuber in youtubeData.youtubers)
        {
            var entry = GameObject.Instantiate(youtubePrefab, youtubeParent.Transform);
            entry.SetActive(true);
            var label = entry.GetComponentInChildren<TextLabel>(true);
            if (label is not null) label.Text = youtuber.name;
            var image = entry.GetComponentInChildren<Image>(true);
            if (image is not null) image.Picture = youtuber.icon;
        }
    }

    private void ShowLines(string text, GameObject? parent)
    {
        if (translatorPrefab is null || !parent.Alive()) return;
        // "A\r\nB" splits into "A\r" and "B", and the trim below leaves A and B; a blank line or
        // an empty text still makes an entry.
        foreach (var piece in text.Split('\n'))
        {
            var line = GameObject.Instantiate(translatorPrefab, parent.Transform);
            line.SetActive(true);
            var label = line.GetComponentInChildren<TextLabel>(true);
            if (label is not null) label.Text = piece.TrimEnd('\r');
        }
    }
}

/// <summary>The video creators of the credits.</summary>
public sealed class YoutuberData
{
    public List<Youtuber> youtubers = new();
}

public sealed class Youtuber
{
    public Texture? icon;
    public string name = "";
}
