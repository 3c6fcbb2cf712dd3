using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Effects.Captions;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Player;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Settings;

/// <summary>
/// The settings page for sound captions and the run timer: one button each that switches it and says whether
/// it is on. Both are kept in the preferences at once.
/// </summary>
public sealed class HearingAndTimerSettings : Behaviour
{
    public Button? captionsButton;
    public TextLabel? captionsText;
    public Button? timerButton;
    public TextLabel? timerText;

    protected override void OnStart()
    {
        captionsButton?.OnClick.AddListener(ToggleCaptions);
        timerButton?.OnClick.AddListener(ToggleTimer);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    public void ToggleCaptions()
    {
        CaptionSettings.Set(!CaptionSettings.IsOn(Runtime.Audio));
        Refresh();
    }

    public void ToggleTimer()
    {
        NightClock.ShowTimer(!NightClock.TimerShown);
        Refresh();
    }

    /// <summary>Writes both buttons' captions from the stored choices.</summary>
    public void Refresh()
    {
        if (!Engine.Storage.Stores.IsConfigured) return;
        Show(captionsText, "Settings.Captions", CaptionSettings.IsOn(Runtime.Audio));
        Show(timerText, "Settings.RunTimer", NightClock.TimerShown);
    }

    private static void Show(TextLabel? label, string key, bool on)
    {
        if (!label.Alive()) return;
        LocalizedLabel.Show(label, Strings.Get(key) + ": " + Strings.Get(on ? "Settings.On" : "Settings.Off"), Strings.CurrentLanguage);
    }
}
