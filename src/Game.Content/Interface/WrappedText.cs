/*
 * Shows a localised paragraph in the label on the same object, wrapped to a set width. Set stores
 * the key and width, OnStart draws the first text, and each language change draws it again through
 * Refresh.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Flow;
using Greasepaint.Game.Settings;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Content.Interface;

/// <summary>A paragraph of a localisation key broken into lines of a width, following language changes.</summary>
public sealed class WrappedText : Behaviour
{
    private string key = "";
    private int columns = 60;
    private Action? refresh;

    /// <summary>
    /// Stores the values without redrawing: a call made before OnStart is picked up there, while a
    /// later one shows at the next language change unless the caller runs Refresh.
    /// </summary>
    public void Set(string localizationKey, int lineColumns)
    {
        key = localizationKey;
        columns = lineColumns;
    }

    protected override void OnCreate()
    {
        refresh = Refresh;
        Strings.LanguageChanged += refresh;
    }

    protected override void OnStart() => Refresh();

    protected override void OnDestroy()
    {
        // The event is static and outlives the scene, so a handler left on it would keep this
        // component reachable and run Refresh after its destruction. The null check covers a
        // component whose OnCreate did not run.
        if (refresh is not null) Strings.LanguageChanged -= refresh;
    }

    public void Refresh() => ComfortText.Show(GetComponent<TextLabel>(), TextWrap.Wrap(Strings.Get(key), columns));
}
