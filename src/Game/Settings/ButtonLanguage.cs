/*
 * At start, hooks SetLocalization to the Button on the same object; without one nothing is hooked,
 * but the public method still works when called directly.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Settings;

/// <summary>A language button: makes its language current and remembers it.</summary>
public sealed class ButtonLanguage : Behaviour
{
    public const string LanguageKey = "Language";

    public string localization = "";

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(SetLocalization);

    public void SetLocalization()
    {
        Strings.SetLanguage(localization);
        // Written on each press, even when the language is unchanged.
        Stores.Preferences.SetString(LanguageKey, localization);
    }
}
