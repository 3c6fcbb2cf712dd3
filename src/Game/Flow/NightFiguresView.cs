using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Flow;

/// <summary>
/// The night's figures at the credits: time, deaths, revives and hints used, of the night just played (or of
/// the saved one); hidden when there has been no night.
/// </summary>
public sealed class NightFiguresView : Behaviour
{
    public TextLabel? figuresText;
    public GameObject? panel;

    protected override void OnStart()
    {
        if (!NightFigures.HasNight && Stores.Save.FileExists() && Stores.Save.KeyExists(NightFigures.SecondsKey)) NightFigures.Begin();
        var shown = NightFigures.HasNight;
        if (panel.Alive()) panel.SetActive(shown);
        if (!shown || !figuresText.Alive()) return;
        var text = Strings.Get("Night.Time") + ": " + NightFigures.FormatTime(NightFigures.Seconds) + "     " +
                   Strings.Get("Night.Deaths") + ": " + NightFigures.Deaths + "     " +
                   Strings.Get("Night.Revives") + ": " + NightFigures.Revives + "     " +
                   Strings.Get("Night.Hints") + ": " + NightFigures.Hints;
        LocalizedLabel.Show(figuresText, text, Strings.CurrentLanguage);
    }
}
