using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The localised caption of a control that is shown and hidden often (the use and hide buttons). It follows
/// language changes through one subscription for its whole life, so showing and hiding the control costs
/// nothing, unlike a label that subscribes each time it is switched on.
/// </summary>
public sealed class Caption : Behaviour
{
    public string localizationKey = "";
    private Action? refresh;

    protected override void OnCreate()
    {
        refresh = Refresh;
        Strings.LanguageChanged += refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (refresh is not null) Strings.LanguageChanged -= refresh;
        refresh = null;
    }

    public void Refresh()
    {
        if (GetComponent<TextLabel>() is { } label)
            Game.Player.LocalizedLabel.Show(label, Strings.Get(localizationKey), Strings.CurrentLanguage);
    }
}
