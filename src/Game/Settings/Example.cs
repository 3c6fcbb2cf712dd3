using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Storage;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Settings;

/// <summary>
/// The language start-up: the stored language, or on the first start the one of the system (stored then).
/// The table itself is loaded once at program start.
/// </summary>
public sealed class Example : Behaviour
{
    protected override void OnCreate()
    {
        var prefs = Stores.Preferences;
        if (prefs.HasKey(ButtonLanguage.LanguageKey))
        {
            Strings.SetLanguage(prefs.GetString(ButtonLanguage.LanguageKey));
            return;
        }
        var language = GameLanguages.ForSystemLanguage(Application.SystemLanguage);
        Strings.SetLanguage(language);
        prefs.SetString(ButtonLanguage.LanguageKey, language);
    }
}
