using Greasepaint.Engine.Localization;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Player;

/// <summary>
/// Puts an already localised text on a label under the right-to-left rule: shaped in Arabic, and a middle
/// alignment turned to the reading side of the current language.
/// </summary>
public static class LocalizedText
{
    public static void Show(TextLabel label, string text, string language)
    {
        label.Text = TextDirection.ShapeText(language, text);
        label.Alignment = TextDirection.Apply(language, label.Alignment);
    }
}
