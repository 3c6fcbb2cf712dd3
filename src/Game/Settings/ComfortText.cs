using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Settings;

/// <summary>Texts of the comfort pages: a key's text, with {0} and {1} filled in, shown under the right-to-left rule.</summary>
public static class ComfortText
{
    public static string Format(string key, string first, string second = "") =>
        Strings.Get(key).Replace("{0}", first, StringComparison.Ordinal).Replace("{1}", second, StringComparison.Ordinal);

    public static void Show(TextLabel? label, string text)
    {
        if (label is not null) LocalizedLabel.Show(label, text, Strings.CurrentLanguage);
    }

    /// <summary>The name a slot shows for itself, in the current language.</summary>
    public static string NameOf(ControlSlot slot) => Strings.Get(slot.LabelKey) + slot.LabelSuffix;
}
