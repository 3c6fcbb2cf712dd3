/*
 * Each press of the button changes the value in ComfortSettings that choice selects, then rebuilds
 * the caption by reading that value back. The component keeps no copy of the setting, so Refresh
 * can run at start, on enabling, after a press or on a language change and give the same result.
 * The language subscription lasts from OnCreate to OnDestroy, so it does not depend on the
 * component being enabled.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Settings;

/// <summary>The comfort settings a button steps through.</summary>
public enum ComfortChoice
{
    ReduceFlashing,
    SoftenSounds,
    InvertLook,
    CrouchMode,
    TextSize,
}

/// <summary>
/// A button that steps one comfort setting to its next value (on and off, toggle and hold, the three text
/// sizes) and keeps it at once; its caption names the current value and follows the language.
/// </summary>
public sealed class SettingToggle : Behaviour
{
    public ComfortChoice choice;
    public TextLabel? valueText;

    /// <summary>
    /// LanguageChanged is static, so a handler left on it would keep this component reachable and
    /// still refresh it after its destruction.
    /// </summary>
    private Action? refresh;

    protected override void OnCreate()
    {
        refresh = Refresh;
        Strings.LanguageChanged += refresh;
    }

    protected override void OnStart()
    {
        GetComponent<Button>()?.OnClick.AddListener(Next);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        if (refresh is not null) Strings.LanguageChanged -= refresh;
    }

    public void Next()
    {
        switch (choice)
        {
            case ComfortChoice.ReduceFlashing: ComfortSettings.SetReduceFlashing(!ComfortSettings.ReduceFlashing.Value); break;
            case ComfortChoice.SoftenSounds: ComfortSettings.SetSoftenSounds(!ComfortSettings.SoftenSounds.Value); break;
            case ComfortChoice.InvertLook: ComfortSettings.SetInvertLook(!ComfortSettings.InvertLook.Value); break;
            case ComfortChoice.CrouchMode: ComfortSettings.SetCrouchToggles(!ComfortSettings.CrouchToggles.Value); break;
            // The remainder wraps the index: with three scales, 1 goes to 2, and 2 goes to (2 + 1)
            // % 3 = 0.
            case ComfortChoice.TextSize: ComfortSettings.SetTextSize((ComfortSettings.TextSize.Value + 1) % ComfortSettings.TextScales.Length); break;
        }
        Refresh();
    }

    public void Refresh()
    {
        if (valueText is null) return;
        // Picks a localisation key, not the text itself. The size index is clamped to the key
        // table: with three keys, a stored 5 reads the key at 2.
        var key = choice switch
        {
            ComfortChoice.ReduceFlashing => OnOff(ComfortSettings.ReduceFlashing.Value),
            ComfortChoice.SoftenSounds => OnOff(ComfortSettings.SoftenSounds.Value),
            ComfortChoice.InvertLook => OnOff(ComfortSettings.InvertLook.Value),
            ComfortChoice.CrouchMode => ComfortSettings.CrouchToggles.Value ? "Settings.Crouch.Toggle" : "Settings.Crouch.Hold",
            _ => ComfortSettings.TextSizeKeys[Math.Clamp(ComfortSettings.TextSize.Value, 0, ComfortSettings.TextSizeKeys.Length - 1)],
        };
        ComfortText.Show(valueText, Strings.Get(key));
    }

    private static string OnOff(bool on) => on ? "Settings.On" : "Settings.Off";
}
